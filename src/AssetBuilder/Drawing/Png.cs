/*
 * Every picture saved here goes through Encode: Draw makes a surface, runs the callback and saves
 * a snapshot of it, while callers that already hold a surface or bitmap enter at Save.
 */
using SkiaSharp;

namespace TileTiers.AssetBuilder.Drawing;

/// <summary>Canvas set-up and PNG writing shared by every drawn asset.</summary>
public static class Png
{
    /// <summary>
    /// The caller owns the surface and disposes it.
    /// </summary>
    public static SKSurface NewSurface(int width, int height)
    {
        var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        return surface;
    }

    /// <summary>Draws with <paramref name="draw"/> on a clear canvas and writes the PNG.</summary>
    public static void Draw(string path, int width, int height, Action<SKCanvas> draw)
    {
        using var surface = NewSurface(width, height);
        draw(surface.Canvas);
        Save(surface, path);
    }

    public static void Save(SKSurface surface, string path)
    {
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        Save(bitmap, path);
    }

    public static void Save(SKBitmap bitmap, string path)
    {
        // The path needs a folder part, since CreateDirectory rejects the empty string that a bare
        // file name would give.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Encoding finishes before the file is opened, so a failed encode leaves an existing file
        // untouched.
        File.WriteAllBytes(path, Encode(bitmap, path));
    }

    /// <summary>The PNG's bytes, at the strongest zlib level: the committed assets stay small.</summary>
    public static byte[] Encode(SKBitmap bitmap, string what = "a picture")
    {
        // The pixmap only points at the bitmap's memory, so the bitmap must stay alive until the
        // bytes are copied out.
        using var pixmap = bitmap.PeekPixels();
        var options = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9);
        using var data = pixmap.Encode(options) ?? throw new InvalidOperationException($"Could not encode {what}.");
        return data.ToArray();
    }

    /// <summary>
    /// Each call makes a new paint that the caller disposes and may change further, for example by
    /// adding a mask filter.
    /// </summary>
    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) =>
        new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
}
