/*
 * Pins down when a tile is free: nothing covers it from a higher layer, and its row neighbours do
 * not hem it in on both sides. The table of cases runs this rule on the four layouts through
 * FreeAfterPlacing, which builds a small board and reads one flag. Further tests check the cell
 * bounds and which tiles are evaluated again, and in what order, after a cell empties. Those tests
 * give the tiles one shared journal, attached only after placing, so that it records just the pass
 * under test.
 */
using TileTiers.Game.Boards;
using Xunit;

namespace TileTiers.Game.Tests.BoardRules;

public sealed class FreeRuleTests : GameStateTest
{
    /// <summary>
    /// Each tile gets the same value, 1, because the rule depends on positions and not on pictures.
    /// </summary>
    static (int, int, int, int) T(int m, int x, int y) => (m, x, y, 1);

    /// <summary>
    /// The tile under test goes in first and its neighbours after it, so the flag is right only if
    /// it takes account of tiles that arrive later.
    /// </summary>
    bool FreeAfterPlacing(BoardLayout layout, (int m, int x, int y) tile, params (int m, int x, int y)[] others)
    {
        Place(layout, others.Select(o => T(o.m, o.x, o.y)).Prepend(T(tile.m, tile.x, tile.y)).ToArray());
        return board.FreeFlagAt(tile.m, tile.x, tile.y);
    }

