namespace TileTiers.Desktop;

/// <summary>Measures a run of characters of a text, in pixels.</summary>
public interface ITextMeasure
{
    float Width(string text, int start, int length);
}

/// <summary>One line of a layout: a run of its text, and how wide it is drawn.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>
/// A text broken into lines that fit a width: at spaces, and between characters of scripts that
/// write without spaces (Japanese); a word longer than the width is cut where it overflows. Lines
/// are runs of the original text, so a layout holds no copies of it.
/// </summary>
public sealed class TextLayout
{
    readonly TextLine[] lines;

    TextLayout(string text, TextLine[] lines, int lineHeight)
    {
        Text = text;
        this.lines = lines;
        LineHeight = lineHeight;
        foreach (var line in lines) Width = Math.Max(Width, line.Width);
    }

    public string Text { get; }
    public ReadOnlySpan<TextLine> Lines => lines;
    public int LineHeight { get; }
    public float Height => lines.Length * LineHeight;

    /// <summary>The widest line.</summary>
    public float Width { get; }

    /// <summary>Lines no wider than <paramref name="maxWidth"/> (0 or less: break only at line feeds).</summary>
    public static TextLayout Build(string text, float maxWidth, int lineHeight, ITextMeasure measure)
    {
        var lines = new List<TextLine>();
        var start = 0;
        while (true)
        {
            var feed = text.IndexOf('\n', start);
            var end = feed < 0 ? text.Length : feed;
            if (feed >= 0 && end > start && text[end - 1] == '\r') end--; // "\r\n" ends a line as "\n" does
            AddParagraph(text, start, end, maxWidth, measure, lines);
            if (feed < 0) break;
            start = feed + 1;
        }
        return new TextLayout(text, lines.ToArray(), lineHeight);
    }

    static void AddParagraph(string s, int from, int to, float maxWidth, ITextMeasure measure, List<TextLine> lines)
    {
        var whole = measure.Width(s, from, to - from);
        if (maxWidth <= 0 || whole <= maxWidth)
        {
            lines.Add(new TextLine(from, to - from, whole));
            return;
        }
        var start = from;
        while (start < to)
        {
            // The longest run that fits and ends where a line may break.
            var lastBreak = -1;
            var end = start + 1;
            for (; end <= to; end++)
            {
                if (end < to && !CanBreakBefore(s, end)) continue;
                if (measure.Width(s, start, TrimEnd(s, start, end) - start) > maxWidth) break;
                lastBreak = end;
            }
            if (end > to)
            {
                AddLine(s, start, TrimEnd(s, start, to), measure, lines);
                return;
            }
            var cut = lastBreak > start ? lastBreak : CutInsideWord(s, start, to, measure, maxWidth);
            AddLine(s, start, TrimEnd(s, start, cut), measure, lines);
            start = cut;
            while (start < to && s[start] == ' ') start++;
        }
    }

    static void AddLine(string s, int start, int end, ITextMeasure measure, List<TextLine> lines) =>
        lines.Add(new TextLine(start, end - start, measure.Width(s, start, end - start)));

    // A single word wider than the line: as many characters as fit, at least one.
    static int CutInsideWord(string s, int start, int to, ITextMeasure measure, float maxWidth)
    {
        var cut = start + 1;
        while (cut < to && (char.IsLowSurrogate(s[cut]) || measure.Width(s, start, cut + 1 - start) <= maxWidth)) cut++;
        return cut;
    }

    /// <summary>Where the run from <paramref name="start"/> to <paramref name="end"/> ends without its trailing white space.</summary>
    static int TrimEnd(string s, int start, int end)
    {
        while (end > start && char.IsWhiteSpace(s[end - 1])) end--;
        return end;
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
}
