using TileTiers.Engine;
using TileTiers.Game.Board;
using TileTiers.Game.Core;
using Xunit;

namespace TileTiers.Game.Tests;

/// <summary>Boards built for tests: tiles at given cells with given pictures, then every tile evaluated.</summary>
public static class Boards
{
    /// <summary>An empty board of the layout, made the current mode.</summary>
    public static void Empty(ModeGame mode)
    {
        GameStatic.modeGame = mode;
        ConnectStatic.CreateEmpty(BoardLayout.Of(mode));
    }

    /// <summary>Tiles (layer, row, column, picture) on an empty board of the layout, evaluated once all are placed.</summary>
    public static List<StubTile> Place(World world, ModeGame mode, params (int m, int x, int y, int v)[] tiles)
    {
        Empty(mode);
        var placed = tiles.Select(t => Add(world, t.m, t.x, t.y, t.v)).ToList();
        foreach (var t in placed) t.checkActice();
        return placed;
    }

    /// <summary>One tile added to the current board, as the driver places it (not yet evaluated).</summary>
    public static StubTile Add(World world, int m, int x, int y, int v)
    {
        var cell = new VectorUnit(m, x, y);
        var tile = world.CreateObject(cell.toString()).AddComponent<StubTile>();
        tile.vectorUnit = cell;
        ConnectStatic.setObjectAtVector(cell, tile);
        ConnectStatic.setValueAtVector(cell, v);
        ConnectStatic.lengthUnitsAllMatrix![m]++;
        ConnectStatic.amountUnit++;
        ConnectStatic.arrObject.Add(tile);
        return tile;
    }

    /// <summary>Every usable cell of the layout, with pictures from the board's own deal.</summary>
    public static List<StubTile> Full(World world, ModeGame mode) => Level(world, mode, Cells(mode).ToList());

    /// <summary>The given cells, top layer first and row by row as a level is placed, pictures dealt by the board.</summary>
    public static List<StubTile> Level(World world, ModeGame mode, IReadOnlyCollection<VectorUnit> cells)
    {
        Empty(mode);
        ConnectStatic.amountUnit = cells.Count;
        ConnectStatic.Deal(BoardLayout.Of(mode));
        ConnectStatic.amountUnit = 0;
        var ordered = cells.OrderByDescending(c => c.matrix).ThenBy(c => c.x).ThenBy(c => c.y).ToList();
        var tiles = ordered.Select((c, i) => Add(world, c.matrix, c.x, c.y, ConnectStatic.arrValueDefault![i])).ToList();
        foreach (var t in tiles) t.checkActice();
        return tiles;
    }

    /// <summary>Every cell of the layout that can hold a tile, layer, row, column ascending.</summary>
    public static IEnumerable<VectorUnit> Cells(ModeGame mode)
    {
        var l = BoardLayout.Of(mode);
        for (var m = 0; m < l.Layers; m++)
            for (var x = 0; x < l.RowsOf(m); x++)
                for (var y = 0; y < l.ColsOf(m); y++)
                    if (!l.Lacks(m, x, y)) yield return new VectorUnit(m, x, y);
    }

    /// <summary>The bookkeeping agrees with itself: counts, the tile list and the cells name the same tiles once each.</summary>
    public static void AssertConsistent()
    {
        var counts = ConnectStatic.lengthUnitsAllMatrix!;
        Assert.Equal(ConnectStatic.amountUnit, counts.Sum());
        Assert.Equal(ConnectStatic.amountUnit, ConnectStatic.arrObject.Count);
        Assert.Equal(ConnectStatic.arrObject.Count, ConnectStatic.arrObject.Distinct().Count());
        foreach (var tile in ConnectStatic.arrObject)
        {
            Assert.Same(tile, ConnectStatic.objectAtVector(tile.vectorUnit));
            Assert.True(ConnectStatic.valueAtVector(tile.vectorUnit) > 0);
        }
        for (var m = 0; m < ConnectStatic.layerCount; m++)
        {
            var inLayer = 0;
            for (var x = 0; x < ConnectStatic.gridRows(m); x++)
                for (var y = 0; y < ConnectStatic.gridCols(m); y++)
                    if (ConnectStatic.objectAtVector(m, x, y) != null) inLayer++;
            Assert.Equal(counts[m], inLayer);
        }
    }

    /// <summary>The cached free flag of every tile is what the rule gives on the whole board now.</summary>
    public static void AssertFreeFlagsCurrent()
    {
        var l = ConnectStatic.layout!;
        foreach (var tile in ConnectStatic.arrObject)
        {
            var v = tile.vectorUnit;
            Assert.True(ConnectStatic.IsFree(l, v.matrix, v.x, v.y) == ConnectStatic.activeAtVector(v.matrix, v.x, v.y),
                $"stale free flag at {v}");
        }
    }
}
