using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Tools.Editor;
using TileTiers.Tools.LevelDesign;
using TileTiers.Tools.PackChecker;
using TileTiers.Tools.Soak;
using TileTiers.Tools.TestScenes;

namespace TileTiers.Tools;

/// <summary>
/// What a level-design tool is started with: the project it works in, a level to open, the folder
/// of pictures to number, and for the soak the levels to play and the random seed.
/// </summary>
public sealed record ToolSettings(string ProjectRoot, int? Level, string? RenameDir = null, int? Levels = null, int? Seed = null);

/// <summary>
/// A level-design tool: either a scene in the game's window (<see cref="OpenScene"/> registers it and
/// names it) or a command that runs in the terminal and returns an exit code (<see cref="Run"/>).
/// </summary>
public sealed record GameTool(string Name, string Summary, Func<World, ToolSettings, string>? OpenScene = null, Func<ToolSettings, TextWriter, int>? Run = null);

/// <summary>The level-design tools, by the names given to --tool.</summary>
public static class GameTools
{
    public const string PackChecker = "pack-checker";

    public static readonly IReadOnlyList<GameTool> All = new[]
    {
        Editor("editor-easy", BoardLayout.Easy),
        Editor("editor-medium", BoardLayout.Medium),
        Editor("editor-hard", BoardLayout.Hard),
        Editor("editor-master", BoardLayout.Master),
        new GameTool("level-report", "play every shipped level 100 times and write docs/levels.md", Run: RunLevelReport),
        new GameTool("level-generate", "design every level file again from the shipped seed", Run: RunLevelGenerate),
        new GameTool(PackChecker, "check level counts and pictures, show packs, number a folder",
            OpenScene: (world, s) => PackCheckerScene.Register(world, CheckedResources.For(world, s.ProjectRoot), s.RenameDir)),
        new GameTool("logo", "lay out the title arrangement: 112 tiles in six stacked layers", OpenScene: (world, _) => LogoScene.Register(world)),
        new GameTool(SoakTool.Name, $"play {SoakTool.LevelsOption} N levels (default {SoakTool.DefaultLevels}) and score-mode games headless, checking everything", Run: SoakTool.Run),
    };

    public static GameTool? Find(string name) => All.FirstOrDefault(t => t.Name == name);

    static GameTool Editor(string name, BoardLayout layout) =>
        new(name, $"draw {layout} levels into the project (--level N opens one)",
            OpenScene: (world, s) => LevelEditorScene.Register(world, layout, s.ProjectRoot, s.Level, NotTheProject(s.ProjectRoot)));

    static int RunLevelReport(ToolSettings settings, TextWriter output)
    {
        var resources = Path.Combine(settings.ProjectRoot, "Assets", "Resources");
        if (!Directory.Exists(Path.Combine(resources, "LevelDesign")))
        {
            output.WriteLine($"No level folders under \"{Path.GetFullPath(resources)}\"; give the project with --project-root.");
            return 1;
        }
        var report = Path.GetFullPath(Path.Combine(settings.ProjectRoot, "docs", "levels.md"));
        var problems = new List<string>();
        var levels = LevelReport.Load(resources, problems);
        if (problems.Count > 0)
        {
            // A report that leaves levels out would read as if they were fine.
            foreach (var problem in problems) output.WriteLine(problem);
            output.WriteLine($"{problems.Count} level files cannot be played; {report} is left as it was.");
            return 1;
        }
        var markdown = LevelReport.ToMarkdown(LevelReport.Measure(levels));
        output.Write(markdown);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(report)!);
            File.WriteAllText(report, markdown);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            output.WriteLine($"Cannot write {report}: {e.Message}");
            return 1;
        }
        output.WriteLine($"Written to {report}");
        return 0;
    }

    /// <summary>Why the folder is not the project the level tools work in, or none: it must hold TileTiers.sln and the level folders.</summary>
    public static string? NotTheProject(string projectRoot)
    {
        var root = Path.GetFullPath(projectRoot);
        if (!Directory.Exists(root)) return $"\"{root}\" does not exist; run from the repository root or give the project with --project-root.";
        var missing = new List<string>();
        if (!File.Exists(Path.Combine(root, "TileTiers.sln"))) missing.Add("TileTiers.sln");
        if (!Directory.Exists(Path.Combine(root, "Assets", "Resources", "LevelDesign"))) missing.Add("Assets/Resources/LevelDesign");
        return missing.Count == 0 ? null
            : $"\"{root}\" is not the TileTiers project (it has no {string.Join(" and no ", missing)}); run from the repository root or give it with --project-root.";
    }

    static int RunLevelGenerate(ToolSettings settings, TextWriter output)
    {
        // 301 files written into the wrong folder are a mess to clean up: write only into the project.
        if (NotTheProject(settings.ProjectRoot) is { } why)
        {
            output.WriteLine(why);
            return 1;
        }
        var generator = new LevelGenerator();
        foreach (var layout in LevelFiles.Layouts)
        {
            var plans = generator.Generate(layout, layout.FileCount);
            LevelFiles.WriteAll(settings.ProjectRoot, layout, plans);
            output.WriteLine($"{layout}: {plans.Count} levels, {plans[0].Total} to {plans[^1].Total} tiles, in {LevelFiles.Folder(settings.ProjectRoot, layout)}");
        }
        return 0;
    }
}
