using System.Diagnostics;
using System.Reflection;

namespace TileTiers.Desktop.Tests;

/// <summary>Starts the built game as its own process, under the display there is or a virtual one.</summary>
internal static class GameProcess
{
    public sealed record Outcome(int ExitCode, string Output, string Errors);

    static string Folder =>
        typeof(GameProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().First(a => a.Key == "DesktopOutput").Value!;

    /// <summary>Why a window cannot be opened here, or null when it can.</summary>
    public static string? WhyNoDisplay()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        return FindOnPath("xvfb-run") == null ? "no display server: DISPLAY is not set and xvfb-run is not installed (apt-get install xvfb xauth)" : null;
    }

    /// <summary>The folder of the built game, its resources included: tests copy it to damage the copy.</summary>
    public static string BuiltGame => Folder;

    /// <param name="gameFolder">A copy of the built game to run instead of the build itself.</param>
    public static Outcome Run(IEnumerable<string> arguments, bool needsWindow, TimeSpan timeout, IReadOnlyDictionary<string, string>? environment = null,
        string? gameFolder = null)
    {
        var folder = gameFolder ?? Folder;
        var apphost = Path.Combine(folder, OperatingSystem.IsWindows() ? "TileTiers.Desktop.exe" : "TileTiers.Desktop");
        var game = File.Exists(apphost) ? new List<string> { apphost } : new List<string> { "dotnet", Path.Combine(folder, "TileTiers.Desktop.dll") };
        game.AddRange(arguments);
        var command = needsWindow && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && FindOnPath("xvfb-run") != null
            ? new List<string> { "xvfb-run", "-a", "-s", "-screen 0 1280x1024x24" }.Concat(game).ToList()
            : game;

        var start = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in command.Skip(1)) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not end within {timeout.TotalSeconds} s.");
        }
        return new Outcome(process.ExitCode, output.Result, errors.Result);
    }

    static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);
}
