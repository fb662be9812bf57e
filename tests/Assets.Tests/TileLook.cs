namespace TileTiers.Assets.Tests;

/// <summary>
/// A picture as a player sees it on a tile: 40 × 40 px, each pixel the average of a 4 × 4 block of the
/// 160 px file. It gives three views that ignore where the colours are: the silhouette (how much of each
/// pixel is covered), the hues it is drawn in (lightness left out, so a dark and a pale grey count as
/// one) and its inner lines (where the lightness steps inside the silhouette).
/// </summary>
internal sealed class TileLook
{
    public const int Size = 40;
    private const int HueBins = 12;
    private const double HueRange = 60;
    private const double Ground = 96;

    private TileLook(double[] coverage, double[] hues, double[] innerLines) =>
        (Coverage, Hues, InnerLines) = (coverage, hues, innerLines);

    /// <summary>Row by row, 0–1: how much of each tile pixel the drawing covers.</summary>
    public double[] Coverage { get; }

    /// <summary>A histogram of the (a, b) colour of the solid pixels, summing to 1.</summary>
    public double[] Hues { get; }

    /// <summary>Row by row, 0–1, softened by a pixel: the lightness steps inside the silhouette.</summary>
    public double[] InnerLines { get; }

    public static TileLook Of(Png picture)
    {
        var block = picture.Width / Size;
        var coverage = new double[Size * Size];
        var colour = new Colour.Lab[Size * Size];
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                double r = 0, g = 0, b = 0, a = 0;
                for (var dy = 0; dy < block; dy++)
                    for (var dx = 0; dx < block; dx++)
                    {
                        int px = x * block + dx, py = y * block + dy;
                        var (c, alpha) = (picture.Rgb(px, py), picture.Alpha(px, py));
                        (r, g, b, a) = (r + c.R * alpha, g + c.G * alpha, b + c.B * alpha, a + alpha);
                    }
                coverage[y * Size + x] = a / (block * block);
                colour[y * Size + x] = a > 0 ? Colour.ToLab(new Colour.Rgb(r / a, g / a, b / a)) : default;
            }
        return new TileLook(coverage, HueHistogram(coverage, colour), Lines(coverage, colour));
    }

    /// <summary>How much two silhouettes overlap: covered by both over covered by either (1 = the same).</summary>
    public static double SilhouetteOverlap(TileLook p, TileLook q) => Overlap(p.Coverage, q.Coverage);

    /// <summary>How much two pictures are drawn in the same hues, whatever their places (1 = the same).</summary>
    public static double HueOverlap(TileLook p, TileLook q) => p.Hues.Zip(q.Hues, Math.Min).Sum();

    /// <summary>How much the inner lines of two pictures lie in the same places (1 = the same).</summary>
    public static double InnerLineOverlap(TileLook p, TileLook q) => Overlap(p.InnerLines, q.InnerLines);

    private static double Overlap(double[] p, double[] q)
    {
        var either = p.Zip(q, Math.Max).Sum();
        return either > 0 ? p.Zip(q, Math.Min).Sum() / either : 0;
    }

    /// <summary>Each solid pixel's (a, b) spread over the four nearest bins, so a hue on a bin edge counts evenly.
    /// </summary>
    private static double[] HueHistogram(double[] coverage, Colour.Lab[] colour)
    {
        var histogram = new double[HueBins * HueBins];
        var solid = 0;
        for (var i = 0; i < coverage.Length; i++)
        {
            if (coverage[i] <= 0.5) continue;
            solid++;
            var a = Math.Clamp((colour[i].A + HueRange) / (2 * HueRange) * (HueBins - 1), 0, HueBins - 1);
            var b = Math.Clamp((colour[i].B + HueRange) / (2 * HueRange) * (HueBins - 1), 0, HueBins - 1);
            int a0 = (int)a, b0 = (int)b;
            double fa = a - a0, fb = b - b0;
            for (var da = 0; da < 2; da++)
                for (var db = 0; db < 2; db++)
                    histogram[Math.Min(b0 + db, HueBins - 1) + HueBins * Math.Min(a0 + da, HueBins - 1)] +=
                        (da == 1 ? fa : 1 - fa) * (db == 1 ? fb : 1 - fb);
        }
        if (solid > 0)
            for (var i = 0; i < histogram.Length; i++) histogram[i] /= solid;
        return histogram;
    }

    /// <summary>
    /// The lightness steps (Sobel, over the drawing laid on a pale ground) of the pixels at least two
    /// pixels inside the silhouette, so the outline itself, which the silhouette already compares, is
    /// left out; a step of 15 or more counts fully.
    /// </summary>
    private static double[] Lines(double[] coverage, Colour.Lab[] colour)
    {
        var lightness = new double[Size * Size];
        for (var i = 0; i < lightness.Length; i++)
            lightness[i] = colour[i].L * coverage[i] + Ground * (1 - coverage[i]);
        double At(int x, int y) => lightness[Reflect(y) * Size + Reflect(x)];
        var inside = Erode(Erode(coverage.Select(c => c > 0.5).ToArray()));
        var lines = new double[Size * Size];
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                if (!inside[y * Size + x]) continue;
                var gx = At(x + 1, y - 1) + 2 * At(x + 1, y) + At(x + 1, y + 1)
                    - At(x - 1, y - 1) - 2 * At(x - 1, y) - At(x - 1, y + 1);
                var gy = At(x - 1, y + 1) + 2 * At(x, y + 1) + At(x + 1, y + 1)
                    - At(x - 1, y - 1) - 2 * At(x, y - 1) - At(x + 1, y - 1);
                lines[y * Size + x] = Math.Min(Math.Sqrt(gx * gx + gy * gy) / 8 / 15, 1);
            }
        return Soften(lines);
    }

    /// <summary>A pixel stays inside when it and its four neighbours are (outside the image counts as clear).</summary>
    private static bool[] Erode(bool[] solid)
    {
        bool At(int x, int y) => x >= 0 && y >= 0 && x < Size && y < Size && solid[y * Size + x];
        var result = new bool[solid.Length];
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
                result[y * Size + x] = At(x, y) && At(x - 1, y) && At(x + 1, y) && At(x, y - 1) && At(x, y + 1);
        return result;
    }

    /// <summary>A Gaussian blur of one pixel's spread, so lines a pixel apart still meet.</summary>
    private static double[] Soften(double[] image)
    {
        const int Radius = 4;
        var kernel = Enumerable.Range(-Radius, 2 * Radius + 1).Select(d => Math.Exp(-d * d / 2.0)).ToArray();
        var total = kernel.Sum();
        for (var i = 0; i < kernel.Length; i++) kernel[i] /= total;
        var rows = new double[image.Length];
        var result = new double[image.Length];
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
                for (var k = -Radius; k <= Radius; k++)
                    rows[y * Size + x] += kernel[k + Radius] * image[y * Size + Reflect(x + k)];
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
                for (var k = -Radius; k <= Radius; k++)
                    result[y * Size + x] += kernel[k + Radius] * rows[Reflect(y + k) * Size + x];
        return result;
    }

    /// <summary>Mirrors a position that falls outside the image back into it (the edge pixel repeats).</summary>
    private static int Reflect(int i) => i < 0 ? -i - 1 : i >= Size ? 2 * Size - i - 1 : i;
}
