/*
 * Reads finished PNGs back from the resources folder and composes them at half size, so it has to
 * run after the faces, glows, backdrop and animal pictures are written. Each face appears twice
 * side by side, first plain and then in one special state chosen by its number.
 */
using SkiaSharp;
using TileTiers.AssetBuilder.Drawing;

namespace TileTiers.AssetBuilder.Faces;

/// <summary>
/// A look-only sheet (out/sheets/tiles.png): each face with a picture on it as the game lays them out —
/// free, blocked (tinted 0.5 grey), selected and hinted — over a backdrop, to judge contrast and fit.
/// </summary>
public static class TilePreview
{
    public static void Write(BuildContext context, int faces)
    {
        const float Scale = 0.5f;
        // One tile is 96 × 133 px here, so fourteen faces make a sheet of 424 × 971 px with its
        // margins.
        int w = (int)(TileFaceBuilder.Width * Scale), h = (int)(TileFaceBuilder.Height * Scale);
        using var backdrop = SKBitmap.Decode(context.ResourceFile("Background/3", ".png"));
        using var glowSelect = SKBitmap.Decode(context.ResourceFile("UI/GlowSelect", ".png"));
        using var glowHint = SKBitmap.Decode(context.ResourceFile("UI/GlowHint", ".png"));
        Png.Draw(Path.Combine(context.LookOut, "sheets", "tiles.png"), w * 4 + 40, h * faces / 2 + 40, c =>
        {
            c.DrawBitmap(backdrop, new SKRect(0, 0, w * 4 + 40, h * faces / 2 + 40));
            for (var f = 0; f < faces; f++)
            {
                using var face = SKBitmap.Decode(context.ResourceFile($"BackgroundUnit/{f}", ".png"));
                // Steps of 7 give neighbouring faces different pictures: face 13 takes picture 91.
                using var picture = SKBitmap.Decode(context.ResourceFile($"SpriteClassic/00_Animal/{f * 7 % 150}", ".png"));
                for (var state = 0; state < 2; state++)
                {
                    // Two faces share a row, two cells each. Face 5 sits in the third row at y =
                    // 286, with its cells at x = 212 and 308; f / 2 must stay an integer division
                    // for this.
                    float x = 20 + (f % 2 * 2 + state) * w, y = 20 + f / 2 * h;
                    // In the second cell, faces 0, 3, 6 … are blocked, 1, 4, 7 … selected and 2,
                    // 5, 8 … hinted.
                    var dim = state == 1 && f % 3 == 0;
                    using var paint = new SKPaint();
                    // Modulate multiplies each channel by 128/255, about half; the same paint dims
                    // both face and picture.
                    if (dim) paint.ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(128, 128, 128), SKBlendMode.Modulate);
                    c.DrawBitmap(face, new SKRect(x, y, x + w, y + h), paint);
                    // The picture centred on the face rectangle, 0.76 units (152 px) wide.
                    var fx = x + TileFaceBuilder.Face.MidX * Scale;
                    var fy = y + TileFaceBuilder.Face.MidY * Scale;
                    var half = 76 * Scale;
                    c.DrawBitmap(picture, new SKRect(fx - half, fy - half, fx + half, fy + half), paint);
                    // The glow goes on last and fills the same rectangle as the face, because both
                    // images share one canvas size.
                    if (state == 1 && f % 3 == 1) c.DrawBitmap(glowSelect, new SKRect(x, y, x + w, y + h));
                    if (state == 1 && f % 3 == 2) c.DrawBitmap(glowHint, new SKRect(x, y, x + w, y + h));
                }
            }
        });
    }
}
