using TileTiers.Engine;
using TileTiers.Game.Boards;

namespace TileTiers.Tools.Soak;

/// <summary>
/// What must hold of the board between any two frames of a layered level: the counts, the tile
/// list and the cells name the same tiles once each, every tile lies in its own cell with a
/// picture, every cached free flag is what the rule gives, each picture is left an even number of
/// times (or the level could never be won), and a selection names a tile that is there.
/// </summary>
public static class BoardCheck
{
    /// <summary>The first thing wrong with the board, or none.</summary>
    public static string? Problem(Board? board)
    {
        if (board == null) return "there is no board";
        var l = board.Layout;
        var counts = board.TilesPerLayer;
        var tiles = board.Tiles;
        if (counts.Sum() != board.TileCount) return $"the layers count {counts.Sum()} tiles but the board {board.TileCount}";
        if (tiles.Count != board.TileCount) return $"{tiles.Count} tiles are listed but the board counts {board.TileCount}";
        if (tiles.Distinct().Count() != tiles.Count) return "a tile is listed twice";

        var pictures = new Dictionary<int, int>();
        foreach (var tile in tiles)
        {
            var v = tile.Cell;
            if (v.IsEmpty() || v.Layer >= board.LayerCount || v.Row >= l.RowsOf(v.Layer) || v.Column >= l.ColsOf(v.Layer) || l.Lacks(v.Layer, v.Row, v.Column))
                return $"tile {tile.GameObject.Name} names cell {v}, which the board lacks";
            if (!ReferenceEquals(board.TileAt(v), tile)) return $"cell {v} does not hold the tile that names it";
            var value = board.ValueAt(v);
            if (value <= 0) return $"the tile in cell {v} has no picture";
            if (board.IsFree(v) != board.FreeFlagAt(v.Layer, v.Row, v.Column))
                return $"the free flag of cell {v} is stale";
            pictures[value] = pictures.GetValueOrDefault(value) + 1;
        }
        foreach (var (value, count) in pictures)
            if (count % 2 != 0) return $"picture {value} is left on {count} tiles, which cannot all be paired";

        for (var m = 0; m < board.LayerCount; m++)
        {
            var inLayer = 0;
            for (var x = 0; x < l.RowsOf(m); x++)
                for (var y = 0; y < l.ColsOf(m); y++)
                {
                    if (board.TileAt(m, x, y) != null) inLayer++;
                    else if (board.ValueAt(m, x, y) != 0 || board.FreeFlagAt(m, x, y))
                        return $"empty cell {m}_{x}_{y} keeps a picture or a free flag";
                }
            if (inLayer != counts[m]) return $"layer {m} counts {counts[m]} tiles but holds {inLayer}";
        }

        if (board.Selection.First is { } selected && board.TileAt(selected.Cell) != selected)
            return $"the selection names cell {selected.Cell}, which does not hold it";
        return null;
    }
}
