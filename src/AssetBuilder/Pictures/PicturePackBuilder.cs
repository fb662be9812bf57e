using SkiaSharp;
using TileTiers.AssetBuilder.Drawing;
using TileTiers.Game.Core;

namespace TileTiers.AssetBuilder.Pictures;

/// <summary>Writes every pack's pictures, each with its rim, as "&lt;folder&gt;/&lt;index&gt;.png" and one contact sheet per pack into out/.</summary>
public static class PicturePackBuilder
{
    public const int PictureSize = 160;
    private const float Margin = 6;

    public static void Build(BuildContext context)
    {
        var rasterizer = new EmojiRasterizer(context);
        foreach (var pack in PictureCatalogue.AllPacks())
        {
            var list = PictureLists.For(pack);
            var folder = Path.Combine(context.Resources, pack.Folder);
            if (Directory.Exists(folder))
                foreach (var stale in Directory.GetFiles(folder, "*.png")) File.Delete(stale);
            var bitmaps = new List<SKBitmap>();
            for (var i = 0; i < list.Length; i++)
            {
                // The drawing sits inside the margin plus its rim, so the rim keeps the same clear margin.
                using var drawing = rasterizer.Render(list[i].Code, PictureSize, Margin + PictureOutline.Width);
                var bitmap = PictureOutline.Apply(drawing);
                Png.Save(bitmap, context.ResourceFile($"{pack.Folder}/{i}", ".png"));
                bitmaps.Add(bitmap);
            }
            var sheetName = pack.Folder.Replace('/', '_') + ".png";
            ContactSheet.Write(Path.Combine(context.LookOut, "sheets", sheetName), bitmaps, list.Select(p => p.Name).ToList());
            foreach (var b in bitmaps) b.Dispose();
            Console.WriteLine($"{pack.Folder}: {list.Length} pictures");
        }
    }
}
