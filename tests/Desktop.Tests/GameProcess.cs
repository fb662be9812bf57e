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
    public static string? WhyNoDisplay() => SharedDisplay.WhyNone;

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
            var command = wrapper != null ? wrapper.Concat(game).ToList() : game;
            return Start(command, Environment(scratch, needsWindow, environment), timeout);
        }
        finally { Directory.Delete(scratch, recursive: true); }
    }

    /// <summary>
    /// Starts the built game and hands it back running, for a test that must act while it plays: its
    /// output lines are there to wait on, and <see cref="LiveGame.Stop"/> closes it as a signal would.
    /// </summary>
    /// <param name="environment">The test's own variables (a DISPLAY of its own …) over the run's.</param>
    public static LiveGame StartLive(IEnumerable<string> arguments, IReadOnlyDictionary<string, string>? environment = null)
    {
        var scratch = Path.Combine(Path.GetTempPath(), $"tiletiers-run-{Guid.NewGuid():N}");
        Directory.CreateDirectory(scratch);
        var command = GameCommand(Folder);
        command.AddRange(WithTempDataFolder(arguments.ToList(), scratch));
        var start = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in command.Skip(1)) start.ArgumentList.Add(a);
        foreach (var (name, value) in Environment(scratch, needsWindow: true, environment)) start.Environment[name] = value;
        return new LiveGame(Process.Start(start)!, scratch);
    }

    /// <summary>The run's variables: the default data folder moved into <paramref name="scratch"/>, the shared display, the test's own.</summary>
    static Dictionary<string, string> Environment(string scratch, bool needsWindow, IReadOnlyDictionary<string, string>? extra)
    {
        var variables = new Dictionary<string, string> { ["XDG_DATA_HOME"] = Path.Combine(scratch, "default-data") };
        if (needsWindow && SharedDisplay.Name is { Length: > 0 } display) variables["DISPLAY"] = display;
        foreach (var (name, value) in extra ?? new Dictionary<string, string>()) variables[name] = value;
        return variables;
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

}

/// <summary>A game started by <see cref="GameProcess.StartLive"/>, still running.</summary>
internal sealed class LiveGame : IDisposable
{
    readonly Process process;
    readonly string scratch;
    readonly List<string> output = new();
    readonly System.Text.StringBuilder errors = new();

    public LiveGame(Process process, string scratch)
    {
        this.process = process;
        this.scratch = scratch;
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) { output.Add(e.Data); Monitor.PulseAll(output); } };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>
    /// Waits until the game has printed a line holding <paramref name="text"/> (the <paramref name="times"/>th such
    /// line, for a state it comes back to); false when it ended or the time ran out first.
    /// </summary>
    public bool WaitForLine(string text, TimeSpan timeout, int times = 1)
    {
        var until = DateTime.UtcNow + timeout;
        lock (output)
        {
            bool Seen() => output.Count(l => l.Contains(text, StringComparison.Ordinal)) >= times;
            while (!Seen())
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || process.HasExited) return Seen();
                Monitor.Wait(output, left < TimeSpan.FromMilliseconds(200) ? left : TimeSpan.FromMilliseconds(200));
            }
            return true;
        }
    }

    /// <summary>What the game has printed so far, for a failure's message.</summary>
    public string OutputSoFar
    {
        get { lock (output) return string.Join("\n", output); }
    }

    /// <summary>Closes the game as the session's end would (SIGTERM) and waits for it.</summary>
    public GameProcess.Outcome Stop(TimeSpan timeout)
    {
        if (!process.HasExited) using (var kill = Process.Start("kill", new[] { "-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) })) kill.WaitForExit();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not close within {timeout.TotalSeconds} s of being asked.");
        }
        process.WaitForExit();
        lock (output) lock (errors) return new GameProcess.Outcome(process.ExitCode, string.Join("\n", output), errors.ToString());
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
        try { Directory.Delete(scratch, recursive: true); } catch (IOException) { }
    }
}
