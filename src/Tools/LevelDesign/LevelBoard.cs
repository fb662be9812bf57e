using TileTiers.Engine;
using TileTiers.Game.Boards;

namespace TileTiers.Tools.LevelDesign;

/// <summary>A level laid on a board without its look, for the tools that try levels out.</summary>
public static class LevelBoard
{
    /// <summary>
    /// A board of the layout with the level's pictures dealt and its tiles placed as play does
    /// (<see cref="BoardLayout.PlacementOrder"/>, each tile taking the next dealt picture), every
    /// tile evaluated. The world's random source deals.
    /// </summary>
    public static Board Deal(World world, BoardLayout layout, int[][] layers, IBoardDriver? driver = null)
    {
        var board = new Board(layout, world.Random, driver) { TileCount = layers.Sum(l => l.Length) };
        board.Deal();
        board.TileCount = 0;
        var next = 0;
        foreach (var cell in layout.PlacementOrder(layers))
        {
            var tile = world.CreateObject(cell.ObjectName()).AddComponent<SimulatedTile>();
            tile.Cell = cell;
            tile.Board = board;
            board.AddTile(tile, cell, board.DealtValues![next++]);
        }
        // The count is the file's, as in play: a cell the walk could not place is still waited for.
        board.TileCount = layers.Sum(l => l.Length);
        foreach (var tile in board.Tiles) tile.CheckFree();
        return board;
    }
}
