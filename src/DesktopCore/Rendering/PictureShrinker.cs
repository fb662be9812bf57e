namespace TileTiers.Desktop;

/// <summary>
/// Keeps a picture at about the size it is shown: a tile picture drawn at a quarter of its pixels
/// is held at a quarter, which takes a sixteenth of the driver's memory and, averaged down once
/// here, looks smoother than the driver sampling every fourth pixel. Sizes go in halvings, so a
/// picture shown a little larger (a tile lifted, a window made bigger) reloads at most twice.
/// </summary>
public static class PictureShrinker
{
    public const int MaxHalvings = 2;
    const int MinSide = 16;

    /// <summary>A picture held at this scale is reloaded larger only once it is shown this much larger still.</summary>
    public const float Slack = 1.25f;

    /// <summary>
    /// How many times a picture can be halved and still have at least <paramref name="shownScale"/>
    /// of its pixels (screen pixels per picture pixel), keeping every side at least 16 pixels.
    /// </summary>
    public static int HalvingsFor(float shownScale, int width, int height)
    {
        var n = 0;
        while (n < MaxHalvings && shownScale <= 1f / (2 << n) && Math.Min(width, height) >> (n + 1) >= MinSide) n++;
        return n;
    }

    /// <summary>The scale a picture halved <paramref name="halvings"/> times is held at.</summary>
    public static float ScaleOf(int halvings) => 1f / (1 << halvings);

    /// <summary>The picture halved that many times, each 2 × 2 block averaged (an odd last row or column repeats its edge).</summary>
    public static DecodedPicture Halve(DecodedPicture picture, int halvings)
    {
        for (var i = 0; i < halvings; i++) picture = HalveOnce(picture);
        return picture;
    }

    static DecodedPicture HalveOnce(DecodedPicture p)
    {
        int w = (p.Width + 1) / 2, h = (p.Height + 1) / 2;
        var from = p.Rgba;
        var to = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            int row0 = 2 * y * p.Width, row1 = Math.Min(2 * y + 1, p.Height - 1) * p.Width;
            for (var x = 0; x < w; x++)
            {
                int c0 = 2 * x, c1 = Math.Min(2 * x + 1, p.Width - 1);
                int a = (row0 + c0) * 4, b = (row0 + c1) * 4, c = (row1 + c0) * 4, d = (row1 + c1) * 4, o = (y * w + x) * 4;
                for (var k = 0; k < 4; k++) to[o + k] = (byte)((from[a + k] + from[b + k] + from[c + k] + from[d + k] + 2) >> 2);
            }
        }
        return new DecodedPicture(w, h, to);
    }
}
