using System.Diagnostics;

namespace TileTiers.Desktop.Tests;

/// <summary>
/// One virtual display for the whole test run, when there is no display of its own: started once,
/// ready when it names its number (no waiting on the clock), and ended with the run. Each game the
/// tests start opens its window there instead of starting an X server of its own.
/// </summary>
internal static class SharedDisplay
{
    static readonly Lazy<string?> Display = new(Start);

    /// <summary>The display the games open their windows on ("" when the machine's own is used), or none.</summary>
    public static string? Name => Display.Value;

    /// <summary>Why no display can be had, or null.</summary>
    public static string? WhyNone =>
        Name != null ? null : "no display server: DISPLAY is not set and Xvfb is not installed (apt-get install xvfb)";

    static string? Start()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return "";
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return "";
        var xvfb = Which("Xvfb");
        if (xvfb == null) return null;
        // -displayfd: the server picks a free display and writes its number once it takes clients.
        var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        var server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            server.Kill();
            return null;
        }
        AppDomain.CurrentDomain.ProcessExit += (_, _) => { try { server.Kill(); } catch (InvalidOperationException) { } };
        return ":" + number.Trim();
    }

    static string? Which(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);
}

/// <summary>
/// The tests that start the game as a process run one at a time, after the others: a window test
/// never competes with another for the display, the sound device or the processor.
/// </summary>
[Xunit.CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameProcesses
{
    public const string Name = "Game processes";
}
