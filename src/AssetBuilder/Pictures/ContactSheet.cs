using SkiaSharp;
using TileTiers.AssetBuilder.Drawing;

namespace TileTiers.AssetBuilder.Pictures;

/// <summary>A grid of a pack's pictures at about tile size with their numbers and names, for checking by eye.</summary>
public static class ContactSheet
{
    private const int Cell = 96, Label = 22, Columns = 10;

    public static void Write(string path, IReadOnlyList<SKBitmap> pictures, IReadOnlyList<string> names)
    {
        var rows = (pictures.Count + Columns - 1) / Columns;
        using var surface = Png.NewSurface(Columns * Cell, rows * (Cell + Label));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xF4, 0xEF, 0xE6));
        // Debian's DejaVu Sans when present: Skia's default face can be empty on a machine without fontconfig.
        const string LabelFont = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        using var typeface = File.Exists(LabelFont) ? SKTypeface.FromFile(LabelFont) : SKTypeface.Default;
        using var font = new SKFont(typeface, 10);
        using var ink = Png.Fill(new SKColor(0x33, 0x33, 0x33));
        for (var i = 0; i < pictures.Count; i++)
        {
            float x = i % Columns * Cell, y = i / Columns * (Cell + Label);
            canvas.DrawBitmap(pictures[i], new SKRect(x + 8, y + 4, x + Cell - 8, y + Cell - 12));
            var label = $"{i} {names[i]}";
            if (label.Length > 18) label = label[..18];
            canvas.DrawText(label, x + 3, y + Cell + 2, font, ink);
        }
        Png.Save(surface, path);
    }
}

/// <summary>Sheets of finished resource files (faces, backdrops, UI art) on a mid-grey ground, for checking by eye.</summary>
public static class FileSheet
{
    public static void Write(BuildContext context, string name, IEnumerable<string> resourcePngs, int cell = 200)
    {
        var files = resourcePngs.ToList();
        const int Columns = 6;
        var rows = (files.Count + Columns - 1) / Columns;
        using var surface = Png.NewSurface(Columns * cell, rows * cell);
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x8A, 0x90, 0x9A));
        for (var i = 0; i < files.Count; i++)
        {
            using var bitmap = SKBitmap.Decode(Path.Combine(context.Resources, files[i]));
            float x = i % Columns * cell, y = i / Columns * cell;
            var scale = Math.Min((cell - 8f) / bitmap.Width, (cell - 8f) / bitmap.Height);
            float w = bitmap.Width * scale, h = bitmap.Height * scale;
            canvas.DrawBitmap(bitmap, new SKRect(x + (cell - w) / 2, y + (cell - h) / 2, x + (cell + w) / 2, y + (cell + h) / 2));
        }
        Png.Save(surface, Path.Combine(context.LookOut, "sheets", name + ".png"));
    }
}
