/*
 * Starts the built game as a process and compares what it prints with the log it leaves in its
 * data folder. OpenHome runs it and hands back the console output with the log's non-error lines,
 * which one test expects to be absent from the console and the other, with --verbose, to be
 * present. The help test needs no window and checks the scene list against the one
 * HostOptionsParserTests keeps.
 */
using System.Text.RegularExpressions;
using Xunit;

namespace TileTiers.Desktop.Tests;

/// <summary>
/// What a player's console shows: the errors, not the development lines, which are all in the log
/// file of the data folder; --verbose puts every line on the console too.
/// </summary>
[Xunit.Collection(GameProcesses.Name)]
public sealed class ConsoleLinesProcessTests : IDisposable
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    /// <summary>
    /// xUnit makes a new instance for each test, so each gets a folder of its own, which Dispose
    /// removes with the log inside.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), $"tiletiers-console-{Guid.NewGuid():N}");

    public ConsoleLinesProcessTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>Opens the home screen on a fresh data folder (no window settings yet) and ends.</summary>
    (GameProcess.Outcome run, string[] plain) OpenHome(string name, params string[] extra)
    {
        var data = Path.Combine(root, name);
        var run = GameProcess.Run(new[] { "--data-dir", data, "--after", "0.5" }.Concat(extra), needsWindow: true, Timeout);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var log = File.ReadAllLines(Path.Combine(data, "TileTiers.log"));
        // Error lines are dropped because they may appear on the console in either mode; blank
        // ones would match any text.
        return (run, log.Where(l => l.Length > 0 && !l.StartsWith("[error] ", StringComparison.Ordinal)).ToArray());
    }

    [SkippableFact]
    public void A_players_console_has_no_development_lines_and_the_log_file_has_them_all()
    {
        var why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);

        var (run, plain) = OpenHome("data");

        // Proves the log holds a development line, as the loop below would pass on an empty list.
        Assert.Contains(plain, l => l.StartsWith("No window settings at", StringComparison.Ordinal));
        var console = run.Output + run.Errors;
        foreach (var line in plain) Assert.DoesNotContain(line, console);
        // Fragments are searched for as well, to catch such a line printed in other words than the
        // log's.
        Assert.DoesNotContain("No window settings", console);
        Assert.DoesNotContain("Sequence capacity", console);
        Assert.DoesNotContain("No sound device", console);
    }

    [SkippableFact]
    public void With_verbose_the_console_has_every_line_of_the_log_file()
    {
        var why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);

        var (run, plain) = OpenHome("verbose", "--verbose");

        Assert.Contains(plain, l => l.StartsWith("No window settings at", StringComparison.Ordinal));
        foreach (var line in plain) Assert.Contains(line, run.Output);
    }

    [Fact]
    public void Help_names_every_scene_the_game_has()
    {
        var help = GameProcess.Run(new[] { "--help" }, needsWindow: false, Timeout);
        var wrong = GameProcess.Run(new[] { "--scene", "NoSuchScene" }, needsWindow: false, Timeout);

        Assert.Equal(0, help.ExitCode);
        Assert.Equal(2, wrong.ExitCode);
        // The refusal of an unknown scene ends with a list such as "(scenes: A, B)", from which
        // the group takes "A, B".
        var list = Regex.Match(wrong.Errors, @"\(scenes: ([^)]*)\)");
        Assert.True(list.Success, wrong.Errors);
        var scenes = list.Groups[1].Value.Split(", ");
        Assert.Equal(HostOptionsParserTests.SceneNames.Order(), scenes.Order());
        foreach (var scene in scenes) Assert.Matches($@"\b{scene}\b", help.Output);
    }
}
