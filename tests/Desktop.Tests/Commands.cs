/*
 * Runs an external program and returns its exit code and both output streams as text, or throws
 * when it overruns its time limit; Succeeds reduces that to yes or no, and Missing looks a program
 * up on the PATH without starting it.
 */
using System.Diagnostics;

namespace TileTiers.Desktop.Tests;

/// <summary>Other programs, run to their end with their output kept.</summary>
internal static class Commands
{
    static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(120);

    public sealed record Outcome(int ExitCode, string Output, string Errors)
    {
        public string Text => $"exit {ExitCode}\n{Output}\n{Errors}";
    }

    public static string? Missing(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, name)))
            ? null : $"{name} is not installed";

    /// <param name="environment">Variables to set, or (null) to remove.</param>
    public static Outcome Run(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null,
        string? workingFolder = null, TimeSpan? timeout = null)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        // With no environment given the loop does nothing and the program inherits this process's
        // variables unchanged.
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        if (workingFolder != null) start.WorkingDirectory = workingFolder;
        using var process = Process.Start(start)!;
        // Both pipes are drained while the program runs; left unread, a full pipe would block it
        // and the wait below would end only at the limit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        var limit = timeout ?? DefaultTimeout;
        if (!process.WaitForExit(limit))
        {
            // Child processes are ended too, as they could outlive the program and hold its pipes
            // open.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{Path.GetFileName(program)} did not end within {limit.TotalSeconds} s.");
        }
        return new Outcome(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Whether <paramref name="program"/> ran and ended well; false also when it is not there at all.</summary>
    public static bool Succeeds(string program, params string[] arguments)
    {
        // Process.Start throws Win32Exception when the program cannot be started; a
        // TimeoutException from Run still reaches the caller.
        try { return Run(program, arguments).ExitCode == 0; }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }
}
