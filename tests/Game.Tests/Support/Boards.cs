using TileTiers.Engine;
using TileTiers.Game.Boards;
using Xunit;

namespace TileTiers.Game.Tests;

/// <summary>Boards built for tests: tiles at given cells with given pictures, then every tile evaluated.</summary>
public static class Boards
{
    /// <summary>The layout called "Easy", "Medium", "Hard" or "Master" (theory data names layouts).</summary>
    public static BoardLayout LayoutNamed(string name) => BoardLayout.All.Single(l => l.Name == name);

    /// <summary>
    /// Fourteen cells of a Medium board stacked into a tower with only its top tile free: every tile of
    /// a layer lies under the next layer's.
    /// </summary>
    public static readonly Cell[] SingleFreeTower = new (int m, int x, int y)[]
    {
        (0, 0, 0), (0, 0, 1), (0, 0, 2), (0, 1, 0), (0, 1, 1), (0, 1, 2), (1, 0, 0), (1, 0, 1),
        (2, 1, 1), (3, 1, 1), (4, 2, 2), (5, 2, 2), (6, 3, 3), (7, 3, 3),
    }.Select(c => new Cell(c.m, c.x, c.y)).ToArray();

    /// <summary>One tile added to the board, as the driver places it (not yet evaluated).</summary>
    public static StubTile Add(World world, Board board, int m, int x, int y, int v)
    {
        var cell = new Cell(m, x, y);
        var tile = world.CreateObject(cell.ObjectName()).AddComponent<StubTile>();
        tile.Cell = cell;
        tile.Board = board;
        board.AddTile(tile, cell, v);
        return tile;
    }

    /// <summary>The given cells on an empty board, top layer first and row by row as a level is placed, pictures dealt by the board.</summary>
    public static List<StubTile> Level(World world, Board board, IReadOnlyCollection<Cell> cells)
    {
        board.TileCount = cells.Count;
        board.Deal();
        board.TileCount = 0;
        var ordered = cells.OrderByDescending(c => c.Layer).ThenBy(c => c.Row).ThenBy(c => c.Column).ToList();
        var tiles = ordered.Select((c, i) => Add(world, board, c.Layer, c.Row, c.Column, board.DealtValues![i])).ToList();
        foreach (var t in tiles) t.CheckFree();
        return tiles;
    }

    /// <summary>Every cell of the layout that can hold a tile, layer, row, column ascending.</summary>
    public static IEnumerable<Cell> Cells(BoardLayout l)
    {
        for (var m = 0; m < l.Layers; m++)
            for (var x = 0; x < l.RowsOf(m); x++)
                for (var y = 0; y < l.ColsOf(m); y++)
                    if (!l.Lacks(m, x, y)) yield return new Cell(m, x, y);
    }

    /// <summary>The bookkeeping agrees with itself: counts, the tile list and the cells name the same tiles once each.</summary>
    public static void AssertConsistent(Board board)
    {
        var counts = board.TilesPerLayer;
        Assert.Equal(board.TileCount, counts.Sum());
        Assert.Equal(board.TileCount, board.Tiles.Count);
        Assert.Equal(board.Tiles.Count, board.Tiles.Distinct().Count());
        foreach (var tile in board.Tiles)
        {
            Assert.Same(tile, board.TileAt(tile.Cell));
            Assert.True(board.ValueAt(tile.Cell) > 0);
        }
        for (var m = 0; m < board.LayerCount; m++)
        {
            var inLayer = 0;
            for (var x = 0; x < board.Layout.RowsOf(m); x++)
                for (var y = 0; y < board.Layout.ColsOf(m); y++)
                    if (board.TileAt(m, x, y) != null) inLayer++;
            Assert.Equal(counts[m], inLayer);
        }
    }

    /// <summary>The cached free flag of every tile is what the rule gives on the whole board now.</summary>
    public static void AssertFreeFlagsCurrent(Board board)
    {
        foreach (var tile in board.Tiles)
        {
            var v = tile.Cell;
            Assert.True(board.IsFree(v) == board.FreeFlagAt(v.Layer, v.Row, v.Column), $"stale free flag at {v}");
        }
    }
}
