namespace TileTiers.Desktop;

/// <summary>
/// Settings for Mesa's software GL driver (llvmpipe), where a machine has no GPU driver. It starts
/// a rasteriser thread per core; for a window this size, drawing only what changed, more than four
/// cost more in waking and waiting than they win: on 15 cores, four threads drew the same frames
/// for about two thirds of the CPU and kept a whole-board shuffle smoother. Other drivers ignore it,
/// and a count the user set is kept.
/// </summary>
internal static class SoftwareGl
{
    public const string ThreadsVariable = "LP_NUM_THREADS";
    public const int Threads = 4;

    /// <summary>Before the window (and so the GL driver) is made.</summary>
    public static void LimitThreads() =>
        Libc.DefaultEnvironment(ThreadsVariable, Math.Min(Threads, Environment.ProcessorCount).ToString(System.Globalization.CultureInfo.InvariantCulture));
}
