/*
 * Picks all the gradients first, then paints each picture in three layers: a tilted gradient, one
 * of three motifs and a white glow. The motif follows from the index, and its colour from one of
 * the gradient's two hues. Draw makes one seeded Random and passes it to the motif, so the order
 * of random calls is part of each picture's look. The contact sheet comes last, since it names the
 * files just written.
 */
using SkiaSharp;
using TileTiers.AssetBuilder.Drawing;
using TileTiers.Game.Core;

namespace TileTiers.AssetBuilder.Backdrops;

/// <summary>
/// The portrait backdrops "Background/0" … "Background/42": calm two-hue gradients with a few large, faint
/// shapes, light and low in contrast so tiles stay readable on top. The gradients are picked from a fixed
/// pool of calm ones so that each is as far as possible from all picked before it (farthest-point
/// sampling), which keeps every backdrop distinct from every other; each index has its own fixed seed.
/// </summary>
public static class BackdropBuilder
{
    public const int Width = 540, Height = 960;

    public static void Build(BuildContext context)
    {
        // The picks are made one after another from a fixed pool, so a larger count adds gradients
        // at the end and leaves the earlier ones as they were.
        var gradients = Gradient.PickDistinct(PictureCatalogue.BackdropCount);
        for (var i = 0; i < gradients.Count; i++)
        {
            var index = i;
            Png.Draw(context.ResourceFile($"{PictureCatalogue.BackdropFolder}/{i}", ".png"), Width, Height, c => Draw(c, index, gradients[index]));
        }
        Console.WriteLine($"{PictureCatalogue.BackdropCount} backdrops");
        Pictures.FileSheet.Write(context, "backdrops", Enumerable.Range(0, PictureCatalogue.BackdropCount).Select(i => $"Background/{i}.png"), 160);
    }

    private static void Draw(SKCanvas c, int index, Gradient gradient)
    {
        // An extra random call anywhere shifts every value drawn after it for the same picture,
        // the motif's included.
        var random = new Random(1000 + index);
        var (hue, hue2, top, bottom) = (gradient.TopHue, gradient.BottomHue, gradient.Top, gradient.Bottom);

        using (var p = new SKPaint { IsAntialias = true })
        {
            // The two ends move in opposite directions, so the gradient's axis keeps passing
            // through the centre: a tilt of 100 runs it from x = 370 at the top to x = 170 at the
            // bottom.
            var tilt = random.Next(-120, 120);
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(Width / 2f + tilt, 0), new SKPoint(Width / 2f - tilt, Height),
                new[] { top, bottom }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, Width, Height, p);
        }

        // Neighbouring indexes get different motifs: 3 gives bubbles, 4 hills, 5 ribbons. Hills
        // take the bottom hue, which matches the part of the gradient they stand on.
        switch (index % 3)
        {
            case 0: Bubbles(c, random, hue); break;
            case 1: Hills(c, random, hue2); break;
            default: Ribbons(c, random, hue); break;
        }

        // A soft light from the top keeps the middle, where tiles sit, the calmest part.
        using (var p = new SKPaint { IsAntialias = true })
        {
            // The glow's centre is at y = 403 and it fades out over 528 px, so it is gone before
            // the bottom edge, and clamping keeps everything beyond transparent.
            p.Shader = SKShader.CreateRadialGradient(new SKPoint(Width / 2f, Height * 0.42f), Height * 0.55f,
                new[] { SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0) }, SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, Width, Height, p);
        }
    }

    private static void Bubbles(SKCanvas c, Random random, float hue)
    {
        for (var k = 0; k < 9; k++)
        {
            var radius = random.Next(60, 220);
            var center = new SKPoint(random.Next(-40, Width + 40), random.Next(-40, Height + 40));
            using var p = new SKPaint { IsAntialias = true };
            // White and the complementary hue alternate; the sum may pass 360 because FromHsv
            // wraps it.
            var tint = k % 2 == 0 ? SKColors.White : ColorExtensions.FromHsv(hue + 180, 0.25f, 0.95f);
            p.Shader = SKShader.CreateRadialGradient(center, radius, new[] { tint.WithAlpha(46), tint.WithAlpha(0) }, SKShaderTileMode.Clamp);
            c.DrawCircle(center, radius, p);
        }
    }

    private static void Hills(SKCanvas c, Random random, float hue)
    {
        for (var k = 0; k < 3; k++)
        {
            // Baselines fall at about y = 653, 749 and 845. Each later hill is lower, stronger in
            // colour and darker, and must be drawn after the one behind it.
            var baseY = Height * (0.68f + 0.1f * k);
            using var path = new SKPath();
            path.MoveTo(0, Height);
            path.LineTo(0, baseY);
            var phase = random.NextSingle() * 6.28f;
            // The step has to divide Width for the crest to end exactly at the right edge, as 10
            // divides 540.
            for (var x = 0; x <= Width; x += 10)
                path.LineTo(x, baseY + 28 * MathF.Sin(phase + x / (140f + 30 * k)));
            path.LineTo(Width, Height);
            path.Close();
            using var p = Png.Fill(ColorExtensions.FromHsv(hue + 10 * k, 0.30f + 0.06f * k, 0.90f - 0.05f * k, 90));
            c.DrawPath(path, p);
        }
        using var sun = new SKPaint { IsAntialias = true };
        // The sun reaches down to y = 309 at most, well above the highest crest at about 625.
        var at = new SKPoint(random.Next(80, Width - 80), random.Next(90, 220));
        sun.Shader = SKShader.CreateRadialGradient(at, 90, new[] { SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0) }, SKShaderTileMode.Clamp);
        c.DrawCircle(at, 90, sun);
    }

    private static void Ribbons(SKCanvas c, Random random, float hue)
    {
        for (var k = 0; k < 4; k++)
        {
            var y0 = random.Next(0, Height);
            var y1 = random.Next(0, Height);
            using var path = new SKPath();
            path.MoveTo(-20, y0);
            // The control points pull the left part up and the right part down, which gives each
            // ribbon its S shape.
            path.CubicTo(Width * 0.3f, y0 - 200, Width * 0.7f, y1 + 200, Width + 20, y1);
            using var p = Png.Stroke((k % 2 == 0 ? SKColors.White : ColorExtensions.FromHsv(hue - 30, 0.3f, 0.95f)).WithAlpha(40), random.Next(40, 110));
            c.DrawPath(path, p);
        }
    }
}
