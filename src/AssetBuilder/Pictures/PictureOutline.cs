using SkiaSharp;

namespace TileTiers.AssetBuilder.Pictures;

/// <summary>
/// A thin rim around a picture's silhouette in a darker shade of the colour it touches, so pale
/// drawings (clouds, ice, white animals) keep a visible edge on the pale tile faces while every
/// picture keeps its own colours.
/// </summary>
public static class PictureOutline
{
    /// <summary>Rim width in px at the 160 px picture size: about 1 px once a tile is on screen.</summary>
    public const float Width = 4f;

    /// <summary>How much of the touched colour the rim keeps; the rest is dark ink.</summary>
    private const float Keep = 0.48f;
    private static readonly (float r, float g, float b) Ink = (0.20f, 0.16f, 0.26f);

    /// <summary>The picture with its rim, on a new bitmap of the same size.</summary>
    public static SKBitmap Apply(SKBitmap picture)
    {
        int w = picture.Width, h = picture.Height;
        var src = Straight(picture);
        var reach = (int)MathF.Ceiling(Width + 1);
        var bytes = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var own = src[y * w + x];
                var (coverage, touched) = own.a >= 1 ? (0f, default) : Rim(src, w, h, x, y, reach);
                var rim = (r: touched.r * Keep + Ink.r * (1 - Keep), g: touched.g * Keep + Ink.g * (1 - Keep), b: touched.b * Keep + Ink.b * (1 - Keep));
                // The drawing over its rim ("source over"), written premultiplied as the bitmap stores it.
                var under = coverage * (1 - own.a);
                var i = (y * w + x) * 4;
                bytes[i] = Byte(own.r * own.a + rim.r * under);
                bytes[i + 1] = Byte(own.g * own.a + rim.g * under);
                bytes[i + 2] = Byte(own.b * own.a + rim.b * under);
                bytes[i + 3] = Byte(own.a + under);
            }
        var result = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        System.Runtime.InteropServices.Marshal.Copy(bytes, 0, result.GetPixels(), bytes.Length);
        return result;
    }

    /// <summary>How much rim covers a pixel (antialiased by its distance to the silhouette) and the colour of the nearest solid pixel.</summary>
    private static (float coverage, (float r, float g, float b) colour) Rim((float r, float g, float b, float a)[] src, int w, int h, int x, int y, int reach)
    {
        var best = float.MaxValue;
        (float r, float g, float b) colour = (0, 0, 0);
        for (var dy = -reach; dy <= reach; dy++)
        {
            var yy = y + dy;
            if (yy < 0 || yy >= h) continue;
            for (var dx = -reach; dx <= reach; dx++)
            {
                var xx = x + dx;
                if (xx < 0 || xx >= w) continue;
                var p = src[yy * w + xx];
                if (p.a < 0.5f) continue;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                if (d < best) { best = d; colour = (p.r, p.g, p.b); }
            }
        }
        return (Math.Clamp(Width + 0.5f - best, 0f, 1f), colour);
    }

    /// <summary>The bitmap's premultiplied pixels as straight colour and alpha, 0–1.</summary>
    private static (float r, float g, float b, float a)[] Straight(SKBitmap picture)
    {
        var bytes = picture.GetPixelSpan();
        var pixels = new (float, float, float, float)[picture.Width * picture.Height];
        for (var i = 0; i < pixels.Length; i++)
        {
            var a = bytes[4 * i + 3] / 255f;
            pixels[i] = a <= 0 ? default : (bytes[4 * i] / 255f / a, bytes[4 * i + 1] / 255f / a, bytes[4 * i + 2] / 255f / a, a);
        }
        return pixels;
    }

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
}
