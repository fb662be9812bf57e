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

    /// <summary>
    /// Runs the built game and waits for it to end. Every run's data folder is inside the temp
    /// folder: the one the arguments name (any other is refused, so no test reaches the player's
    /// own) or, when they name none, one made for this run and removed after it; the default
    /// folder itself is moved into the temp folder for the run (XDG_DATA_HOME).
    /// </summary>
    /// <param name="gameFolder">A copy of the built game to run instead of the build itself.</param>
    /// <param name="wrapper">A command the whole run goes through (as another user: setpriv …).</param>
    public static Outcome Run(IEnumerable<string> arguments, bool needsWindow, TimeSpan timeout, IReadOnlyDictionary<string, string>? environment = null,
        string? gameFolder = null, IReadOnlyList<string>? wrapper = null)
    {
        var scratch = Path.Combine(Path.GetTempPath(), $"tiletiers-run-{Guid.NewGuid():N}");
        Directory.CreateDirectory(scratch);
        try
        {
            var game = GameCommand(gameFolder ?? Folder);
            game.AddRange(WithTempDataFolder(arguments.ToList(), scratch));
            var command = needsWindow && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && FindOnPath("xvfb-run") != null
                ? new List<string> { "xvfb-run", "-a", "-s", "-screen 0 1280x1024x24" }.Concat(game).ToList()
                : game;
            if (wrapper != null) command = wrapper.Concat(command).ToList();
            var variables = new Dictionary<string, string> { ["XDG_DATA_HOME"] = Path.Combine(scratch, "default-data") };
            foreach (var (name, value) in environment ?? new Dictionary<string, string>()) variables[name] = value;
            return Start(command, variables, timeout);
        }
        finally { Directory.Delete(scratch, recursive: true); }
    }

    static List<string> GameCommand(string folder)
    {
        var apphost = Path.Combine(folder, OperatingSystem.IsWindows() ? "TileTiers.Desktop.exe" : "TileTiers.Desktop");
        return File.Exists(apphost) ? new List<string> { apphost } : new List<string> { "dotnet", Path.Combine(folder, "TileTiers.Desktop.dll") };
    }

    /// <summary>The arguments with a data folder inside the temp folder: theirs, checked, or one in <paramref name="scratch"/>.</summary>
    static List<string> WithTempDataFolder(List<string> arguments, string scratch)
    {
        var at = arguments.IndexOf("--data-dir");
        if (at < 0) return arguments.Concat(new[] { "--data-dir", Path.Combine(scratch, "data") }).ToList();
        // A relative name lands beside the tests (or is refused by the game), never in the player's folder.
        if (at + 1 < arguments.Count && Path.IsPathRooted(arguments[at + 1]) && !IsInTempFolder(arguments[at + 1]))
            throw new InvalidOperationException($"A test's game must keep its data inside the temp folder, not in \"{arguments[at + 1][..Math.Min(200, arguments[at + 1].Length)]}\".");
        return arguments;
    }

    public static bool IsInTempFolder(string path)
    {
        var temp = Path.GetFullPath(Path.GetTempPath()).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        return Path.GetFullPath(path).StartsWith(temp, StringComparison.Ordinal);
    }

    static Outcome Start(List<string> command, Dictionary<string, string> environment, TimeSpan timeout)
    {
        var start = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in command.Skip(1)) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment) start.Environment[name] = value;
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
