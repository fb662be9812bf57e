using Xunit;

namespace TileTiers.Desktop.Tests;

/// <summary>Line breaking with a made-up font, and the cache that keeps layouts between frames.</summary>
public class TextLayoutTests
{
    /// <summary>Latin letters 10 px, a space 4, a wide (Japanese) character or an emoji 20.</summary>
    sealed class FakeFont : ITextMeasure
    {
        public float Width(string text, int start, int length)
        {
            var width = 0f;
            foreach (var c in text.AsSpan(start, length))
                width += c == ' ' ? 4 : char.IsLowSurrogate(c) ? 0 : c >= '\u2E80' ? 20 : 10;
            return width;
        }
    }

    static string Lines(TextLayout layout)
    {
        var lines = new List<string>();
        foreach (var line in layout.Lines) lines.Add(layout.Text.Substring(line.Start, line.Length));
        return string.Join("|", lines);
    }

    [Theory]
    [InlineData("", 100, "")]
    [InlineData("hello world", 0, "hello world")]        // no width: only line feeds break
    [InlineData("hello world", 104, "hello world")]
    [InlineData("hello world", 103, "hello|world")]
    [InlineData("ab   cd", 30, "ab|cd")]                  // the spaces at a break belong to no line
    [InlineData("abcdefghij", 35, "abc|def|ghi|j")]       // a word wider than the line is cut
    [InlineData("one\ntwo", 100, "one|two")]
    [InlineData("one\r\n\r\ntwo\r", 100, "one||two\r")]
    [InlineData("日本語です", 45, "日本|語で|す")]          // Japanese breaks between characters
    [InlineData("日本。", 45, "日|本。")]                  // but not before a closing mark
    [InlineData("Bấm lần nữa", 50, "Bấm|lần|nữa")]
    [InlineData("😀😀😀", 45, "😀😀|😀")]                 // never inside a surrogate pair
    [InlineData("x😀😀", 25, "x|😀|😀")]
    [InlineData("😀😀", 15, "😀|😀")]                     // even when one is wider than the line
    public void Breaks_lines_where_they_may_break(string text, float maxWidth, string expected)
    {
        Assert.Equal(expected, Lines(TextLayout.Build(text, maxWidth, 30, new FakeFont())));
    }

    [Fact]
    public void Lines_know_their_widths_and_the_layout_its_size()
    {
        var layout = TextLayout.Build("hello big world", 90, 30, new FakeFont());
        Assert.Equal("hello big|world", Lines(layout));
        Assert.Equal(new[] { 84f, 50f }, layout.Lines.ToArray().Select(l => l.Width));
        Assert.Equal((84f, 60f), (layout.Width, layout.Height));
    }

    [Fact]
    public void The_cache_forgets_what_was_used_longest_ago()
    {
        var cache = new LruCache<string, int>(2);
        cache.Set("a", 1);
        cache.Set("b", 2);
        Assert.True(cache.TryGet("a", out _));
        cache.Set("c", 3);                                        // b was used longest ago
        Assert.False(cache.TryGet("b", out _));
        cache.Set("a", 10);                                       // replacing keeps the others
        Assert.True(cache.TryGet("c", out var c) && c == 3);
        Assert.True(cache.TryGet("a", out var a) && a == 10);
        Assert.Equal(2, cache.Count);
    }

    [Fact]
    public void A_full_cache_allocates_nothing_to_look_up_or_replace()
    {
        var font = new object();
        var texts = Enumerable.Range(0, 8).Select(i => $"Score {i}").ToArray();
        var cache = new LruCache<(string, object, int), int>(4);
        void Round()
        {
            for (var i = 0; i < texts.Length; i++)
            {
                if (!cache.TryGet((texts[i], font, 100), out _)) cache.Set((texts[i], font, 100), i);
                cache.TryGet((texts[i / 2], font, 100), out _);
            }
        }
        Round();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var k = 0; k < 100; k++) Round();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
