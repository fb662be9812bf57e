namespace TileTiers.Desktop;

/// <summary>
/// The size a label is drawn at so it stays inside its box: its own size when it fits, else the
/// largest smaller one that does, down to <see cref="SmallestShare"/> of it. Labels are laid out for
/// their English text; this is what lets a longer translation keep to the same place.
/// </summary>
public static class TextFit
{
    /// <summary>A text is never drawn smaller than this share of its size: below it, it would not be read anyway.</summary>
    public const float SmallestShare = 0.6f;

    const float Step = 0.92f;

    /// <summary>
    /// The pixel size to draw at, starting from <paramref name="pixels"/>; <paramref name="layoutAt"/>
    /// lays the text out at a size (wrapped at the box's width when the label wraps).
    /// </summary>
    public static int Size(int pixels, float boxWidth, float boxHeight, Func<int, TextLayout> layoutAt)
    {
        var smallest = Math.Max(1, (int)MathF.Ceiling(pixels * SmallestShare));
        for (var size = pixels; ;)
        {
            if (Fits(layoutAt(size), size, boxWidth, boxHeight) || size <= smallest) return size;
            size = Math.Max(smallest, Math.Min(size - 1, (int)(size * Step)));
        }
    }

    // The gap under the last line is no part of the text: a single line fits a box as tall as its letters.
    static bool Fits(TextLayout layout, int size, float boxWidth, float boxHeight) =>
        layout.Width <= boxWidth + 0.5f && layout.Height - Math.Max(0, layout.LineHeight - size) <= boxHeight + 0.5f;
}
