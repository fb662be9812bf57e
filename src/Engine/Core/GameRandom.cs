namespace TileTiers.Engine;

/// <summary>
/// The one process-wide random source of the game. Unseeded in play; tests and the
/// --seed option fix it so that a game can be replayed.
/// </summary>
public static class GameRandom
{
    static Random source = new();

    public static void Seed(int seed) => source = new Random(seed);

    public static void Unseed() => source = new Random();

    /// <summary>An integer from lo up to but never including hi; lo when the range is empty.</summary>
    public static int Range(int lo, int hi) => hi <= lo ? lo : source.Next(lo, hi);

    /// <summary>A float from 0 up to but never including 1.</summary>
    public static float Value() => source.NextSingle();

    /// <summary>A float in [lo, hi).</summary>
    public static float Range(float lo, float hi) => lo + (float)source.NextDouble() * (hi - lo);
}
