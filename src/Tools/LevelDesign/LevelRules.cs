using TileTiers.Game.Boards;

namespace TileTiers.Tools.LevelDesign;

/// <summary>
/// The rules every shipped level meets: ascending indices without repeats, only usable cells,
/// an even total between one picture's worth and the smallest pack's limit (and within what the
/// board can hold), every layer present, and every tile above the bottom resting on a tile directly below it.
/// </summary>
public static class LevelRules
{
    /// <summary>Each broken rule as one line; empty when the level is sound.</summary>
    public static List<string> Check(LevelGeometry geometry, int[][]? layers)
    {
        var problems = new List<string>();
        if (layers == null || layers.Length != geometry.Layers || layers.Any(l => l == null))
        {
            problems.Add($"expected {geometry.Layers} layer arrays");
            return problems;
        }
        for (var m = 0; m < layers.Length; m++)
        {
            for (var i = 1; i < layers[m].Length; i++)
                if (layers[m][i] <= layers[m][i - 1]) problems.Add($"layer {m}: indices not strictly ascending at {layers[m][i]}");
            foreach (var index in layers[m])
            {
                var (r, c) = index < 0 ? (-1, -1) : geometry.Cell(m, index);
                if (index < 0 || !geometry.Exists(m, r, c)) problems.Add($"layer {m}: {index} is not a usable cell");
            }
        }
        var total = layers.Sum(l => l.Length);
        if (total % 2 != 0) problems.Add($"odd total {total}");
        if (total < geometry.TilesPerPicture) problems.Add($"total {total} is below {geometry.TilesPerPicture}");
        if (total > geometry.MaxTiles) problems.Add($"total {total} needs more than 47 pictures");
        if (TooMany(geometry, total) is { } tooMany) problems.Add(tooMany);
        if (problems.Count > 0) return problems;

        var plan = LevelPlan.FromIndexLists(geometry, layers);
        for (var m = 1; m < geometry.Layers; m++)
            foreach (var (r, c) in geometry.CellsOf(m))
                if (plan.Has(m, r, c) && !plan.IsSupported(m, r, c)) problems.Add($"tile {m}_{r}_{c} rests on nothing");
        return problems;
    }

    /// <summary>
    /// Why a level of this many tiles cannot be written, or none: more than the board holds (for
    /// Medium, more than its re-stacking can pack), which the game would refuse to load.
    /// </summary>
    public static string? TooMany(LevelGeometry geometry, int total)
    {
        var capacity = geometry.Board.TileCapacity;
        return total > capacity ? $"total {total} is more than the {capacity} tiles a {geometry.Layout} board can hold" : null;
    }

    /// <summary>Whether the level looks the same in a mirror (left and right swapped).</summary>
    public static bool IsMirrorSymmetric(LevelPlan plan)
    {
        var g = plan.Geometry;
        for (var m = 0; m < g.Layers; m++)
            foreach (var (r, c) in g.CellsOf(m))
                if (plan.Has(m, r, c) != plan.Has(m, r, g.MirrorColumn(m, r, c))) return false;
        return true;
    }
}
