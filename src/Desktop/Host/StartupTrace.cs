using System.Diagnostics;
using System.Globalization;

namespace TileTiers.Desktop;

/// <summary>
/// Milestones of start-up, printed with --timing, to see where the time to the first frame goes.
/// Times count from the process's start as the kernel recorded it, read cheaply once.
/// </summary>
public static class StartupTrace
{
    static double? startOffsetMs;

    public static bool Enabled { get; set; }

    /// <summary>Milliseconds since the process started.</summary>
    public static double SinceProcessStart()
    {
        startOffsetMs ??= ProcessAgeMs() - Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
        return startOffsetMs.Value + Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
    }

    public static void Mark(string milestone)
    {
        if (Enabled) Console.WriteLine($"timing: {SinceProcessStart(),6:F0} ms  {milestone}");
    }

    // The kernel keeps the start time in clock ticks since boot; the uptime says how long ago that was.
    static double ProcessAgeMs()
    {
        try
        {
            if (OperatingSystem.IsLinux())
            {
                var stat = File.ReadAllText("/proc/self/stat");
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                var startTicks = double.Parse(fields[19], CultureInfo.InvariantCulture);
                var uptime = double.Parse(File.ReadAllText("/proc/uptime").Split(' ')[0], CultureInfo.InvariantCulture);
                return uptime * 1000.0 - startTicks * 1000.0 / 100.0; // USER_HZ is 100 on Linux
            }
            using var self = Process.GetCurrentProcess();
            return (DateTime.Now - self.StartTime).TotalMilliseconds;
        }
        catch (Exception e) when (e is IOException or FormatException or IndexOutOfRangeException or InvalidOperationException)
        {
            return 0;
        }
    }
}
