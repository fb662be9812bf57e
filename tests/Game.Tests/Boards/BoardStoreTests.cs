/*
 * Exercises the board as a store of cells: placing, moving, taking, destroying and clearing tiles,
 * then reading back values, free flags, tile references and counts. A test fills the inherited
 * board with tuples of layer, row, column and value, runs an operation and compares the state it
 * leaves. Place returns the tiles in the order of its tuples, so tiles[0] is the first one named.
 * Several tests pin state that an operation leaves behind on purpose of the check, such as a flag
 * or count that is not reset.
 */
using System.Numerics;
using TileTiers.Game.Boards;
using Xunit;

namespace TileTiers.Game.Tests.BoardRules;

public sealed class BoardStoreTests : GameStateTest
{
    [Fact]
    public void An_empty_medium_board_alternates_its_grid_shapes()
    {
        EmptyBoard(BoardLayout.Medium);
        Assert.Equal(8, board.LayerCount);
        for (var m = 0; m < 8; m++)
        {
            // Odd layers have one row and one column less than even ones, so loops over a layer
            // must ask the layout for that layer's size.
            Assert.Equal(m % 2 == 0 ? (8, 9) : (7, 8), (board.Layout.RowsOf(m), board.Layout.ColsOf(m)));
            for (var x = 0; x < board.Layout.RowsOf(m); x++)
                for (var y = 0; y < board.Layout.ColsOf(m); y++)
                {
                    Assert.Equal(0, board.ValueAt(m, x, y));
                    Assert.False(board.FreeFlagAt(m, x, y));
                    Assert.Null(board.TileAt(m, x, y));
                }
        }
        Assert.Equal(new int[8], board.TilesPerLayer);
        Assert.Equal(0, board.TileCount);
    }

    /// <summary>
    /// One field of -1 is enough to make a cell empty, whatever the others hold. The name is still
    /// built from the raw numbers, so the first case reads "-1_3_4".
    /// </summary>
    [Theory]
    [InlineData(-1, 3, 4, true)]
    [InlineData(2, -1, 0, true)]
    [InlineData(1, 2, -1, true)]
    [InlineData(0, 0, 0, false)]
    public void A_coordinate_is_empty_when_any_field_is_minus_one(int m, int x, int y, bool empty)
    {
        Assert.Equal(empty, new Cell(m, x, y).IsEmpty());
        Assert.Equal($"{m}_{x}_{y}", new Cell(m, x, y).ObjectName());
    }

    [Fact]
    public void Moving_a_tile_carries_its_value_and_counts_between_layers()
    {
        var tiles = Place(BoardLayout.Easy, (2, 3, 4, 5), (1, 3, 4, 6));
        board.MoveTile(new Cell(2, 3, 4), new Cell(0, 0, 0), new Vector2(1, 2));

        // The tile with value 5 leaves layer 2 for layer 0, while the other stays on layer 1. The
        // total must not change.
        Assert.Equal(new[] { 1, 1, 0, 0, 0, 0 }, board.TilesPerLayer);
        Assert.Equal(2, board.TileCount);
        Assert.Equal(0, board.ValueAt(2, 3, 4));
        Assert.Null(board.TileAt(2, 3, 4));
        Assert.False(board.FreeFlagAt(2, 3, 4));
        Assert.Same(tiles[0], board.TileAt(0, 0, 0));
        Assert.Equal(5, board.ValueAt(0, 0, 0));
        Assert.Equal("0_0_0", tiles[0].Cell.ObjectName());
        // The resting place is the vector handed to MoveTile, not one worked out from the target
        // cell; the drawn layer follows the target.
        Assert.Equal((new Vector2(1, 2), 0, true), (tiles[0].RestingPlace, tiles[0].drawnLayer, tiles[0].shownActive));
    }

