namespace TileTiers.Engine;

/// <summary>
/// A world's random source. Unseeded in play; tests and the --seed option fix it so that a game
/// can be replayed.
/// </summary>
public sealed class RandomSource
{
    Random source = new();

    public void Seed(int seed) => source = new Random(seed);

    public void Unseed() => source = new Random();

    /// <summary>An integer from lo up to but never including hi; lo when the range is empty.</summary>
    public int Range(int lo, int hi) => hi <= lo ? lo : source.Next(lo, hi);

    /// <summary>A float from 0 up to but never including 1.</summary>
    public float Value() => source.NextSingle();

    /// <summary>A float in [lo, hi).</summary>
    public float Range(float lo, float hi) => lo + (float)source.NextDouble() * (hi - lo);

    /// <summary>
    /// Shuffles in place: every position i, in order, swaps with a position drawn from the whole
    /// array. Not an unbiased shuffle, but it is the order the game has always dealt in.
    /// </summary>
    public void Shuffle(int[] values)
    {
        var n = values.Length;
        for (var i = 0; i < n; i++)
        {
            var j = Range(0, n);
            (values[i], values[j]) = (values[j], values[i]);
        }
    }
}
