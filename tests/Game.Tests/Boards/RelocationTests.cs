/*
 * Covers the two ways tiles are sent to new cells: gathering the last ones on the bottom layer,
 * and the order of cells in a Medium re-stacking. Gathering gives slots to tiles in the order they
 * were placed, using every other column so that none is hemmed in. Values travel with their tiles,
 * and the selection ends.
 */
using System.Numerics;
using TileTiers.Game.Boards;
using Xunit;

namespace TileTiers.Game.Tests.BoardRules;

public sealed class RelocationTests : GameStateTest
{
    [Fact]
    public void Eight_easy_tiles_gather_on_the_even_slots_and_are_all_free()
    {
        // Six tiles are stacked in one place and the bottom one also has both neighbours, so
        // little is free at the start. The expression i / 2 + 1 gives the values 1, 1, 2, 2, 3, 3,
        // 4, 4.
        var cells = new[] { (5, 3, 3), (4, 3, 3), (3, 3, 3), (2, 3, 3), (1, 3, 3), (0, 3, 3), (0, 3, 2), (0, 3, 4) };
        var tiles = Place(BoardLayout.Easy, cells.Select((c, i) => (c.Item1, c.Item2, c.Item3, i / 2 + 1)).ToArray());
        var values = tiles.Select(t => board.ValueAt(t.Cell)).ToArray();

        board.GatherAllTiles();

        // A row offers five slots, columns 0 to 8 in steps of two, and the next slots are two rows
        // down. The eighth tile, index 7, gets row 2 and column 4.
        Assert.Equal(new[] { "0_0_0", "0_0_2", "0_0_4", "0_0_6", "0_0_8", "0_2_0", "0_2_2", "0_2_4" },
            tiles.Select(t => t.Cell.ObjectName()));
        Assert.Equal(values, tiles.Select(t => board.ValueAt(t.Cell)));
        Assert.All(tiles, t => Assert.True(t.IsFree && t.shownActive));
        Assert.Equal(new Vector2(4 * 0.96f, -2 * 1.33f), tiles[7].RestingPlace);
        Assert.Equal(new[] { 8, 0, 0, 0, 0, 0 }, board.TilesPerLayer);
        Boards.AssertConsistent(board);
    }

    [Fact]
    public void A_tile_already_in_its_slot_or_in_another_tiles_slot_keeps_its_picture()
    {
        // The first tile lies in slot 0; the second lies in slot 2, which the third tile is given.
        var tiles = Place(BoardLayout.Hard, (0, 0, 0, 1), (0, 0, 4, 2), (3, 5, 5, 1), (0, 6, 6, 2));
        // The second tile has to leave (0, 0, 4) before the third moves in, or one of them would
        // be overwritten.
        board.GatherAllTiles();
        Assert.Equal(new[] { "0_0_0", "0_0_2", "0_0_4", "0_0_6" }, tiles.Select(t => t.Cell.ObjectName()));
        Assert.Equal(new[] { 1, 2, 1, 2 }, tiles.Select(t => board.ValueAt(t.Cell)));
        Boards.AssertConsistent(board);
    }

    /// <summary>
    /// Odd rows in Master reach column 8 and so hold five even columns, where an even row holds
    /// four.
    /// </summary>
    [Fact]
    public void A_master_gathering_starts_at_row_one()
    {
        var tiles = Place(BoardLayout.Master, (7, 0, 0, 1), (6, 0, 0, 1));
        board.GatherAllTiles();
        Assert.Equal(new[] { "0_1_0", "0_1_2" }, tiles.Select(t => t.Cell.ObjectName()));
    }

    [Fact]
    public void Moving_every_tile_ends_the_selection()
    {
        var tiles = Place(BoardLayout.Easy, (1, 4, 4, 1), (0, 4, 4, 1));
        board.Tap(tiles[0]);
        tiles[0].glow = true;
        board.GatherAllTiles();
        Assert.Null(board.Selection.First);
        Assert.False(tiles[0].glow);
    }

    [Fact]
    public void The_medium_re_stacking_fills_the_even_layers_from_the_top_and_has_no_other_cell()
    {
        var l = BoardLayout.Medium;
        // Each even layer packs 8 × 9 = 72 tiles. Index 71 is row 7, column 8 of layer 6, index 72
        // opens layer 4, and four layers end at index 287.
        Assert.Equal("6_0_0", l.RestackingCell(0).ObjectName());
        Assert.Equal("6_7_8", l.RestackingCell(71).ObjectName());
        Assert.Equal("4_0_0", l.RestackingCell(72).ObjectName());
        Assert.Equal("0_7_8", l.RestackingCell(287).ObjectName());
        // Level files hold no more than it packs; a tile beyond that would have no cell.
        Assert.Equal(288, l.TileCapacity);
        Assert.Throws<ArgumentOutOfRangeException>(() => l.RestackingCell(288));
        Assert.Throws<ArgumentOutOfRangeException>(() => l.RestackingCell(-1));
    }
}
