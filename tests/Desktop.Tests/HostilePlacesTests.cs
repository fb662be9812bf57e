/*
 * Runs the built program in separate processes against a throwaway folder and checks how it
 * refuses or reports bad input. The constructor lays out a project with an empty level folder and,
 * beside it, an outside folder holding one file of known text. The theory picks one check by its
 * row text; the check plants the obstacle, starts the program, and asserts the exit code and what
 * was printed. Back in the theory, assertions common to the rows confirm that the outside folder
 * is untouched and no temporary file is left. A check that needs a display, Linux or mount rights
 * skips itself, which also ends the row before those common assertions.
 */
using System.Text.RegularExpressions;
using Xunit;

namespace TileTiers.Desktop.Tests;

/// <summary>
/// The built game and its tools started on hostile files and places: links where the tools write,
/// a screenshot into a folder that is not there, a project that cannot be written, arguments that
/// would flood the console. Each ends with a reason and its exit code, writes nothing through a link
/// or outside the project, and says each thing once.
/// </summary>
[Xunit.Collection(GameProcesses.Name)]
public sealed class HostilePlacesTests : IDisposable
{
    /// <summary>
    /// Limit for one process, not for a row: HugeArguments starts five, each with its own 120
    /// seconds.
    /// </summary>
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    /// <summary>
    /// xUnit builds a new instance for each row, so the fresh GUID gives each row its own tree and
    /// nothing planted by one is seen by another.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), $"tiletiers-places-{Guid.NewGuid():N}");

    public HostilePlacesTests()
    {
        Directory.CreateDirectory(Path.Combine(Project, "Assets", "Resources", "LevelDesign"));
        Directory.CreateDirectory(Path.Combine(root, "outside"));
        File.WriteAllText(Outside, "kept");
    }

    /// <summary>
    /// A recursive delete removes a symbolic link itself and does not follow it, so the planted
    /// links need no clean-up of their own.
    /// </summary>
    public void Dispose() => Directory.Delete(root, recursive: true);

    string Project => Path.Combine(root, "project");
    string Levels => Path.Combine(Project, "Assets", "Resources", "LevelDesign");
    string Outside => Path.Combine(root, "outside", "precious.txt");

    /// <summary>
    /// Must stay a skippable theory: Skip.If and Skip.IfNot throw, and under a plain Theory that
    /// would count as a failure.
    /// </summary>
    [SkippableTheory]
    [InlineData("9: docs/levels.md is a link (level-report)")]
    [InlineData("9: the docs folder is a link (level-report)")]
    [InlineData("9: a level file is a link to a device, another a pipe (level-report)")]
    [InlineData("9: a level file is a link (level-generate)")]
    [InlineData("9: a layout's level folder is a link (level-generate)")]
    [InlineData("10: --screenshot into a folder that is not there")]
    [InlineData("10: --screenshot onto a link")]
    [InlineData("12: level-generate in a project it cannot write")]
    [InlineData("15: the editor opens a damaged level")]
    [InlineData("15: an argument of 100 KB")]
    [InlineData("15: a trial of a level the scene does not play")]
    public void A_hostile_file_or_place_ends_with_a_reason_and_nothing_written_where_it_must_not_be(string row)
    {
        // Attribute arguments must be constants, so rows carry text and this switch turns it into
        // a method. The text has to match the InlineData exactly; a row added without a case
        // throws instead of passing unchecked.
        Action check = row switch
        {
            "9: docs/levels.md is a link (level-report)" => ReportOntoALinkedFile,
            "9: the docs folder is a link (level-report)" => ReportIntoALinkedFolder,
            "9: a level file is a link to a device, another a pipe (level-report)" => ReportOfLevelFilesThatAreNotFiles,
            "9: a level file is a link (level-generate)" => GenerateOverALinkedLevelFile,
            "9: a layout's level folder is a link (level-generate)" => GenerateIntoALinkedLevelFolder,
            "10: --screenshot into a folder that is not there" => ScreenshotIntoAMissingFolder,
            "10: --screenshot onto a link" => ScreenshotOntoALink,
            "12: level-generate in a project it cannot write" => GenerateInAReadOnlyProject,
            "15: the editor opens a damaged level" => EditorOnADamagedLevel,
            "15: an argument of 100 KB" => HugeArguments,
            "15: a trial of a level the scene does not play" => TrialInTheWrongScene,
            _ => throw new ArgumentException(row),
        };
        check();
        Assert.Equal("kept", File.ReadAllText(Outside));
        // Catches new files that the text comparison would miss: with docs linked to this folder,
        // a report written through the link would appear here as levels.md.
        Assert.Equal(new[] { "precious.txt" }, Directory.GetFiles(Path.Combine(root, "outside")).Select(Path.GetFileName));
        Assert.Empty(Directory.GetFiles(root, "*.tmp", SearchOption.AllDirectories));
    }

    string Data => Path.Combine(root, "data");

