using StbImageSharp;

namespace TileTiers.Assets.Tests;

/// <summary>A PNG as straight (not premultiplied) colour and alpha, 0–1 a channel.</summary>
internal sealed class Png
{
    private readonly byte[] data;

    private Png(ImageResult image) => (data, Width, Height) = (image.Data, image.Width, image.Height);

    public int Width { get; }
    public int Height { get; }

    public static Png Load(string path) =>
        new(ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha));

    public Colour.Rgb Rgb(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Colour.Rgb(data[i] / 255.0, data[i + 1] / 255.0, data[i + 2] / 255.0);
    }

    public double Alpha(int x, int y) => data[(y * Width + x) * 4 + 3] / 255.0;

    public bool AnyVisible()
    {
        for (var i = 3; i < data.Length; i += 4)
            if (data[i] > 0) return true;
        return false;
    }

    /// <summary>The mean colour of the fully opaque pixels inside a rectangle (right and bottom excluded).</summary>
    public Colour.Rgb MeanOpaque(int left, int top, int right, int bottom)
    {
        double r = 0, g = 0, b = 0;
        var n = 0;
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
            {
                if (Alpha(x, y) < 1) continue;
                var c = Rgb(x, y);
                (r, g, b, n) = (r + c.R, g + c.G, b + c.B, n + 1);
            }
        return new Colour.Rgb(r / n, g / n, b / n);
    }

    /// <summary>
    /// The image laid over <paramref name="ground"/> and reduced by box averaging to a grid of
    /// <paramref name="columns"/> × <paramref name="rows"/> colours, row by row.
    /// </summary>
    public Colour.Lab[] Grid(int columns, int rows, Colour.Rgb ground)
    {
        var sums = new double[columns * rows, 4];
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var cell = y * rows / Height * columns + x * columns / Width;
                var (c, a) = (Rgb(x, y), Alpha(x, y));
                sums[cell, 0] += c.R * a;
                sums[cell, 1] += c.G * a;
                sums[cell, 2] += c.B * a;
                sums[cell, 3] += a;
            }
        var perCell = (double)Width * Height / (columns * rows);
        var grid = new Colour.Lab[columns * rows];
        for (var cell = 0; cell < grid.Length; cell++)
        {
            var cover = sums[cell, 3] / perCell;
            grid[cell] = Colour.ToLab(new Colour.Rgb(
                sums[cell, 0] / perCell + ground.R * (1 - cover),
                sums[cell, 1] / perCell + ground.G * (1 - cover),
                sums[cell, 2] / perCell + ground.B * (1 - cover)));
        }
        return grid;
    }

    /// <summary>How different two grids of one size look: the mean colour difference of their cells.</summary>
    public static double GridDifference(Colour.Lab[] a, Colour.Lab[] b) => a.Zip(b, Colour.Difference).Average();
}
