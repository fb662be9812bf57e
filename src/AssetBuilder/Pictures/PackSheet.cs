using SkiaSharp;
using TileTiers.AssetBuilder.Drawing;
using TileTiers.AssetBuilder.Faces;
using TileTiers.Game.Core;

namespace TileTiers.AssetBuilder.Pictures;

/// <summary>
/// The contact sheets kept in docs/packs/: every picture of a pack on a tile face at the size a tile has
/// on a full board (54 px a world unit), the faces taken in turn, with the picture's number under it.
/// Drawn from the finished resource files with plain bilinear sampling, as the game draws them.
/// </summary>
public static class PackSheet
{
    private const float PixelsPerUnit = 54, SourcePixelsPerUnit = 200;
    private const int Columns = 12, CellWidth = 62, CellHeight = 92;
    private static readonly SKColor Ground = new(0xE4, 0xE0, 0xD8);

    public static void Build(BuildContext context)
    {
        var faces = Enumerable.Range(0, TileFaceBuilder.Count)
            .Select(i => SKImage.FromEncodedData(context.ResourceFile($"{PictureCatalogue.TileFaceFolder}/{i}", ".png"))).ToList();
        foreach (var pack in PictureCatalogue.AllPacks())
        {
            var pictures = Enumerable.Range(0, pack.Size)
                .Select(i => SKImage.FromEncodedData(context.ResourceFile($"{pack.Folder}/{i}", ".png"))).ToList();
            var path = Path.Combine(context.RepoRoot, "docs", "packs", pack.Folder.Replace("SpriteClassic/", "").Replace('/', '_') + ".png");
            Write(path, pictures, faces);
            foreach (var p in pictures) p.Dispose();
        }
        foreach (var f in faces) f.Dispose();
        Console.WriteLine($"{PictureCatalogue.AllPacks().Count()} pack sheets in docs/packs");
    }

    private static void Write(string path, IReadOnlyList<SKImage> pictures, IReadOnlyList<SKImage> faces)
    {
        var rows = (pictures.Count + Columns - 1) / Columns;
        var scale = PixelsPerUnit / SourcePixelsPerUnit;
        float faceW = TileFaceBuilder.Width * scale, faceH = TileFaceBuilder.Height * scale;
        // The picture is 0.76 units wide, centred on the face rectangle (see docs/assets.md).
        var pictureSize = 0.76f * PixelsPerUnit;
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        const string LabelFont = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        using var typeface = File.Exists(LabelFont) ? SKTypeface.FromFile(LabelFont) : SKTypeface.Default;
        using var font = new SKFont(typeface, 11);
        using var ink = Png.Fill(new SKColor(0x4A, 0x44, 0x55));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Png.Draw(path, Columns * CellWidth + 8, rows * CellHeight + 8, c =>
        {
            c.Clear(Ground);
            for (var i = 0; i < pictures.Count; i++)
            {
                // Faces step along each row and shift by row, so every face meets many pictures.
                var face = faces[(i + i / Columns * 5) % faces.Count];
                float x = 4 + i % Columns * CellWidth + (CellWidth - faceW) / 2, y = 4 + i / Columns * CellHeight + 2;
                c.DrawImage(face, new SKRect(x, y, x + faceW, y + faceH), sampling);
                float cx = x + TileFaceBuilder.Face.MidX * scale, cy = y + TileFaceBuilder.Face.MidY * scale, half = pictureSize / 2;
                c.DrawImage(pictures[i], new SKRect(cx - half, cy - half, cx + half, cy + half), sampling);
                var label = i.ToString();
                c.DrawText(label, x + faceW / 2 - font.MeasureText(label) / 2, y + faceH + 13, font, ink);
            }
        });
    }
}