    /// <summary>A run in the terminal, with the test's own data folder unless the arguments name one.</summary>
    GameProcess.Outcome Tool(params string[] arguments) =>
        GameProcess.Run(arguments.Contains("--data-dir") ? arguments : arguments.Append("--data-dir").Append(Data), needsWindow: false, Timeout);

    /// <summary>
    /// In these checks 1 goes with a file or place that stops the work, 2 with refused arguments,
    /// and 0 with the editor, which reports the damaged level and carries on. Both streams go into
    /// the failure message, since the process is gone by then.
    /// </summary>
    static void Ended(int code, GameProcess.Outcome run) => Assert.True(run.ExitCode == code, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");

    /// <summary>
    /// The level-generate and editor checks call this before their run; the level-report checks do
    /// without it.
    /// </summary>
    void MakeTheProject() => File.WriteAllText(Path.Combine(Project, "TileTiers.sln"), "");

    void ReportOntoALinkedFile()
    {
        var report = Path.Combine(Project, "docs", "levels.md");
        Directory.CreateDirectory(Path.GetDirectoryName(report)!);
        File.CreateSymbolicLink(report, Outside);

        var run = Tool("--tool", "level-report", "--project-root", Project);

        Ended(1, run);
        // Exactly one match, so a reason printed twice fails too. The path is escaped because its
        // dots, and backslashes on Windows, mean something else in a pattern.
        Assert.Single(Regex.Matches(run.Output, $"\"{Regex.Escape(report)}\" is a link to"));
        // Replacing the link with an ordinary file would leave the outside text intact and pass
        // the common assertions; LinkTarget would then be null, and this fails.
        Assert.Equal(Outside, new FileInfo(report).LinkTarget);
    }

    void ReportIntoALinkedFolder()
    {
        Directory.CreateSymbolicLink(Path.Combine(Project, "docs"), Path.Combine(root, "outside"));

        var run = Tool("--tool", "level-report", "--project-root", Project);

        Ended(1, run);
        Assert.Contains($"\"{Path.Combine(Project, "docs")}\" is a link to", run.Output);
    }

    void ReportOfLevelFilesThatAreNotFiles()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && File.Exists("/usr/bin/mkfifo"), "needs Linux's /dev/zero and mkfifo");
        var easy = Path.Combine(Levels, "Easy");
        Directory.CreateDirectory(easy);
        File.CreateSymbolicLink(Path.Combine(easy, "1.json"), "/dev/zero");
        // Reading either entry would not finish: /dev/zero has no end, and opening a pipe that has
        // no writer blocks. Waiting for mkfifo makes sure the pipe exists before the tool starts.
        using (var mkfifo = System.Diagnostics.Process.Start("/usr/bin/mkfifo", Path.Combine(easy, "2.json"))) mkfifo.WaitForExit();

        var run = Tool("--tool", "level-report", "--project-root", Project);

