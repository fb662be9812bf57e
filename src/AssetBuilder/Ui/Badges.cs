using SkiaSharp;
using TileTiers.AssetBuilder.Drawing;

namespace TileTiers.AssetBuilder.Ui;

/// <summary>The win stars, the win ribbon, the lose picture and the tutorial hand, in full colour.</summary>
public static class Badges
{
    private static readonly SKColor Gold = new(0xFFFFC933), GoldDark = new(0xFFE08A12);

    public static void Star(SKCanvas c, int w, int h, bool filled)
    {
        using var star = Icons.StarPath(w / 2f, h * 0.53f, w * 0.46f, w * 0.21f);
        using var outline = Png.Stroke(filled ? GoldDark : new SKColor(0xFF9AA3B5), 10);
        using var fill = new SKPaint { IsAntialias = true, PathEffect = SKPathEffect.CreateCorner(10) };
        outline.PathEffect = SKPathEffect.CreateCorner(10);
        if (filled)
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                new[] { new SKColor(0xFFFFE680), Gold, new SKColor(0xFFF5A623) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        else
            fill.Color = new SKColor(0x66D5DAE5);
        c.DrawPath(star, outline);
        c.DrawPath(star, fill);
        if (filled)
        {
            using var shine = Png.Fill(SKColors.White.WithAlpha(120));
            c.DrawOval(new SKRect(w * 0.36f, h * 0.26f, w * 0.5f, h * 0.42f), shine);
        }
    }

    /// <summary>A red banner with folded ends and a gold edge, blank for the game's own text.</summary>
    public static void Ribbon(SKCanvas c, int w, int h)
    {
        var red = new SKColor(0xFFE8505B);
        var dark = red.Blend(SKColors.Black, 0.3f);
        // Folded tails behind the band.
        using (var p = Png.Fill(dark))
        {
            using var left = Shapes.Polygon(6, h * 0.35f, 80, h * 0.35f, 80, h * 0.92f, 6, h * 0.92f, 30, h * 0.63f);
            using var right = Shapes.Polygon(w - 6, h * 0.35f, w - 80, h * 0.35f, w - 80, h * 0.92f, w - 6, h * 0.92f, w - 30, h * 0.63f);
            c.DrawPath(left, p);
            c.DrawPath(right, p);
        }
        using (var p = Png.Fill(dark.Blend(SKColors.Black, 0.3f)))
        {
            using var l = Shapes.Polygon(60, h * 0.78f, 80, h * 0.92f, 80, h * 0.78f);
            using var r = Shapes.Polygon(w - 60, h * 0.78f, w - 80, h * 0.92f, w - 80, h * 0.78f);
            c.DrawPath(l, p);
            c.DrawPath(r, p);
        }
        // The band, gently arched.
        using var band = new SKPath();
        band.MoveTo(60, h * 0.18f);
        band.QuadTo(w / 2f, h * 0.02f, w - 60, h * 0.18f);
        band.LineTo(w - 60, h * 0.78f);
        band.QuadTo(w / 2f, h * 0.62f, 60, h * 0.78f);
        band.Close();
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                new[] { red.Blend(SKColors.White, 0.2f), red }, SKShaderTileMode.Clamp);
            c.DrawPath(band, p);
        }
        using (var p = Png.Stroke(Gold, 5)) c.DrawPath(band, p);
    }

    /// <summary>A soft blue heart split by a crack: gentle rather than harsh for "out of moves".</summary>
    public static void BrokenHeart(SKCanvas c, int w, int h)
    {
        using var heart = new SKPath();
        heart.MoveTo(w / 2f, h * 0.86f);
        heart.CubicTo(w * 0.08f, h * 0.58f, w * 0.02f, h * 0.2f, w * 0.28f, h * 0.16f);
        heart.CubicTo(w * 0.4f, h * 0.14f, w * 0.47f, h * 0.22f, w / 2f, h * 0.3f);
        heart.CubicTo(w * 0.53f, h * 0.22f, w * 0.6f, h * 0.14f, w * 0.72f, h * 0.16f);
        heart.CubicTo(w * 0.98f, h * 0.2f, w * 0.92f, h * 0.58f, w / 2f, h * 0.86f);
        heart.Close();
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                new[] { new SKColor(0xFF9CC7F2), new SKColor(0xFF5B8FD6) }, SKShaderTileMode.Clamp);
            c.DrawPath(heart, p);
        }
        using (var p = Png.Stroke(new SKColor(0xFF3F6FB5), 6)) c.DrawPath(heart, p);
        using var crack = new SKPath();
        crack.MoveTo(w * 0.5f, h * 0.3f);
        crack.LineTo(w * 0.44f, h * 0.44f); crack.LineTo(w * 0.54f, h * 0.54f); crack.LineTo(w * 0.46f, h * 0.66f); crack.LineTo(w * 0.5f, h * 0.84f);
        using (var p = Png.Stroke(SKColors.Transparent, 12)) { p.BlendMode = SKBlendMode.Clear; c.DrawPath(crack, p); }
        using (var p = Png.Fill(SKColors.White.WithAlpha(110))) c.DrawOval(new SKRect(w * 0.2f, h * 0.24f, w * 0.34f, h * 0.36f), p);
    }

    /// <summary>A cartoon hand pointing up; the fingertip is at the top centre (x = 0.41 w, y = 0.04 h).</summary>
    public static void PointingHand(SKCanvas c, int w, int h)
    {
        var skin = new SKColor(0xFFFFD9B3);
        var line = new SKColor(0xFF9A5B34);
        using var fill = Png.Fill(skin);
        using var stroke = Png.Stroke(line, 6);
        void Part(SKRect r, float radius)
        {
            c.DrawRoundRect(r, radius, radius, fill);
            c.DrawRoundRect(r, radius, radius, stroke);
        }
        // Palm with the curled fingers, then the raised index finger and the thumb on top of it.
        Part(new SKRect(w * 0.2f, h * 0.42f, w * 0.86f, h * 0.94f), 30);
        Part(new SKRect(w * 0.46f, h * 0.40f, w * 0.66f, h * 0.58f), 14);
        Part(new SKRect(w * 0.64f, h * 0.43f, w * 0.84f, h * 0.60f), 14);
        Part(new SKRect(w * 0.30f, h * 0.04f, w * 0.52f, h * 0.60f), 18);
        Part(new SKRect(w * 0.06f, h * 0.52f, w * 0.36f, h * 0.70f), 15);
        using var nail = Png.Fill(new SKColor(0xFFFFEEDD));
        c.DrawRoundRect(new SKRect(w * 0.35f, h * 0.07f, w * 0.47f, h * 0.16f), 6, 6, nail);
        // Cuff.
        using var cuff = Png.Fill(new SKColor(0xFF4D9DE8));
        c.DrawRoundRect(new SKRect(w * 0.24f, h * 0.88f, w * 0.82f, h * 0.99f), 8, 8, cuff);
    }

}
