/*
 * Runs the level-generate and level-report tools in a temporary folder and checks their exit code,
 * their output and what is on disk afterwards. xUnit builds a new instance for each test case, so
 * the constructor gives every case its own empty root and Dispose removes it. A case first puts
 * files under root, often in Levels, then calls Run with a tool's command name. CopyDirectory is
 * shared with the pack checker's tests.
 */
using TileTiers.Tools;
using Xunit;

namespace TileTiers.Game.Tests.Tools;

/// <summary>The terminal tools run in a scratch folder, as a designer might start them from the wrong place.</summary>
public sealed class GameToolTests : GameStateTest
{
    readonly string root = Path.Combine(Path.GetTempPath(), $"tiletiers-tool-{Guid.NewGuid():N}");

    public GameToolTests() => Directory.CreateDirectory(root);

    public override void Dispose()
    {
        Directory.Delete(root, recursive: true);
        base.Dispose();
    }

    (int exit, string output) Run(string tool)
    {
        var output = new StringWriter();
        // The null-forgiving marks check nothing at run time: a null from Find, or a tool without
        // a Run, ends the case in a NullReferenceException instead of an assertion.
        var exit = GameTools.Find(tool)!.Run!(new ToolSettings(root, null), output);
        return (exit, output.ToString());
    }

    string Levels => Path.Combine(root, "Assets", "Resources", "LevelDesign");

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_generator_writes_nothing_outside_the_project(bool solution, bool levelFolders)
    {
        if (solution) File.WriteAllText(Path.Combine(root, "TileTiers.sln"), "");
        if (levelFolders) Directory.CreateDirectory(Levels);

        var (exit, output) = Run("level-generate");

        Assert.Equal(1, exit);
        Assert.Contains("is not the TileTiers project", output);
        // The refusal names the missing part: the level folder when the solution file is there,
        // and the solution file in the other two cases.
        Assert.Contains(solution ? "Assets/Resources/LevelDesign" : "TileTiers.sln", output);
        Assert.Empty(Directory.GetFiles(root, "*.json", SearchOption.AllDirectories));
    }

    [Fact]
    public void The_report_names_every_level_file_it_cannot_play_and_leaves_the_old_report()
    {
        CopyDirectory(Path.Combine(AppContext.BaseDirectory, "Resources", "LevelDesign"), Levels);
        // The four kinds of damage sit in four layouts, so the tool must go on past the first bad
        // file to name them all.
        var broken = new[]
        {
            (file: Path.Combine(Levels, "Easy", "3.json"), why: "is empty"),
            (file: Path.Combine(Levels, "Medium", "7.json"), why: "is missing"),
            (file: Path.Combine(Levels, "Hard", "12.json"), why: "is not a level record"),
            (file: Path.Combine(Levels, "Master", "2.json"), why: "lacks matrix7"),
        };
        File.WriteAllText(broken[0].file, "");
        File.Delete(broken[1].file);
        File.WriteAllText(broken[2].file, "{\"matrix0\":[1,");
        // Well-formed JSON with matrix0 to matrix6 only: it parses, but a Master level has eight
        // layers, so it fails on matrix7.
        File.WriteAllText(broken[3].file, "{\"matrix0\":[],\"matrix1\":[],\"matrix2\":[],\"matrix3\":[],\"matrix4\":[],\"matrix5\":[],\"matrix6\":[]}");
        var report = Path.Combine(root, "docs", "levels.md");
        Directory.CreateDirectory(Path.GetDirectoryName(report)!);
        File.WriteAllText(report, "the last good report");

        var (exit, output) = Run("level-report");

        Assert.Equal(1, exit);
        foreach (var (file, why) in broken) Assert.Contains($"{file}: {why}", output);
        Assert.Contains("4 level files cannot be played", output);
        Assert.Equal("the last good report", File.ReadAllText(report));
    }

    /// <summary>A copy of a folder and everything in it (the tools' tests damage copies of the shipped files).</summary>
    internal static void CopyDirectory(string from, string to)
    {
        // Folders come first because File.Copy does not create them. It does not overwrite either,
        // so the target must not already hold these files.
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(folder.Replace(from, to));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to));
    }
}
