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
        new GameTool("level-report", "play every shipped level 100 times and write docs/levels.md", Run: LevelReportTool.Run),
        new GameTool("level-generate", "design every level file again from the shipped seed", Run: LevelGenerateTool.Run),
        new GameTool(PackChecker, "check level counts and pictures, show packs, number a folder",
            OpenScene: (world, s) => PackCheckerScene.Register(world, CheckedResources.For(world, s.ProjectRoot), s.RenameDir)),
        new GameTool("logo", "lay out the title arrangement: 112 tiles in six stacked layers", OpenScene: (world, _) => LogoScene.Register(world)),
        new GameTool(SoakTool.Name, $"play {SoakTool.LevelsOption} N levels (default {SoakTool.DefaultLevels}) and score-mode games headless, checking everything", Run: SoakTool.Run),
    };

    public static GameTool? Find(string name) => All.FirstOrDefault(t => t.Name == name);

    static GameTool Editor(string name, BoardLayout layout) =>
        new(name, $"draw {layout} levels into the project (--level N opens one)",
            OpenScene: (world, s) => LevelEditorScene.Register(world, layout, s.ProjectRoot, s.Level, NotTheProject(s.ProjectRoot)));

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
}
