/*
 * Draws small white sprites straight onto the canvas it is handed, with geometry worked out from
 * the width and height passed in. UiArtBuilder.Items registers the methods as draw callbacks, and
 * they share no state, so they can run in any order. Fixed insets of a few pixels keep the shapes
 * off the canvas edge, which suits the 32 and 64 px sizes registered there.
 */
using SkiaSharp;
using TileTiers.AssetBuilder.Drawing;

namespace TileTiers.AssetBuilder.Ui;

/// <summary>White particle sprites for the win effects; the game tints and scales them.</summary>
public static class Particles
{
    /// <summary>
    /// UiArtBuilder makes one picture per index below this count, so a new shape needs its own case
    /// in Confetti; otherwise it comes out as another dot.
    /// </summary>
    public const int ConfettiShapes = 4;

    /// <summary>A four-pointed twinkle with a soft core.</summary>
    public static void Sparkle(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, r = w / 2f - 2;
        using var path = new SKPath();
        // Each curve has the centre as its control point, which bends the sides inward between
        // tips; at 64 px, r is 30.
        path.MoveTo(cx, cy - r);
        path.QuadTo(cx, cy, cx + r, cy);
        path.QuadTo(cx, cy, cx, cy + r);
        path.QuadTo(cx, cy, cx - r, cy);
        path.QuadTo(cx, cy, cx, cy - r);
        path.Close();
        using (var p = Png.Fill(SKColors.White)) c.DrawPath(path, p);
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r * 0.45f, new[] { SKColors.White, SKColors.White.WithAlpha(0) }, SKShaderTileMode.Clamp);
            c.DrawCircle(cx, cy, r * 0.45f, p);
        }
    }

    /// <summary>0 strip, 1 square, 2 triangle, 3 round dot.</summary>
    public static void Confetti(SKCanvas c, int w, int h, int shape)
    {
        using var p = Png.Fill(SKColors.White);
        switch (shape)
        {
            case 0: c.DrawRoundRect(new SKRect(w * 0.36f, 2, w * 0.64f, h - 2), 3, 3, p); break;
            case 1: c.DrawRoundRect(new SKRect(5, 5, w - 5, h - 5), 3, 3, p); break;
            case 2:
                using (var path = new SKPath())
                {
                    path.MoveTo(w / 2f, 3); path.LineTo(w - 3, h - 4); path.LineTo(3, h - 4); path.Close();
                    c.DrawPath(path, p);
                }
                break;
            default: c.DrawCircle(w / 2f, h / 2f, w / 2f - 4, p); break;
        }
    }

    /// <summary>A white disc with a feathered rim.</summary>
    public static void Circle(SKCanvas c, int w, int h)
    {
        using var p = new SKPaint { IsAntialias = true };
        // Solid white to 80% of the radius, then fading out: at 64 px, from 25.6 to 32 px.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h / 2f), w / 2f,
            new[] { SKColors.White, SKColors.White, SKColors.White.WithAlpha(0) }, new[] { 0f, 0.8f, 1f }, SKShaderTileMode.Clamp);
        c.DrawCircle(w / 2f, h / 2f, w / 2f, p);
    }
}
