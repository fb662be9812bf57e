using System.Diagnostics;

namespace TileTiers.Desktop.Tests;

/// <summary>
/// An X server of the test's own at a known screen size, with a small window manager (openbox) on it
/// or none, and the X tools that press keys in it and look at it. A test that makes windows
/// fullscreen never disturbs the shared display the other window tests use. The manager keeps its
/// settings and log in a temporary home, never the user's.
/// </summary>
internal sealed class OwnDesktop : IDisposable
{
    public const int Width = 1280, Height = 1024;
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    readonly Process server;
    readonly Process? manager;
    readonly string home;

    /// <summary>The display's name (":N"), for the DISPLAY of what runs on it.</summary>
    public string Display { get; }

    public bool HasWindowManager => manager != null;

    /// <summary>Why such a desktop cannot be had here (a tool that is not installed), or null.</summary>
    public static string? WhyNone(bool windowManager)
    {
        if (!OperatingSystem.IsLinux()) return "an X desktop of its own is made only on Linux";
        var tools = new List<(string command, string package)> { ("Xvfb", "xvfb"), ("xdotool", "xdotool"), ("xwininfo", "x11-utils"), ("xwd", "x11-apps") };
        if (windowManager) tools.Add(("openbox", "openbox"));
        var missing = tools.Where(t => Which(t.command) == null).ToList();
        return missing.Count == 0 ? null
            : $"{string.Join(", ", missing.Select(t => t.command))} not installed (apt-get install {string.Join(" ", missing.Select(t => t.package))})";
    }

    public OwnDesktop(bool windowManager)
    {
        home = Path.Combine(Path.GetTempPath(), $"tiletiers-desktop-{Guid.NewGuid():N}");
        Directory.CreateDirectory(home);
        // -displayfd: the server picks a free display and writes its number once it takes clients.
        server = Launch("Xvfb", new[] { "-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-nolisten", "tcp" }, null);
        var number = ReadLineWithin(server, Timeout);
        if (string.IsNullOrWhiteSpace(number))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb did not name its display");
        }
        Display = ":" + number.Trim();
        if (!windowManager) return;
        // The manager runs the command given once it manages the screen: its line is the sign it is ready.
        var environment = new Dictionary<string, string>
        {
            ["DISPLAY"] = Display,
            ["HOME"] = home,
            ["XDG_CONFIG_HOME"] = home,
            ["XDG_CACHE_HOME"] = home,
            ["XDG_DATA_HOME"] = home,
        };
        manager = Launch("openbox", new[] { "--sm-disable", "--startup", "echo window-manager-ready" }, environment);
        if (!ReadsLineWithin(manager, "window-manager-ready", Timeout))
        {
            Dispose();
            throw new InvalidOperationException("openbox did not start");
        }
    }

    /// <summary>The variables a game needs to open its window here.</summary>
    public IReadOnlyDictionary<string, string> GameEnvironment => new Dictionary<string, string> { ["DISPLAY"] = Display };

    /// <summary>The one window named <paramref name="name"/>, once it is there.</summary>
    public string FindWindow(string name) => Tool("xdotool", "search", "--sync", "--onlyvisible", "--name", $"^{name}$").Split('\n')[0].Trim();

    /// <summary>Gives the window the keyboard (through the manager when there is one) and presses a key.</summary>
    public void Press(string window, string key)
    {
        Tool("xdotool", HasWindowManager ? "windowactivate" : "windowfocus", "--sync", window);
        Tool("xdotool", "key", key);
    }

    /// <summary>Where the window's inside stands on the screen, and its size.</summary>
    public DesktopRect Geometry(string window)
    {
        var lines = Tool("xwininfo", "-id", window).Split('\n').Select(l => l.Trim()).ToList();
        int Value(string label) => int.Parse(lines.First(l => l.StartsWith(label, StringComparison.Ordinal))[label.Length..].Trim(),
            System.Globalization.CultureInfo.InvariantCulture);
        return new DesktopRect(Value("Absolute upper-left X:"), Value("Absolute upper-left Y:"), Value("Width:"), Value("Height:"));
    }

    /// <summary>What the whole screen shows now, as rows of RGB.</summary>
    public ScreenImage Capture()
    {
        var file = Path.Combine(home, "screen.xwd");
        Tool("xwd", "-root", "-silent", "-out", file);
        return ScreenImage.FromXwd(File.ReadAllBytes(file));
    }

    /// <summary>Reads <paramref name="read"/> until <paramref name="done"/> says it is so, or the time is up; the last reading.</summary>
    public static T WaitFor<T>(Func<T> read, Func<T, bool> done, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        var value = read();
        while (!done(value) && DateTime.UtcNow < until)
        {
            Thread.Sleep(50);
            value = read();
        }
        return value;
    }

    string Tool(string command, params string[] arguments)
    {
        using var process = Launch(command, arguments, new Dictionary<string, string> { ["DISPLAY"] = Display });
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{command} {string.Join(' ', arguments)} did not end within {Timeout.TotalSeconds} s");
        }
        if (process.ExitCode != 0) throw new InvalidOperationException($"{command} {string.Join(' ', arguments)} ended with exit code {process.ExitCode}");
        return output.Result;
    }

    static Process Launch(string command, IEnumerable<string> arguments, IReadOnlyDictionary<string, string>? environment)
    {
        var start = new ProcessStartInfo(command) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    static string? ReadLineWithin(Process process, TimeSpan timeout)
    {
        var line = process.StandardOutput.ReadLineAsync();
        return line.Wait(timeout) ? line.Result : null;
    }

    /// <summary>Whether the process prints <paramref name="wanted"/> before it ends or the time is up (it may say other things first).</summary>
    static bool ReadsLineWithin(Process process, string wanted, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        for (var left = timeout; left > TimeSpan.Zero; left = until - DateTime.UtcNow)
        {
            var line = ReadLineWithin(process, left);
            if (line == null) return false;
            if (line == wanted) return true;
        }
        return false;
    }

    static string? Which(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);

    public void Dispose()
    {
        foreach (var process in new[] { manager, server })
        {
            if (process == null) continue;
            try { if (!process.HasExited) process.Kill(); process.WaitForExit(); }
            catch (InvalidOperationException) { }
            process.Dispose();
        }
        try { Directory.Delete(home, recursive: true); } catch (IOException) { }
    }
}
