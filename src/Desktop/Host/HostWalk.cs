using TileTiers.Tools.Soak;

namespace TileTiers.Desktop;

/// <summary>The walk through levels --autoplay-levels asks for, reporting this process's resident memory on the console.</summary>
public static class HostWalk
{
    public static WindowWalk? For(HostOptions options) =>
        options.AutoplayLevels is { } levels ? new WindowWalk(levels, ResidentBytes, Console.WriteLine) : null;

    static long ResidentBytes()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.WorkingSet64;
    }
}
