using System.Text;
using TileTiers.Engine;
using TileTiers.Game.Board;
using TileTiers.Game.Core;

namespace TileTiers.Game.Tools.LevelDesign;

/// <summary>
/// How hard each shipped level is: its tile total and in how many of 100 random deals a player
/// who always takes the first free pair clears it without a shuffle. Deals are seeded by layout,
/// level and deal number, so the report is the same on every run.
/// </summary>
public static class LevelReport
{
    public const int Deals = 100;

    public sealed record Row(ModeGame Layout, int Level, int Tiles, int Layers, int Clears);

    /// <summary>Reads every level file under <paramref name="resourceRoot"/> and plays it.</summary>
    public static List<Row> Measure(string resourceRoot)
    {
        var resources = new ResourceLoader(new DiskResourceStore(resourceRoot));
        var rows = new List<Row>();
        foreach (var layout in LevelFiles.Layouts)
            for (var n = 1; n <= LevelFiles.DesignedCount(layout); n++)
            {
                var path = GameStatic.LevelFolder(layout) + n;
                var spec = GameStatic.ParseLevel(layout, resources.LoadText(path) ?? "", path);
                if (spec == null) continue;
                var layers = spec.toList().ToArray();
                rows.Add(new Row(layout, n, spec.getSum(), layers.Count(l => l.Length > 0), CountClears(layout, n, layers)));
            }
        return rows;
    }

    static int CountClears(ModeGame layout, int level, int[][] layers)
    {
        var world = new World(EngineServices.Headless());
        GameStatic.init(world);
        var clears = 0;
        for (var deal = 0; deal < Deals; deal++)
        {
            GameRandom.Seed(((int)layout * 1000 + level) * 1000 + deal);
            if (GreedyPlaythrough.Clears(world, layout, layers)) clears++;
            world.Step(0f); // lets the removed tiles leave the world before the next deal
        }
        GameRandom.Unseed();
        ConnectStatic.reset();
        return clears;
    }

    public static string ToMarkdown(IReadOnlyList<Row> rows)
    {
        var sb = new StringBuilder();
        sb.AppendLine("# Level report");
        sb.AppendLine();
        sb.AppendLine($"Made by `--tool level-report`. For each shipped level: its tile total, the layers it uses, and in how many of {Deals} random deals");
        sb.AppendLine("a player who always takes the first free pair clears the board without needing a shuffle.");
        foreach (var group in rows.GroupBy(r => r.Layout))
        {
            var list = group.ToList();
            sb.AppendLine();
            sb.AppendLine($"## {group.Key}");
            sb.AppendLine();
            sb.AppendLine($"{list.Count} levels, {list.Min(r => r.Tiles)} to {list.Max(r => r.Tiles)} tiles; cleared in {list.Average(r => r.Clears):0.#} of {Deals} deals on average.");
            sb.AppendLine();
            sb.AppendLine("| Level | Tiles | Layers | Cleared |");
            sb.AppendLine("|---:|---:|---:|---:|");
            foreach (var r in list) sb.AppendLine($"| {r.Level} | {r.Tiles} | {r.Layers} | {r.Clears} |");
        }
        return sb.ToString();
    }
}
