using System.Numerics;

namespace TileTiers.Desktop;

/// <summary>
/// What is drawn where a picture would be when its file cannot be decoded: a soft plate with
/// rounded corners and a question mark (a plain plate for a bar, a panel or a backdrop), of the
/// picture's shape, so a tile, a bar or a button stays in its place and visibly stands in for something. Drawn here in code, needing no file. Each
/// picture's stand-in takes one of a few tints (<see cref="TintOf"/>), so two tiles of the same
/// damaged picture still look alike and unlike those of another.
/// </summary>
public static class StandInPicture
{
    // Enough pixels across the shorter side, and for the mark, to stay smooth when stretched.
    const float ShortSidePixels = 96f;
    const float MarkPixels = 48f;
    const int MaxLongSide = 1024;
    // At most this many of the picture's own pixels tall, so the mark on a backdrop stays a mark.
    const float MaxMarkHeight = 140f;
    // Pictures longer than this for their width, or larger, are drawn without the mark.
    const float MaxMarkedAspect = 2f;
    const int MaxMarkedSide = 400;

    /// <summary>How many tints the stand-ins come in; tint 0 is a neutral grey-lavender.</summary>
    public const int Tints = 8;

    /// <summary>
    /// A stand-in for a picture of <paramref name="width"/> × <paramref name="height"/> pixels (its
    /// size as the sprite knows it), in tint <paramref name="tint"/> (0 … <see cref="Tints"/> − 1).
    /// </summary>
    public static DecodedPicture For(int width, int height, int tint = 0)
    {
        width = Math.Clamp(width, 1, PictureDecoder.MaxSide);
        height = Math.Clamp(height, 1, PictureDecoder.MaxSide);
        float shortSide = Math.Min(width, height), longSide = Math.Max(width, height);
        var markHeight = MathF.Min(0.55f * shortSide, MaxMarkHeight);
        // Bars, panels and backdrops carry texts and buttons of their own: a plain plate keeps them readable.
        var marked = longSide <= MaxMarkedAspect * shortSide && shortSide <= MaxMarkedSide;
        var scale = marked ? MathF.Max(ShortSidePixels / shortSide, MarkPixels / markHeight) : ShortSidePixels / shortSide;
        scale = MathF.Min(scale, 1f);
        scale = MathF.Min(scale, MaxLongSide / longSide);
        var w = Math.Max(1, (int)MathF.Round(width * scale));
        var h = Math.Max(1, (int)MathF.Round(height * scale));
        return Draw(w, h, marked ? markHeight * scale : 0f, ((tint % Tints) + Tints) % Tints);
    }

    /// <summary>The tint of a picture's stand-in, the same for its path in every run.</summary>
    public static int TintOf(string path)
    {
        var hash = 2166136261u;
        foreach (var c in path) hash = (hash ^ c) * 16777619u;
        return (int)(hash % Tints);
    }

    /// <summary>The plate, rim and mark colours of a tint: soft hues around the colour wheel, the first a neutral one.</summary>
    static (Vector3 plate, Vector3 rim, Vector3 mark) Colours(int tint)
    {
        if (tint == 0) return (new(216, 211, 226), new(184, 176, 200), new(124, 114, 148));
        var hue = (tint - 1) / (float)(Tints - 1);
        return (Hsv(hue, 0.17f, 0.93f), Hsv(hue, 0.28f, 0.80f), Hsv(hue, 0.45f, 0.52f));
    }

    static Vector3 Hsv(float hue, float saturation, float value)
    {
        var rgb = new Vector3(
            Math.Clamp(MathF.Abs(hue * 6 - 3) - 1, 0, 1),
            Math.Clamp(2 - MathF.Abs(hue * 6 - 2), 0, 1),
            Math.Clamp(2 - MathF.Abs(hue * 6 - 4), 0, 1));
        return 255 * value * Vector3.Lerp(Vector3.One, rgb, saturation);
    }

    static DecodedPicture Draw(int w, int h, float markHeight, int tint)
    {
        var (plateColour, rimColour, markColour) = Colours(tint);
        var rgba = new byte[4 * w * h];
        float shortSide = Math.Min(w, h);
        var inset = MathF.Max(0.5f, 0.04f * shortSide);
        var radius = 0.18f * shortSide;
        var rim = MathF.Max(1f, 0.035f * shortSide);
        var centre = new Vector2(w / 2f, h / 2f);
        var halfPlate = new Vector2(w / 2f - inset, h / 2f - inset);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // Pixel centres, y up from the middle.
                var p = new Vector2(x + 0.5f - centre.X, centre.Y - (y + 0.5f));
                var edge = RoundedBox(p, halfPlate, radius);
                var plateCover = Coverage(-edge);
                if (plateCover <= 0) continue;
                var colour = Vector3.Lerp(plateColour, rimColour, Coverage(edge + rim));
                if (markHeight > 0) colour = Vector3.Lerp(colour, markColour, QuestionMark(p, markHeight));
                var i = 4 * (y * w + x);
                var a = plateCover;
                rgba[i] = (byte)MathF.Round(colour.X * a);
                rgba[i + 1] = (byte)MathF.Round(colour.Y * a);
                rgba[i + 2] = (byte)MathF.Round(colour.Z * a);
                rgba[i + 3] = (byte)MathF.Round(255 * a);
            }
        }
        return new DecodedPicture(w, h, rgba);
    }

    /// <summary>How much of a pixel lies inside a shape edge at this signed distance (negative outside).</summary>
    static float Coverage(float inside) => Math.Clamp(inside + 0.5f, 0f, 1f);

    /// <summary>Signed distance to a rounded box around the origin: negative inside.</summary>
    static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>How much a pixel is covered by a question mark of this height centred on the origin.</summary>
    static float QuestionMark(Vector2 p, float height)
    {
        var stroke = 0.15f * height;
        var hookCentre = new Vector2(0, 0.2f * height);
        var hookRadius = 0.2f * height;
        // The hook runs from the upper left over the top and down the right to below its centre.
        var q = p - hookCentre;
        var angle = MathF.Atan2(q.Y, q.X);
        const float From = -MathF.PI / 2, To = 5 * MathF.PI / 6;
        var hook = angle is >= From and <= To
            ? MathF.Abs(q.Length() - hookRadius)
            : MathF.Min(Vector2.Distance(q, OnCircle(From, hookRadius)), Vector2.Distance(q, OnCircle(To, hookRadius)));
        var stemTop = hookCentre - new Vector2(0, hookRadius);
        var stem = Segment(p, stemTop, new Vector2(0, -0.14f * height));
        var line = MathF.Min(hook, stem) - stroke / 2;
        var dot = Vector2.Distance(p, new Vector2(0, -0.38f * height)) - 0.6f * stroke;
        return Coverage(-MathF.Min(line, dot));
    }

    static Vector2 OnCircle(float angle, float radius) => new(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);

    static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + t * ab);
    }
}
