using FontStashSharp;

namespace TileTiers.Desktop;

/// <summary>
/// A text broken into lines that fit a width: at spaces, and between characters of scripts that
/// write without spaces (Japanese); a word longer than the width is cut where it overflows.
/// </summary>
public sealed class TextLayout
{
    public TextLayout(string[] lines, float[] widths, int lineHeight)
    {
        Lines = lines;
        Widths = widths;
        LineHeight = lineHeight;
    }

    public string[] Lines { get; }
    public float[] Widths { get; }
    public int LineHeight { get; }
    public float Height => Lines.Length * LineHeight;

    public static TextLayout Build(string text, SpriteFontBase font, float maxWidth)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (maxWidth <= 0 || Width(font, paragraph) <= maxWidth) { lines.Add(paragraph); continue; }
            Wrap(paragraph, font, maxWidth, lines);
        }
        var widths = lines.Select(l => Width(font, l)).ToArray();
        return new TextLayout(lines.ToArray(), widths, font.LineHeight);
    }

    static void Wrap(string paragraph, SpriteFontBase font, float maxWidth, List<string> lines)
    {
        var start = 0;
        while (start < paragraph.Length)
        {
            var lastBreak = -1;
            var end = start + 1;
            for (; end <= paragraph.Length; end++)
            {
                if (end < paragraph.Length && !CanBreakBefore(paragraph, end)) continue;
                if (Width(font, paragraph[start..end].TrimEnd()) > maxWidth) break;
                lastBreak = end;
            }
            if (end > paragraph.Length) { lines.Add(paragraph[start..].TrimEnd()); return; }
            var cut = lastBreak > start ? lastBreak : CutInsideWord(paragraph, start, font, maxWidth);
            lines.Add(paragraph[start..cut].TrimEnd());
            start = cut;
            while (start < paragraph.Length && paragraph[start] == ' ') start++;
        }
    }

    // A single word wider than the line: as many characters as fit, at least one.
    static int CutInsideWord(string s, int start, SpriteFontBase font, float maxWidth)
    {
        var cut = start + 1;
        while (cut < s.Length && (char.IsLowSurrogate(s[cut]) || Width(font, s[start..(cut + 1)]) <= maxWidth)) cut++;
        return cut;
    }

    /// <summary>Whether a line may start at <paramref name="i"/>.</summary>
    static bool CanBreakBefore(string s, int i)
    {
        if (char.IsLowSurrogate(s[i]) || s[i] == ' ') return false;
        if (s[i - 1] == ' ') return true;
        if (IsClosingMark(s[i])) return false;
        return IsWideScript(s[i]) || IsWideScript(s[i - 1]);
    }

    static bool IsWideScript(char c) => c >= '\u2E80' && c <= '\uFFEF' && !(c >= '\uFF61' && c <= '\uFF9F');

    static bool IsClosingMark(char c) => c is '。' or '、' or '」' or '）' or '！' or '？' or 'ー' or 'っ' or 'ッ' or 'ゃ' or 'ゅ' or 'ょ';

    static float Width(SpriteFontBase font, string s) => s.Length == 0 ? 0 : font.MeasureString(s).X;
}
