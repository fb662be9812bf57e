/*
 * Checks the static board store, which keeps a value, a free flag and a tile for each cell, beside
 * the tile list, the counts per layer, the total and the selection. Boards.Place lays tiles given
 * as layer, x, y and value; a test then calls a store operation and reads the result back through
 * several of these views, which have to agree. The state is static and shared, so the class joins
 * the game state collection, whose tests xUnit runs one after another.
 */
using System.Numerics;
using TileTiers.Game.Board;
using TileTiers.Game.Core;
using Xunit;

namespace TileTiers.Game.Tests.Board;

[Collection(GameStateCollection.Name)]
public sealed class BoardStoreTests : GameStateTest
{
    [Fact]
    public void An_empty_medium_board_alternates_its_grid_shapes()
    {
        ConnectStatic.create_EmptyMatrix_Medium();
        Assert.Equal(8, ConnectStatic.layerCount);
        for (var m = 0; m < 8; m++)
        {
            // Even layers are 8 by 9 and odd ones 7 by 8, so loops must ask for the size of each
            // layer; the bounds of layer 0 would leave the grid of layer 1.
            Assert.Equal(m % 2 == 0 ? (8, 9) : (7, 8), (ConnectStatic.gridRows(m), ConnectStatic.gridCols(m)));
            for (var x = 0; x < ConnectStatic.gridRows(m); x++)
                for (var y = 0; y < ConnectStatic.gridCols(m); y++)
                {
                    Assert.Equal(0, ConnectStatic.valueAtVector(m, x, y));
                    Assert.False(ConnectStatic.activeAtVector(m, x, y));
                    Assert.Null(ConnectStatic.objectAtVector(m, x, y));
                }
        }
        Assert.Equal(new int[8], ConnectStatic.lengthUnitsAllMatrix);
        Assert.Equal(0, ConnectStatic.amountUnit);
    }

    [Theory]
    [InlineData(-1, 3, 4, true)]
    [InlineData(2, -1, 0, true)]
    [InlineData(1, 2, -1, true)]
    [InlineData(0, 0, 0, false)]
    public void A_coordinate_is_empty_when_any_field_is_minus_one(int m, int x, int y, bool empty)
    {
        Assert.Equal(empty, new VectorUnit(m, x, y).isEmpty());
        // The text form makes no exception for empty coordinates: the first case gives -1_3_4.
        Assert.Equal($"{m}_{x}_{y}", new VectorUnit(m, x, y).toString());
    }

    [Fact]
    public void Moving_a_tile_carries_its_value_and_counts_between_layers()
    {
        var tiles = Boards.Place(world, ModeGame.Easy, (2, 3, 4, 5), (1, 3, 4, 6));
        ConnectStatic.moveObjectTo(new VectorUnit(2, 3, 4), new VectorUnit(0, 0, 0), new Vector2(1, 2));

        // One tile leaves layer 2 for layer 0 and the other stays in layer 1, so the counts go
        // from 0, 1, 1 to 1, 1, 0 while the total remains 2.
        Assert.Equal(new[] { 1, 1, 0, 0, 0, 0 }, ConnectStatic.lengthUnitsAllMatrix);
        Assert.Equal(2, ConnectStatic.amountUnit);
        Assert.Equal(0, ConnectStatic.valueAtVector(2, 3, 4));
        Assert.Null(ConnectStatic.objectAtVector(2, 3, 4));
        Assert.False(ConnectStatic.activeAtVector(2, 3, 4));
        Assert.Same(tiles[0], ConnectStatic.objectAtVector(0, 0, 0));
        Assert.Equal(5, ConnectStatic.valueAtVector(0, 0, 0));
        Assert.Equal("0_0_0", tiles[0].vectorUnit.toString());
        // The tile itself is told too: its place on screen, the layer it is drawn in and its look
        // as a free tile all follow the move.
        Assert.Equal((new Vector2(1, 2), 0, true), (tiles[0].currentposition, tiles[0].drawnLayer, tiles[0].shownActive));
    }

