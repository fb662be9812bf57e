/*
 * Draws the pressable shapes and surfaces of the interface into a canvas of w × h px. Wide and
 * Round only choose a box and a corner radius, then hand over to Raised, which stacks lip, face
 * and shine from one base colour. Panel and Bar paint their own layers without Raised. Many insets
 * and radii are fixed px, so the size passed in must leave room for them.
 */
using SkiaSharp;
using TileTiers.AssetBuilder.Drawing;

namespace TileTiers.AssetBuilder.Ui;

/// <summary>Buttons, the panel and the bars: a lit face over a darker lip, like the tiles.</summary>
public static class Buttons
{
    public static readonly (string name, SKColor color)[] Colours =
    {
        ("Green", new SKColor(0xFF5CC36B)), ("Blue", new SKColor(0xFF4D9DE8)), ("Orange", new SKColor(0xFFF6A23A)),
        ("Red", new SKColor(0xFFEC5F63)), ("Purple", new SKColor(0xFFA07BE6)),
    };

    private const float Lip = 10;

    /// <summary>Lip, face gradient, inner shine: the shared look of anything that can be pressed.</summary>
    public static void Raised(SKCanvas c, SKRect box, float radius, SKColor color)
    {
        // Face and lip are equally high and offset by Lip: a box from 4 to 124 gives a face at
        // 4–114 and a lip at 14–124, so the lip shows along the bottom.
        var face = new SKRect(box.Left, box.Top, box.Right, box.Bottom - Lip);
        var lip = new SKRect(box.Left, box.Top + Lip, box.Right, box.Bottom);
        using (var p = Png.Fill(color.Blend(SKColors.Black, 0.28f))) c.DrawRoundRect(lip, radius, radius, p);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom),
                new[] { color.Blend(SKColors.White, 0.25f), color }, SKShaderTileMode.Clamp);
            c.DrawRoundRect(face, radius, radius, p);
        }
        var shine = new SKRect(face.Left + radius * 0.5f, face.Top + 6, face.Right - radius * 0.5f, face.Top + face.Height * 0.42f);
        using (var p = Png.Fill(SKColors.White.WithAlpha(60))) c.DrawRoundRect(shine, shine.Height / 2, shine.Height / 2, p);
    }

    /// <summary>
    /// The radius is half the face's height, giving semicircular ends: h = 128 leaves a face of 110
    /// and a radius of 55.
    /// </summary>
    public static void Wide(SKCanvas c, int w, int h, SKColor color) =>
        Raised(c, new SKRect(4, 4, w - 4, h - 4), (h - 8 - Lip) / 2f, color);

    /// <summary>
    /// The radius is half the face's width, so the face is a true circle when h = w + 10: 128 × 138
    /// gives 120 × 120 and radius 60.
    /// </summary>
    public static void Round(SKCanvas c, int w, int h, SKColor color) =>
        Raised(c, new SKRect(4, 4, w - 4, h - 4), (w - 8) / 2f, color);

    /// <summary>A cream card with a soft border; corners fit a 48 px 9-slice border.</summary>
    public static void Panel(SKCanvas c, int w, int h)
    {
        var box = new SKRect(6, 6, w - 6, h - 6);
        using (var p = Png.Fill(new SKColor(0x40000000))) { p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3); c.DrawRoundRect(new SKRect(6, 10, w - 6, h - 2), 36, 36, p); }
        using (var p = Png.Fill(new SKColor(0xFFE7D3B5))) c.DrawRoundRect(box, 36, 36, p);
        // SKRect is a struct, so box stays unchanged. Insetting by 8 with radius 36 − 8 = 28 keeps
        // the two corners concentric, and both curves end 42 px from the picture's edge, within
        // the 48 px border.
        var inner = box; inner.Inflate(-8, -8);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, inner.Top), new SKPoint(0, inner.Bottom),
                new[] { new SKColor(0xFFFFFBF2), new SKColor(0xFFFBF0DC) }, SKShaderTileMode.Clamp);
            c.DrawRoundRect(inner, 28, 28, p);
        }
    }

    /// <summary>A translucent full-width bar with a rounded inner edge (bottom edge for the top bar).</summary>
    public static void Bar(SKCanvas c, int w, int h, bool top)
    {
        const float Radius = 36;
        using var path = new SKPath();
        var rect = new SKRect(0, 0, w, h);
        // Radii run clockwise: top left, top right, bottom right, bottom left.
        var radii = top
            ? new[] { new SKPoint(0, 0), new SKPoint(0, 0), new SKPoint(Radius, Radius), new SKPoint(Radius, Radius) }
            : new[] { new SKPoint(Radius, Radius), new SKPoint(Radius, Radius), new SKPoint(0, 0), new SKPoint(0, 0) };
        var rr = new SKRoundRect();
        rr.SetRectRadii(rect, radii);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                new[] { new SKColor(0xE6FFFFFF), new SKColor(0xCCF3EADB) }, SKShaderTileMode.Clamp);
            c.DrawRoundRect(rr, p);
        }
        using (var p = Png.Stroke(new SKColor(0x66C8B697), 3))
        {
            // Two px in from the edge keeps the 3 px line whole inside the picture; its ends stop
            // where the corners begin to curve.
            var y = top ? h - 2f : 2f;
            c.DrawLine(Radius, y, w - Radius, y, p);
        }
    }
}