    /// <summary>
    /// A row holds the layout, the tile as layer, row and column, the other tiles, and whether the
    /// first is free. In the fourth Easy row, (2, 3, 3) stays free because (1, 3, 3) lies below it
    /// and (5, 3, 4) is above a different column.
    /// </summary>
    public static TheoryData<string, int[], int[][], bool> Cases => new()
    {
        // Easy: hemmed in by both row neighbours, free with either gone; covered from any higher layer.
        { "Easy", new[] { 0, 3, 3 }, new[] { new[] { 0, 3, 2 }, new[] { 0, 3, 4 } }, false },
        { "Easy", new[] { 0, 3, 3 }, new[] { new[] { 0, 3, 2 } }, true },
        { "Easy", new[] { 0, 3, 3 }, new[] { new[] { 5, 3, 3 } }, false },
        { "Easy", new[] { 2, 3, 3 }, new[] { new[] { 1, 3, 3 }, new[] { 5, 3, 4 } }, true },
        // Column 0 and the last column are never hemmed in.
        { "Easy", new[] { 0, 4, 0 }, new[] { new[] { 0, 4, 1 } }, true },
        { "Easy", new[] { 0, 4, 8 }, new[] { new[] { 0, 4, 7 } }, true },
        // Medium, even tile (2, 3, 4): covered by the four odd cells over it, not by their neighbours.
        { "Medium", new[] { 2, 3, 4 }, new[] { new[] { 3, 2, 3 } }, false },
        { "Medium", new[] { 2, 3, 4 }, new[] { new[] { 3, 2, 4 } }, false },
        { "Medium", new[] { 2, 3, 4 }, new[] { new[] { 3, 3, 3 } }, false },
        { "Medium", new[] { 2, 3, 4 }, new[] { new[] { 3, 3, 4 } }, false },
        { "Medium", new[] { 2, 3, 4 }, new[] { new[] { 3, 3, 5 } }, true },
        { "Medium", new[] { 2, 3, 4 }, new[] { new[] { 3, 4, 4 } }, true },
        { "Medium", new[] { 2, 3, 4 }, new[] { new[] { 4, 3, 4 } }, false },
        { "Medium", new[] { 2, 3, 4 }, new[] { new[] { 4, 3, 5 } }, true },
        // Medium, odd tile (1, 3, 4): covered by the 2 × 2 even block under its own footprint.
        { "Medium", new[] { 1, 3, 4 }, new[] { new[] { 2, 3, 4 } }, false },
        { "Medium", new[] { 1, 3, 4 }, new[] { new[] { 2, 3, 5 } }, false },
        { "Medium", new[] { 1, 3, 4 }, new[] { new[] { 2, 4, 4 } }, false },
        { "Medium", new[] { 1, 3, 4 }, new[] { new[] { 2, 4, 5 } }, false },
        { "Medium", new[] { 1, 3, 4 }, new[] { new[] { 2, 2, 4 } }, true },
        { "Medium", new[] { 1, 3, 4 }, new[] { new[] { 3, 3, 4 } }, false },
        // Hard, odd column 3 row 2: one of (2, 2), (3, 2) and one of (2, 4), (3, 4) hem it in.
        { "Hard", new[] { 0, 2, 3 }, new[] { new[] { 0, 2, 2 }, new[] { 0, 3, 4 } }, false },
        { "Hard", new[] { 0, 2, 3 }, new[] { new[] { 0, 3, 2 }, new[] { 0, 2, 4 } }, false },
        { "Hard", new[] { 0, 2, 3 }, new[] { new[] { 0, 1, 2 }, new[] { 0, 2, 4 } }, true },
        { "Hard", new[] { 0, 2, 3 }, new[] { new[] { 0, 3, 2 }, new[] { 0, 3, 4 }, new[] { 0, 4, 4 } }, false },
        // Hard, even column 4 row 0: only (0, 3) can be its left neighbour.
        { "Hard", new[] { 0, 0, 4 }, new[] { new[] { 0, 0, 3 }, new[] { 0, 0, 5 } }, false },
        { "Hard", new[] { 0, 0, 4 }, new[] { new[] { 0, 1, 3 }, new[] { 0, 0, 5 } }, true },
        { "Hard", new[] { 0, 1, 4 }, new[] { new[] { 0, 0, 3 }, new[] { 0, 0, 5 } }, false },
        // Master: an even row ends at column 7 and is never hemmed there; an odd row has column 8.
        { "Master", new[] { 0, 2, 7 }, new[] { new[] { 0, 2, 6 } }, true },
        { "Master", new[] { 0, 3, 7 }, new[] { new[] { 0, 3, 6 }, new[] { 0, 3, 8 } }, false },
        { "Master", new[] { 0, 3, 8 }, new[] { new[] { 0, 3, 7 } }, true },
        { "Master", new[] { 0, 3, 3 }, new[] { new[] { 4, 3, 3 } }, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_tile_is_free_unless_covered_or_hemmed_in(string layout, int[] tile, int[][] others, bool free)
    {
        Assert.Equal(free, FreeAfterPlacing(LayoutNamed(layout), (tile[0], tile[1], tile[2]), others.Select(o => (o[0], o[1], o[2])).ToArray()));
    }

    /// <summary>
    /// Being inside and being present are separate questions. Hard counts (0, 7, 3) as inside but
    /// lacks it, whereas Master puts the missing column 8 of an even row outside. Code that walks
    /// the cells needs both checks.
    /// </summary>
    [Fact]
    public void Cell_bounds_follow_each_layout()
    {
        EmptyBoard(BoardLayout.Master);
        Assert.False(BoardLayout.Master.IsInside(0, 2, 8));
        Assert.True(BoardLayout.Master.IsInside(0, 3, 8));
        Assert.True(BoardLayout.Hard.IsInside(0, 7, 3));
        Assert.True(BoardLayout.Hard.Lacks(0, 7, 3));
        Assert.True(BoardLayout.Medium.IsInside(1, 6, 7));
        Assert.False(BoardLayout.Medium.IsInside(1, 7, 0));
        Assert.False(BoardLayout.Medium.IsInside(1, 6, 8));
        Assert.False(BoardLayout.Easy.IsInside(0, 8, 0));
    }

    [Fact]
    public void Removing_a_medium_tile_re_evaluates_below_then_beside_in_order()
    {
        // The pile surrounds (3, 3, 4) with tiles that must be visited and three that must not:
        // (3, 4, 4) in the next row, (2, 2, 4) outside the footprint and (4, 3, 3) on a higher
        // layer. Removing a tile can free only what it covered or hemmed in.
        var cells = new[]
        {
            (3, 3, 4), (3, 3, 3), (3, 3, 5), (2, 3, 4), (2, 3, 5), (2, 4, 4), (2, 4, 5),
            (1, 3, 4), (0, 3, 4), (0, 3, 5), (0, 4, 4), (0, 4, 5), (3, 4, 4), (2, 2, 4), (4, 3, 3),
        };
        var tiles = Place(BoardLayout.Medium, cells.Select(c => (c.Item1, c.Item2, c.Item3, 1)).ToArray());
        var journal = new List<string>();
        tiles.ForEach(t => t.evaluations = journal);
        // The cell is emptied before the pass, since a tile still standing there would go on
        // covering and hemming in the others.
        board.DestroyTileAt(new Cell(3, 3, 4));

        board.ReevaluateAround(new Cell(3, 3, 4));

        // An odd tile covers a 2 × 2 block on even layers, here rows 3 and 4 by columns 4 and 5,
        // and the single cell with its own row and column on odd layers. The pass goes down layer
        // by layer, then left and right.
        Assert.Equal(new[]
        {
            "2_3_4", "2_3_5", "2_4_4", "2_4_5", "1_3_4", "0_3_4", "0_3_5", "0_4_4", "0_4_5", "3_3_3", "3_3_5",
        }, journal);
    }

    /// <summary>
    /// Hard's odd columns stand half a row lower. Column 3 row 2 therefore touches rows 2 and 3 of
    /// columns 2 and 4, while column 4 row 2 touches rows 1 and 2 of columns 3 and 5.
    /// </summary>
    [Theory]
    [InlineData("Hard", 0, 2, 3, new[] { "0_2_2", "0_3_2", "0_2_4", "0_3_4" })]
    [InlineData("Hard", 0, 2, 4, new[] { "0_1_3", "0_2_3", "0_1_5", "0_2_5" })]
    [InlineData("Easy", 1, 2, 4, new[] { "0_2_4", "1_2_3", "1_2_5" })]
    public void Removing_a_tile_re_evaluates_its_neighbours(string layout, int m, int x, int y, string[] order)
    {
        var l = LayoutNamed(layout);
        // The block of up to nine cells per layer holds more tiles than should be visited, so an
        // evaluation too many shows up in the journal.
        var around = Boards.Cells(l).Where(c => c.Layer <= m && Math.Abs(c.Row - x) <= 1 && Math.Abs(c.Column - y) <= 1);
        var tiles = Place(l, around.Select(c => (c.Layer, c.Row, c.Column, 1)).ToArray());
        var journal = new List<string>();
        tiles.ForEach(t => t.evaluations = journal);
        // Zero is the value of an empty cell, so this makes the cell count as vacant although its
        // tile object has not been destroyed.
        board.SetValueAt(new Cell(m, x, y), 0);

        board.ReevaluateAround(new Cell(m, x, y));

        Assert.Equal(order, journal);
    }

    [Fact]
    public void A_row_check_evaluates_only_the_row_and_skips_missing_cells()
    {
        // Columns 1 to 6 of row 2 hold no tile and are passed over without an entry. The tile in
        // row 3 would appear if the check strayed into the next row.
        var tiles = Place(BoardLayout.Master, (0, 2, 0, 1), (0, 2, 7, 1), (0, 3, 8, 1));
        var journal = new List<string>();
        tiles.ForEach(t => t.evaluations = journal);
        board.ReevaluateRow(0, 2);
        Assert.Equal(new[] { "0_2_0", "0_2_7" }, journal);
    }
}
