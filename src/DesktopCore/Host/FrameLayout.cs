namespace TileTiers.Desktop;

/// <summary>A rectangle of window pixels (origin top-left).</summary>
public readonly record struct PixelBox(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && y >= Y && x < X + Width && y < Y + Height;

    /// <summary>Whether the box is a whole window <paramref name="width"/> × <paramref name="height"/>: no bars around it.</summary>
    public bool Fills(int width, int height) => X == 0 && Y == 0 && Width == width && Height == height;
}

/// <summary>
/// Where the game's frame sits in the window: the largest rectangle of the aspect the current scene
/// was fitted at, centred, with bars on the other sides. Resizing then never stretches or crops the view.
/// </summary>
public static class FrameLayout
{
    public static PixelBox Fit(int windowWidth, int windowHeight, float aspect)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new PixelBox(0, 0, Math.Max(1, windowWidth), Math.Max(1, windowHeight));
        if (!(aspect > 0f) || !float.IsFinite(aspect)) return new PixelBox(0, 0, windowWidth, windowHeight);
        var width = windowWidth;
        var height = (int)MathF.Round(windowWidth / aspect);
        if (height > windowHeight)
        {
            height = windowHeight;
            width = Math.Min(windowWidth, (int)MathF.Round(windowHeight * aspect));
        }
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        return new PixelBox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