        Ended(1, run);
        Assert.Contains($"{Path.Combine(easy, "1.json")}: is a link to \"/dev/zero\", not a level file; it is not read", run.Output);
        Assert.Contains($"{Path.Combine(easy, "2.json")}: is a named pipe, not a level file; it is not read", run.Output);
        // Just two entries were planted, so the count of 301 takes in levels that have no file at
        // all.
        Assert.Contains("301 level files cannot be played", run.Output);
        Assert.False(Directory.Exists(Path.Combine(Project, "docs")));
    }

    void GenerateOverALinkedLevelFile()
    {
        MakeTheProject();
        var linked = Path.Combine(Levels, "Easy", "5.json");
        Directory.CreateDirectory(Path.GetDirectoryName(linked)!);
        File.CreateSymbolicLink(linked, Outside);

        var run = Tool("--tool", "level-generate", "--project-root", Project);

        Ended(1, run);
        Assert.Contains($"\"{linked}\" is a link to", run.Output);
        Assert.Contains("No level file is written", run.Output);
        // The link is the sole entry, so the refusal has to come before any level is written, not
        // on reaching 5.json with earlier ones already saved.
        Assert.Equal(new[] { linked }, Directory.GetFiles(Levels, "*", SearchOption.AllDirectories));
    }

    void GenerateIntoALinkedLevelFolder()
    {
        MakeTheProject();
        var hard = Path.Combine(Levels, "Hard");
        Directory.CreateSymbolicLink(hard, Path.Combine(root, "outside"));

        var run = Tool("--tool", "level-generate", "--project-root", Project);

        Ended(1, run);
        Assert.Contains($"\"{hard}\" is a link to", run.Output);
        Assert.Empty(Directory.GetFiles(Levels, "*.json", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Starts the game directly because Tool passes needsWindow as false; the data folder must
    /// therefore be given here.
    /// </summary>
    GameProcess.Outcome Screenshot(string file)
    {
        var why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        return GameProcess.Run(new[] { "--scene", "Demo", "--data-dir", Data, "--screenshot", file, "--after", "0.2" }, needsWindow: true, Timeout);
    }

    void ScreenshotIntoAMissingFolder()
    {
        // Two absent levels: the message must name the inner folder, while the last assertion
        // looks for the outer one and so notices even a half-made path.
        var missing = Path.Combine(root, "missing", "deeper");

        var run = Screenshot(Path.Combine(missing, "x.png"));

        Ended(1, run);
        Assert.Contains($"\"{missing}\" does not exist, and none is made; the run ends with exit code 1", run.Errors);
        Assert.False(Directory.Exists(Path.Combine(root, "missing")));
    }

    void ScreenshotOntoALink()
    {
        var shot = Path.Combine(root, "shot.png");
        File.CreateSymbolicLink(shot, Outside);

        var run = Screenshot(shot);

        Ended(1, run);
        Assert.Contains($"\"{shot}\" is a link to", run.Errors);
        Assert.Equal(Outside, new FileInfo(shot).LinkTarget);
    }

    void GenerateInAReadOnlyProject()
    {
        MakeTheProject();
        var easy = Path.Combine(Levels, "Easy");
        Directory.CreateDirectory(easy);
        File.WriteAllText(Path.Combine(easy, "1.json"), "the old level");
        var mounted = Path.Combine(root, "read-only");
        Directory.CreateDirectory(mounted);
        // A real read-only file system: an owner's permission bits would not stop a root test run.
        Skip.IfNot(Commands.Succeeds("mount", "--bind", Project, mounted) && Commands.Succeeds("mount", "-o", "remount,bind,ro", mounted),
            "no read-only mount can be made here (needs root and mount rights)");
        // The unmount sits in a finally so that a failed assertion does not leave the read-only
        // mount inside the tree that Dispose deletes.
        try
        {
            var run = Tool("--tool", "level-generate", "--project-root", mounted);

            Ended(1, run);
            Assert.Contains("Cannot ", run.Output);
            Assert.Contains("No level file is written; the project's levels are as they were.", run.Output);
            // The .NET runtime prints this word to the error stream when an exception escapes, so
            // a crash cannot pass for a refusal.
            Assert.DoesNotContain("Unhandled", run.Errors);
        }
        finally { Commands.Succeeds("umount", mounted); }
        Assert.Equal(new[] { Path.Combine(easy, "1.json") }, Directory.GetFiles(Levels, "*", SearchOption.AllDirectories));
        Assert.Equal("the old level", File.ReadAllText(Path.Combine(easy, "1.json")));
    }

    void EditorOnADamagedLevel()
    {
        var why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        MakeTheProject();
        var master = Path.Combine(Levels, "Master");
        Directory.CreateDirectory(master);
        // JSON cut off in the middle of an array, so parsing fails at the end of the text.
        File.WriteAllText(Path.Combine(master, "7.json"), "{\"matrix0\":[1,");

        var run = GameProcess.Run(new[] { "--tool", "editor-master", "--project-root", Project, "--level", "7", "--data-dir", Data, "--screenshot", Path.Combine(root, "editor.png"), "--after", "0.5" },
            needsWindow: true, Timeout);

        Ended(0, run);
        // Returns the one error line that mentions a level in any letter case; a second such line
        // fails the check.
        var said = Assert.Single(run.Errors.Split('\n'), l => l.Contains("level", StringComparison.OrdinalIgnoreCase));
        Assert.Contains("Level 7 of Master cannot be read (", said);
        Assert.EndsWith("; nothing is opened, and level 2 starts empty.", said);
    }

    void HugeArguments()
    {
        var huge = new string('x', 100_000);
        // The long text is tried as an option name and as the value of four options. Tool appends
        // its own data folder except in the --data-dir case, where the long value stands alone.
        foreach (var arguments in new[] { new[] { "--" + huge }, new[] { "--scene", huge }, new[] { "--tool", huge }, new[] { "--data-dir", huge }, new[] { "--screenshot", huge } })
        {
            var run = Tool(arguments);

            Ended(2, run);
            var said = run.Errors.Split('\n')[0];
            // At least 70 characters of the argument must come before the ellipsis, enough to
            // recognise it, while the next assertion keeps the whole first line under 300.
            Assert.Contains(new string('x', 70) + "…", said);
            Assert.True(said.Length < 300, $"{said.Length} characters: {said[..Math.Min(300, said.Length)]}");
            // Bounds both streams together, so the argument cannot be echoed in full further down.
            // The failure messages cut their own quotes for the same reason.
            Assert.True(run.Output.Length + run.Errors.Length < 5_000, $"{arguments[0][..Math.Min(20, arguments[0].Length)]}: {run.Output.Length + run.Errors.Length} characters printed");
        }
    }

    void TrialInTheWrongScene()
    {
        var run = Tool("--level", "301", "--scene", "GameMaster", "--verbose");

        Ended(2, run);
        Assert.Contains("hard track level 301 is played in GameHard, not GameMaster", run.Errors);
        Assert.DoesNotContain("Trying", run.Output + run.Errors);
    }

}
