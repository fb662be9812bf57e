using System.Text;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;

namespace TileTiers.Tools.LevelDesign;

/// <summary>
/// How hard each shipped level is: its tile total, in how many of 100 random deals a player who
/// always takes the first free pair clears it without a shuffle, and how many automatic shuffles
/// that player needs on average to finish. Deals are seeded by layout, level and deal number, so
/// the report is the same on every run.
/// </summary>
public static class LevelReport
{
    public const int Deals = 100;

    public sealed record Row(BoardLayout Layout, int Level, int Tiles, int Layers, int Clears, double Shuffles, int Finished);

    /// <summary>One level file as the game would play it.</summary>
    public sealed record LevelFile(BoardLayout Layout, int Level, int[][] Layers);

    /// <summary>
    /// Reads every level file the catalogue names under <paramref name="resourceRoot"/>. Each file that
    /// is missing, not a plain file, unreadable, empty or that the game would play as an empty level is added to
    /// <paramref name="problems"/> (its path and why) instead of being left out without a word.
    /// </summary>
    public static List<LevelFile> Load(string resourceRoot, List<string> problems)
    {
        var levels = new List<LevelFile>();
        foreach (var layout in LevelFiles.Layouts)
            for (var n = 1; n <= layout.FileCount; n++)
            {
                var file = Path.GetFullPath(Path.Combine(resourceRoot, layout.LevelFolder + n + ".json"));
                if (NotALevelFile(file) is { } notAFile)
                {
                    problems.Add($"{file}: {notAFile}");
                    continue;
                }
                string text;
                try { text = File.ReadAllText(file); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    problems.Add($"{file}: {(File.Exists(file) ? "cannot be read (" + e.Message + ")" : "is missing")}");
                    continue;
                }
                if (LevelText.Problem(layout, text, out var level) is { } problem) problems.Add($"{file}: {problem}");
                else levels.Add(new LevelFile(layout, n, level!.Layers().ToArray()));
            }
        return levels;
    }

    /// <summary>The largest level file read: the fullest board's record is a few kilobytes.</summary>
    const long MaxFileBytes = 1 << 20;

    /// <summary>
    /// Why the report does not read what stands at <paramref name="file"/>, or none: a level file is a
    /// plain file of the project, not a link (to a device that never ends, say) nor a pipe, and small.
    /// </summary>
    static string? NotALevelFile(string file)
    {
        var kind = DiskFileStore.Inspect(file).Kind;
        if (kind == FileKind.None) return "is missing";
        if (kind != FileKind.Regular) return $"is {ToolFiles.Describe(file, kind)}, not a level file; it is not read";
        var size = new FileInfo(file).Length;
        return size > MaxFileBytes ? $"is {size} bytes, too large for a level file; it is not read" : null;
    }

    /// <summary>Plays every level <see cref="Deals"/> times.</summary>
    public static List<Row> Measure(IEnumerable<LevelFile> levels) =>
        levels.Select(l => Play(l.Layout, l.Level, l.Layers.Sum(layer => layer.Length), l.Layers)).ToList();

    static Row Play(BoardLayout layout, int level, int tiles, int[][] layers)
    {
        var world = new World(EngineServices.Headless());
        int clears = 0, shuffles = 0, finished = 0;
        for (var deal = 0; deal < Deals; deal++)
        {
            world.Random.Seed((layout.Index * 1000 + level) * 1000 + deal);
            var game = GreedyPlaythrough.Play(world, layout, layers);
            if (game.ClearedWithoutShuffle) clears++;
            if (game.Finished) finished++;
            shuffles += game.Shuffles;
            world.Step(0f); // lets the removed tiles leave the world before the next deal
        }
        return new Row(layout, level, tiles, layers.Count(l => l.Length > 0), clears, (double)shuffles / Deals, finished);
    }

    public static string ToMarkdown(IReadOnlyList<Row> rows)
    {
        var sb = new StringBuilder();
        sb.AppendLine("# Level report");
        sb.AppendLine();
        sb.AppendLine($"Made by `--tool level-report`. For each shipped level: its tile total, the layers it uses, in how many of {Deals} random deals");
        sb.AppendLine("a player who always takes the first free pair clears the board without needing a shuffle, and how many automatic");
        sb.AppendLine("shuffles that player needs on average to finish (the opening shuffle and the gathering of the last tiles not counted).");
        foreach (var group in rows.GroupBy(r => r.Layout))
        {
            var list = group.ToList();
            sb.AppendLine();
            sb.AppendLine($"## {group.Key}");
            sb.AppendLine();
            sb.AppendLine($"{list.Count} levels, {list.Min(r => r.Tiles)} to {list.Max(r => r.Tiles)} tiles; cleared without a shuffle in {list.Average(r => r.Clears):0.#} of {Deals} deals on average, {list.Average(r => r.Shuffles):0.#} shuffles to finish.");
            sb.AppendLine();
            sb.AppendLine("| Level | Tiles | Layers | Cleared | Shuffles | Finished |");
            sb.AppendLine("|---:|---:|---:|---:|---:|---:|");
            foreach (var r in list) sb.AppendLine(FormattableString.Invariant($"| {r.Level} | {r.Tiles} | {r.Layers} | {r.Clears} | {r.Shuffles:0.0} | {r.Finished} |"));
        }
        return sb.ToString();
    }
}
