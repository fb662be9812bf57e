using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Tools.Editor;
using TileTiers.Game.Tools.LevelDesign;

namespace TileTiers.Game.Tools;

/// <summary>What a level-design tool is started with: the project it works in, and a level to open.</summary>
public sealed record ToolSettings(string ProjectRoot, int? Level);

/// <summary>
/// A level-design tool: either a scene in the game's window (<see cref="OpenScene"/> registers it and
/// names it) or a command that runs in the terminal and returns an exit code (<see cref="Run"/>).
/// </summary>
public sealed record GameTool(string Name, string Summary, Func<World, ToolSettings, string>? OpenScene = null, Func<ToolSettings, TextWriter, int>? Run = null);

/// <summary>The level-design tools, by the names given to --tool.</summary>
public static class GameTools
{
    public static readonly IReadOnlyList<GameTool> All = new[]
    {
        Editor("editor-easy", ModeGame.Easy),
        Editor("editor-medium", ModeGame.Medium),
        Editor("editor-hard", ModeGame.Hard),
        Editor("editor-master", ModeGame.Master),
        new GameTool("level-report", "play every shipped level 100 times and write docs/levels.md", Run: RunLevelReport),
        new GameTool("level-generate", "design every level file again from the shipped seed", Run: RunLevelGenerate),
    };

    public static GameTool? Find(string name) => All.FirstOrDefault(t => t.Name == name);

    static GameTool Editor(string name, ModeGame layout) =>
        new(name, $"draw {layout} levels (--level N opens one)", OpenScene: (world, s) => LevelEditorScene.Register(world, layout, s.ProjectRoot, s.Level));

    static int RunLevelReport(ToolSettings settings, TextWriter output)
    {
        var resources = Path.Combine(settings.ProjectRoot, "Assets", "Resources");
        if (!Directory.Exists(Path.Combine(resources, "LevelDesign")))
        {
            output.WriteLine($"No level folders under \"{resources}\"; give the project with --project-root.");
            return 1;
        }
        var markdown = LevelReport.ToMarkdown(LevelReport.Measure(resources));
        output.Write(markdown);
        var docs = Path.Combine(settings.ProjectRoot, "docs");
        Directory.CreateDirectory(docs);
        File.WriteAllText(Path.Combine(docs, "levels.md"), markdown);
        output.WriteLine($"Written to {Path.Combine(docs, "levels.md")}");
        return 0;
    }

    static int RunLevelGenerate(ToolSettings settings, TextWriter output)
    {
        var generator = new LevelGenerator();
        foreach (var layout in LevelFiles.Layouts)
        {
            var plans = generator.Generate(layout, LevelFiles.DesignedCount(layout));
            LevelFiles.WriteAll(settings.ProjectRoot, layout, plans);
            output.WriteLine($"{layout}: {plans.Count} levels, {plans[0].Total} to {plans[^1].Total} tiles, in {LevelFiles.Folder(settings.ProjectRoot, layout)}");
        }
        return 0;
    }
}
