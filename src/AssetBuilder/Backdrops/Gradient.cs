using SkiaSharp;
using TileTiers.AssetBuilder.Drawing;

namespace TileTiers.AssetBuilder.Backdrops;

/// <summary>A backdrop's two colours: light at the top, a little deeper and shifted in hue at the bottom.</summary>
public sealed record Gradient(float TopHue, float BottomHue, SKColor Top, SKColor Bottom)
{
    private const int PoolSize = 720, Samples = 6;

    /// <summary>
    /// <paramref name="count"/> gradients from a fixed pool of calm ones, each as far as possible (mean colour
    /// difference down the screen) from the ones picked before it.
    /// </summary>
    public static IReadOnlyList<Gradient> PickDistinct(int count)
    {
        var random = new Random(4242);
        var pool = Enumerable.Range(0, PoolSize).Select(_ => Calm(random)).ToList();
        var looks = pool.Select(Look).ToList();
        var picked = new List<int> { 0 };
        var nearest = looks.Select(l => Distance(l, looks[0])).ToArray();
        while (picked.Count < count)
        {
            var next = Array.IndexOf(nearest, nearest.Max());
            picked.Add(next);
            for (var i = 0; i < pool.Count; i++) nearest[i] = Math.Min(nearest[i], Distance(looks[i], looks[next]));
        }
        return picked.Select(i => pool[i]).ToList();
    }

    private static Gradient Calm(Random random)
    {
        var hue = random.NextSingle() * 360;
        var hue2 = hue + (random.NextSingle() * 2 - 1) * 70;
        return new Gradient(hue, hue2,
            ColorExtensions.FromHsv(hue, 0.10f + 0.22f * random.NextSingle(), 0.93f + 0.06f * random.NextSingle()),
            ColorExtensions.FromHsv(hue2, 0.20f + 0.24f * random.NextSingle(), 0.78f + 0.14f * random.NextSingle()));
    }

    /// <summary>The gradient's colours at a few heights, in CIELAB, for comparing two gradients as seen.</summary>
    private static (double l, double a, double b)[] Look(Gradient g) =>
        Enumerable.Range(0, Samples).Select(k => Lab.Of(g.Top.Blend(g.Bottom, k / (Samples - 1f)))).ToArray();

    private static double Distance((double l, double a, double b)[] x, (double l, double a, double b)[] y) =>
        x.Zip(y, Lab.Distance).Average();
}
