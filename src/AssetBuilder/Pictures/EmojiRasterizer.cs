using SkiaSharp;
using Svg.Skia;

namespace TileTiers.AssetBuilder.Pictures;

/// <summary>
/// Turns Twemoji SVGs (from the npm package installed into .cache/) and the builder's own drawn ones into
/// square transparent bitmaps.
/// </summary>
public sealed class EmojiRasterizer
{
    public const string NpmPackage = "@discordapp/twemoji@16.0.1";
    private readonly string svgFolder;

    public EmojiRasterizer(BuildContext context)
    {
        svgFolder = Path.Combine(context.Cache, "node_modules", "@discordapp", "twemoji", "dist", "svg");
        if (!Directory.Exists(svgFolder)) InstallFromNpm(context.Cache);
        if (!Directory.Exists(svgFolder))
            throw new InvalidOperationException($"Twemoji SVGs not found in {svgFolder} (see README.md).");
    }

    /// <summary>First run: fetch the pinned package from the npm registry into .cache/ (git-ignored).</summary>
    private static void InstallFromNpm(string cache)
    {
        Directory.CreateDirectory(cache);
        Console.WriteLine($"npm install {NpmPackage} into {cache}");
        var info = new System.Diagnostics.ProcessStartInfo("npm") { UseShellExecute = false };
        foreach (var a in new[] { "install", "--prefix", cache, "--no-audit", "--no-fund", "--no-save", NpmPackage }) info.ArgumentList.Add(a);
        using var process = System.Diagnostics.Process.Start(info) ?? throw new InvalidOperationException("Could not start npm.");
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"npm install {NpmPackage} failed.");
    }

    /// <summary>The picture drawn into a square of <paramref name="size"/> px with a small margin, so
    /// nothing touches the edge after the game scales it onto a tile.</summary>
    public SKBitmap Render(string code, int size, float margin)
    {
        using var svg = new SKSvg();
        SKPicture? picture;
        if (DrawnPictures.Svg.TryGetValue(code, out var drawn))
        {
            using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(drawn));
            picture = svg.Load(stream);
        }
        else
        {
            var file = Path.Combine(svgFolder, code + ".svg");
            if (!File.Exists(file)) throw new FileNotFoundException($"Twemoji has no picture {code}.", file);
            picture = svg.Load(file);
        }
        if (picture == null) throw new InvalidOperationException($"Could not read the picture {code}.");
        var bounds = picture.CullRect;
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var scale = (size - 2 * margin) / Math.Max(bounds.Width, bounds.Height);
        canvas.Translate(size / 2f, size / 2f);
        canvas.Scale(scale);
        canvas.Translate(-bounds.MidX, -bounds.MidY);
        canvas.DrawPicture(picture);
        return bitmap;
    }
}
