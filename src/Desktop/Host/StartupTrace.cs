using System.Diagnostics;

namespace TileTiers.Desktop;

/// <summary>Milestones of start-up, printed with --timing, to see where the time to the first frame goes.</summary>
public static class StartupTrace
{
    public static bool Enabled { get; set; }

    public static void Mark(string milestone)
    {
        if (!Enabled) return;
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"timing: {(DateTime.Now - self.StartTime).TotalMilliseconds,6:F0} ms  {milestone}");
    }
}
