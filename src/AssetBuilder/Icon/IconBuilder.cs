using SkiaSharp;
using TileTiers.AssetBuilder.Drawing;

namespace TileTiers.AssetBuilder.Icon;

/// <summary>
/// "Icon/…": the game's icon in the sizes the desktops ask for. The PNGs go into the packages' icon
/// themes and desktop entries; Window.bmp is the window's own icon (built into the program);
/// TileTiers.ico and TileTiers.icns are the Windows program's and the macOS app's.
/// </summary>
public static class IconBuilder
{
    /// <summary>The sizes of the icon theme ("hicolor"), in px.</summary>
    public static readonly int[] ThemeSizes = { 16, 22, 24, 32, 48, 64, 128, 256, 512 };

    public const int WindowSize = 128;
    static readonly int[] IcoSizes = { 16, 24, 32, 48, 64, 128, 256 };
    static readonly int[] IcnsSizes = { 16, 32, 64, 128, 256, 512, 1024 };

    public static void Build(BuildContext context)
    {
        var sizes = ThemeSizes.Concat(IcoSizes).Concat(IcnsSizes).Append(WindowSize).Distinct().Order();
        var pngs = sizes.ToDictionary(size => size, Encode);
        foreach (var size in ThemeSizes) File.WriteAllBytes(context.ResourceFile($"Icon/{size}", ".png"), pngs[size]);
        using (var window = Render(WindowSize)) File.WriteAllBytes(context.ResourceFile("Icon/Window", ".bmp"), IconFiles.Bmp(window));
        File.WriteAllBytes(context.ResourceFile("Icon/TileTiers", ".ico"), IconFiles.Ico(IcoSizes.Select(s => (s, pngs[s])).ToList()));
        File.WriteAllBytes(context.ResourceFile("Icon/TileTiers", ".icns"), IconFiles.Icns(IcnsSizes.Select(s => (s, pngs[s])).ToList()));
        Console.WriteLine($"icon in {ThemeSizes.Length} sizes, the window's, the Windows and the macOS one");
        WritePreview(context, pngs);
    }

    static SKBitmap Render(int size)
    {
        using var surface = Png.NewSurface(size, size);
        GameIcon.Draw(surface.Canvas, size);
        using var image = surface.Snapshot();
        return SKBitmap.FromImage(image);
    }

    static byte[] Encode(int size)
    {
        using var bitmap = Render(size);
        return Png.Encode(bitmap, $"the {size} px icon");
    }

    /// <summary>Every size at its own pixels, on a light and on a dark ground, for looking at (never committed).</summary>
    static void WritePreview(BuildContext context, IReadOnlyDictionary<int, byte[]> pngs)
    {
        const int Gap = 16;
        var width = ThemeSizes.Sum(s => s + Gap) + Gap;
        var row = ThemeSizes.Max() + 2 * Gap;
        using var surface = Png.NewSurface(width, 2 * row);
        var c = surface.Canvas;
        using (var p = Png.Fill(new SKColor(0xFFF4F1EA))) c.DrawRect(0, 0, width, row, p);
        using (var p = Png.Fill(new SKColor(0xFF2B2B33))) c.DrawRect(0, row, width, row, p);
        foreach (var ground in new[] { 0, row })
        {
            var x = Gap;
            foreach (var size in ThemeSizes)
            {
                using var bitmap = SKBitmap.Decode(pngs[size]);
                c.DrawBitmap(bitmap, x, ground + Gap);
                x += size + Gap;
            }
        }
        Png.Save(surface, Path.Combine(context.LookOut, "sheets", "icon.png"));
    }
}
