using SkiaSharp;
using TileTiers.AssetBuilder.Drawing;

namespace TileTiers.AssetBuilder.Ui;

/// <summary>
/// "UI/TileShadow": the soft shadow a tile casts on what lies below it. It is the tile's whole outline
/// (a face with its thickness, 188 × 260 px at 200 px a world unit, corners of 22 px) blurred, in
/// black, on a canvas that leaves the blur room on every side; the game sets how dark it falls.
/// </summary>
public static class TileShadow
{
    public const int Pad = 20;
    public const int Width = 188 + 2 * Pad, Height = 260 + 2 * Pad;
    private const float Radius = 22, Blur = 6;

    public static void Draw(SKCanvas c, int w, int h)
    {
        using var p = Png.Fill(SKColors.Black);
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Blur);
        c.DrawRoundRect(new SKRect(Pad, Pad, w - Pad, h - Pad), Radius, Radius, p);
    }
}
