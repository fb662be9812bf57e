/*
 * Draws the larger reward and guidance pictures onto a canvas that the caller supplies, along with
 * its size in px. Each method stands alone and paints back to front, so the order of the draw
 * calls decides what covers what. Positions are mostly fractions of w and h, but many outline
 * widths and the ribbon's ends are fixed px, so another size changes the proportions. BrokenHeart
 * also erases pixels, which calls for a transparent layer of its own.
 */
using SkiaSharp;
using TileTiers.AssetBuilder.Drawing;

namespace TileTiers.AssetBuilder.Ui;

/// <summary>The win stars, the win ribbon, the lose picture and the tutorial hand, in full colour.</summary>
public static class Badges
{
    private static readonly SKColor Gold = new(0xFFFFC933), GoldDark = new(0xFFE08A12);

    /// <summary>
    /// Centred at 0.53h because a five-pointed star reaches further up than down: at 100 × 100 the
    /// tip is at 53 − 46 = 7 and the lower points at 53 + 46 × 0.81 ≈ 90, leaving similar margins.
    /// </summary>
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
        // The outline goes first, so the gold fill covers its inner half and 5 of its 10 px show.
        // The unfilled star's colour is only 40% opaque (0x66), so there the inner half still
        // shows through.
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
            // Each tail runs from 6 to 80 px in from its side while the band starts at 60, so 20
            // px stay tucked behind it. The point at 30 px cuts the swallowtail notch.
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
        // At its middle a quadratic curve lies halfway between its level ends and its control
        // point, so the top edge peaks at (0.18h + 0.02h) / 2 = 0.1h and the lower one at 0.7h.
        // The band thus stays 0.6h high from end to centre.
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
        // Traced from the bottom tip up the left side to the notch at 0.3h, then down the right.
        // The right half mirrors the left (0.08 becomes 0.92), so a change to one needs its match
        // in the other.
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
        // Clear blending makes the covered pixels transparent whatever the paint's colour. It must
        // follow the fill and the outline, which would otherwise paint over the crack.
        using (var p = Png.Stroke(SKColors.Transparent, 12)) { p.BlendMode = SKBlendMode.Clear; c.DrawPath(crack, p); }
        using (var p = Png.Fill(SKColors.White.WithAlpha(110))) c.DrawOval(new SKRect(w * 0.2f, h * 0.24f, w * 0.34f, h * 0.36f), p);
    }

    /// <summary>A gold cup with two handles on a small stand, a star on its bowl: the picture of a new best score.</summary>
    public static void Trophy(SKCanvas c, int w, int h)
    {
        using var handles = Png.Stroke(GoldDark, w * 0.055f);
        // Skia measures angles clockwise from the right, so 90 plus 180 traces the left half of
        // the oval. This handle's upper end, at 0.27w, is hidden by the bowl drawn later, whose
        // rim starts at 0.24w.
        c.DrawArc(new SKRect(w * 0.12f, h * 0.2f, w * 0.42f, h * 0.5f), 90, 180, false, handles);
        c.DrawArc(new SKRect(w * 0.58f, h * 0.2f, w * 0.88f, h * 0.5f), -90, 180, false, handles);
        using var bowl = new SKPath();
        bowl.MoveTo(w * 0.24f, h * 0.14f);
        bowl.LineTo(w * 0.76f, h * 0.14f);
        bowl.CubicTo(w * 0.76f, h * 0.46f, w * 0.64f, h * 0.6f, w * 0.5f, h * 0.62f);
        bowl.CubicTo(w * 0.36f, h * 0.6f, w * 0.24f, h * 0.46f, w * 0.24f, h * 0.14f);
        bowl.Close();
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
                new[] { new SKColor(0xFFFFE27A), Gold, GoldDark }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
            c.DrawPath(bowl, p);
            // The stem starts at 0.6h, above the bowl's lowest point at 0.62h, so no gap opens
            // between them.
            c.DrawRect(new SKRect(w * 0.45f, h * 0.6f, w * 0.55f, h * 0.74f), p);
            c.DrawRoundRect(new SKRect(w * 0.3f, h * 0.74f, w * 0.7f, h * 0.88f), w * 0.03f, w * 0.03f, p);
        }
        using (var p = Png.Stroke(GoldDark, 5)) c.DrawPath(bowl, p);
        using (var p = Png.Fill(SKColors.White))
        using (var star = Icons.StarPath(w * 0.5f, h * 0.34f, w * 0.12f, w * 0.05f))
            c.DrawPath(star, p);
        using (var p = Png.Fill(SKColors.White.WithAlpha(110))) c.DrawOval(new SKRect(w * 0.3f, h * 0.18f, w * 0.38f, h * 0.34f), p);
    }

    /// <summary>A cartoon hand pointing up with its index finger, tilted a little; the fingertip is at
    /// about (36, 18) px of the 160 × 200 image. Three curled fingers step down to the right, the thumb folds across them.</summary>
    public static void PointingHand(SKCanvas c, int w, int h)
    {
        var skin = new SKColor(0xFFFFD9B3);
        var line = new SKColor(0xFF9A5B34);
        using var fill = Png.Fill(skin);
        using var stroke = Png.Stroke(line, 6);
        // Boxes are fractions of the image, radii are px. Filling before stroking lets each part
        // hide the outlines it overlaps, so the calls below are in stacking order.
        void Part(float l, float t, float r, float b, float radius)
        {
            var rect = new SKRect(w * l, h * t, w * r, h * b);
            c.DrawRoundRect(rect, radius, radius, fill);
            c.DrawRoundRect(rect, radius, radius, stroke);
        }
        c.Save();
        // Turns everything drawn until Restore 10° anticlockwise about (80, 140) at 160 × 200. The
        // index finger's top centre starts at (57.6, 12) and lands near (36, 18), so changing the
        // pivot, the angle or the finger's box moves the fingertip.
        c.RotateDegrees(-10, w * 0.5f, h * 0.7f);
        Part(0.24f, 0.44f, 0.84f, 0.90f, 28);            // palm
        Part(0.68f, 0.50f, 0.86f, 0.66f, 13);            // little finger
        Part(0.54f, 0.46f, 0.72f, 0.63f, 13);            // ring finger
        Part(0.40f, 0.43f, 0.58f, 0.61f, 13);            // middle finger
        Part(0.26f, 0.06f, 0.46f, 0.60f, 17);            // index finger
        Part(0.14f, 0.56f, 0.60f, 0.72f, 15);            // thumb, folded across
        using var nail = Png.Fill(new SKColor(0xFFFFEEDD));
        c.DrawRoundRect(new SKRect(w * 0.30f, h * 0.09f, w * 0.42f, h * 0.17f), 6, 6, nail);
        using var cuff = Png.Fill(new SKColor(0xFF4D9DE8));
        c.DrawRoundRect(new SKRect(w * 0.28f, h * 0.86f, w * 0.82f, h * 0.97f), 8, 8, cuff);
        c.Restore();
    }

}