    [Fact]
    public void Moving_a_tile_onto_its_own_cell_keeps_it_and_marks_it_free()
    {
        var tiles = Boards.Place(world, ModeGame.Easy, (0, 1, 1, 3), (0, 1, 0, 4), (0, 1, 2, 4));
        Assert.False(ConnectStatic.activeAtVector(0, 1, 1));
        // Source and target are the same cell, so it must be emptied before it is filled, or the
        // tile would wipe itself out. The move marks the cell free without applying the rule: both
        // side neighbours still stand.
        ConnectStatic.moveObjectTo(new VectorUnit(0, 1, 1), new VectorUnit(0, 1, 1), Vector2.Zero);
        Assert.Same(tiles[0], ConnectStatic.objectAtVector(0, 1, 1));
        Assert.Equal(3, ConnectStatic.valueAtVector(0, 1, 1));
        Assert.True(ConnectStatic.activeAtVector(0, 1, 1));
        Assert.Equal(3, ConnectStatic.lengthUnitsAllMatrix![0]);
    }

    [Fact]
    public void Putting_a_tile_into_an_occupied_cell_is_refused()
    {
        var tiles = Boards.Place(world, ModeGame.Easy, (0, 0, 0, 1), (0, 0, 1, 1));
        // Taken off the board first, so that the tile already in 0_0_1 is the only thing in the
        // way.
        var value = ConnectStatic.TakeObjectAt(tiles[0].vectorUnit, out _);
        Assert.Throws<InvalidOperationException>(() =>
            ConnectStatic.PutObjectAt(tiles[0], value, new VectorUnit(0, 0, 1), Vector2.Zero));
    }

    [Fact]
    public void Clearing_destroys_every_tile_and_skips_the_cells_the_layout_lacks()
    {
        var tiles = Boards.Place(world, ModeGame.Hard, (0, 0, 0, 1), (3, 6, 1, 1), (7, 7, 8, 2), (7, 7, 6, 2));
        // Clearing walks only the cells that the Hard layout has. This one is not among them, so
        // its tile outlives the clear.
        var strayInMissingCell = Boards.Add(world, 2, 7, 1, 9);
        // Makes a selection, so that the check on vectorUnit1 shows that clearing drops it.
        ConnectStatic.clickOne(tiles[0].vectorUnit);

        ConnectStatic.clearData_Hard();
        world.Step(Frame);

        Assert.All(tiles, t => Assert.True(t.GameObject.IsDestroyed));
        Assert.False(strayInMissingCell.GameObject.IsDestroyed);
        Assert.Equal(0, ConnectStatic.layerCount);
        Assert.Empty(ConnectStatic.arrObject);
        Assert.True(ConnectStatic.vectorUnit1.isEmpty());
        Assert.Null(ConnectStatic.lengthUnitsAllMatrix);
        // The total keeps its number through a clear: four placed tiles and the stray one make 5.
        Assert.Equal(5, ConnectStatic.amountUnit);
    }

    [Fact]
    public void Destroying_a_cell_clears_its_value_but_not_its_flag()
    {
        var tiles = Boards.Place(world, ModeGame.Master, (1, 1, 8, 4));
        ConnectStatic.destroyObjectAt_Master(new VectorUnit(1, 1, 8));
        Assert.True(tiles[0].GameObject.IsDestroyed);
        Assert.Equal(0, ConnectStatic.valueAtVector(1, 1, 8));
        // Only the value and the tile go. Code that reads the flag alone would still take this
        // emptied cell for a free tile.
        Assert.True(ConnectStatic.activeAtVector(1, 1, 8));
        ConnectStatic.destroyObjectAt_Master(new VectorUnit(1, 1, 8)); // an empty cell: nothing to do
    }

    [Fact]
    public void Exchanging_pictures_by_list_position_reads_and_writes_the_tiles_cells()
    {
        var tiles = Boards.Place(world, ModeGame.Easy, (0, 0, 0, 1), (1, 0, 0, 2));
        // The index is a place in the tile list, not a cell: 0 is the tile placed first, whose own
        // coordinate leads to cell 0_0_0.
        ConnectStatic.setValueUnit(0, 7);
        Assert.Equal(7, ConnectStatic.valueAtVector(0, 0, 0));
        Assert.Equal(2, ConnectStatic.getValueUnit(1));
        Assert.Null(ConnectStatic.getSpriteUnit(0));
    }
}
