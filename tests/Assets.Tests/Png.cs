using StbImageSharp;

namespace TileTiers.Assets.Tests;

internal static class Png
{
    public static ImageResult Load(string path) =>
        ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);

    /// <summary>The average colour of the picture composited on white, 0–255 a channel.</summary>
    public static (double r, double g, double b) MeanColour(ImageResult image)
    {
        double r = 0, g = 0, b = 0;
        for (var i = 0; i < image.Data.Length; i += 4)
        {
            var a = image.Data[i + 3] / 255.0;
            r += image.Data[i] * a + 255 * (1 - a);
            g += image.Data[i + 1] * a + 255 * (1 - a);
            b += image.Data[i + 2] * a + 255 * (1 - a);
        }
        var n = image.Data.Length / 4.0;
        return (r / n, g / n, b / n);
    }

    /// <summary>
    /// A 64-bit difference hash: the picture composited on white, reduced to 9×8 grey cells by box
    /// averaging, one bit per pair of horizontal neighbours (is the left one brighter?).
    /// </summary>
    public static ulong DifferenceHash(ImageResult image)
    {
        var cells = new double[8, 9];
        var counts = new int[8, 9];
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
            {
                var i = (y * image.Width + x) * 4;
                var a = image.Data[i + 3] / 255.0;
                double Over(int c) => image.Data[i + c] * a + 255 * (1 - a);
                var grey = 0.299 * Over(0) + 0.587 * Over(1) + 0.114 * Over(2);
                int cy = y * 8 / image.Height, cx = x * 9 / image.Width;
                cells[cy, cx] += grey;
                counts[cy, cx]++;
            }
        ulong hash = 0;
        for (var y = 0; y < 8; y++)
            for (var x = 0; x < 8; x++)
                if (cells[y, x] / counts[y, x] > cells[y, x + 1] / counts[y, x + 1])
                    hash |= 1UL << (y * 8 + x);
        return hash;
    }
}