    [Fact]
    public void Moving_a_tile_onto_its_own_cell_keeps_it_and_marks_it_free()
    {
        var tiles = Place(BoardLayout.Easy, (0, 1, 1, 3), (0, 1, 0, 4), (0, 1, 2, 4));
        Assert.False(board.FreeFlagAt(0, 1, 1));
        board.MoveTile(new Cell(0, 1, 1), new Cell(0, 1, 1), Vector2.Zero);
        Assert.Same(tiles[0], board.TileAt(0, 1, 1));
        Assert.Equal(3, board.ValueAt(0, 1, 1));
        // The neighbours in columns 0 and 2 are still there, so the rule would say hemmed in.
        // MoveTile sets the flag without applying the rule, and it stays true until the cell is
        // evaluated again.
        Assert.True(board.FreeFlagAt(0, 1, 1));
        Assert.Equal(3, board.TilesPerLayer[0]);
    }

    [Fact]
    public void Putting_a_tile_into_an_occupied_cell_is_refused()
    {
        var tiles = Place(BoardLayout.Easy, (0, 0, 0, 1), (0, 0, 1, 1));
        // The tile is lifted out first, so the only obstacle left is the other tile, which already
        // holds (0, 0, 1).
        var value = board.TakeTileAt(tiles[0].Cell, out _);
        Assert.Throws<InvalidOperationException>(() =>
            board.PutTile(tiles[0], value, new Cell(0, 0, 1), Vector2.Zero));
    }

    [Fact]
    public void Clearing_destroys_every_tile_and_skips_the_cells_the_layout_lacks()
    {
        var tiles = Place(BoardLayout.Hard, (0, 0, 0, 1), (3, 6, 1, 1), (7, 7, 8, 2), (7, 7, 6, 2));
        // Hard has no row 7 in its odd columns, so this tile sits in a cell that Clear passes
        // over, and it outlives the clearing.
        var strayInMissingCell = Add(2, 7, 1, 9);
        board.Tap(tiles[0]);
        Assert.Same(tiles[0], board.Selection.First);

        board.Clear();
        world.Step(Frame);

        Assert.All(tiles, t => Assert.True(t.GameObject.IsDestroyed));
        Assert.False(strayInMissingCell.GameObject.IsDestroyed);
        Assert.Equal(0, board.LayerCount);
        Assert.Empty(board.Tiles);
        Assert.Null(board.Selection.First);
        // No layer is left to count or search: the per-layer counts keep their last values, unread.
        Assert.False(board.FindPair(out _, out _));
        // Four placed tiles and the stray make 5. Clear leaves this total alone, so it says
        // nothing about a cleared board.
        Assert.Equal(5, board.TileCount);
    }

    [Fact]
    public void Destroying_a_cell_clears_its_value_but_not_its_flag()
    {
        var tiles = Place(BoardLayout.Master, (1, 1, 8, 4));
        board.DestroyTileAt(new Cell(1, 1, 8));
        Assert.True(tiles[0].GameObject.IsDestroyed);
        Assert.Equal(0, board.ValueAt(1, 1, 8));
        // A true flag alone does not prove that a tile is there; the value or the tile has to be
        // checked too.
        Assert.True(board.FreeFlagAt(1, 1, 8));
        board.DestroyTileAt(new Cell(1, 1, 8)); // an empty cell: nothing to do
    }

    [Fact]
    public void Exchanging_pictures_by_list_position_reads_and_writes_the_tiles_cells()
    {
        var tiles = Place(BoardLayout.Easy, (0, 0, 0, 1), (1, 0, 0, 2));
        board.SetValueAt(board.Tiles[0].Cell, 7);
        Assert.Equal(7, board.ValueAt(0, 0, 0));
        Assert.Equal(2, board.ValueAt(board.Tiles[1].Cell));
        // SetValueAt writes only the number. The tile had no sprite before and has none now, so
        // changing a picture takes a separate step.
        Assert.Null(board.Tiles[0].PictureSprite);
    }
}
