using TileTiers.Engine;
using TileTiers.Game.Board;
using TileTiers.Game.Core;

namespace TileTiers.Game.Tools.LevelDesign;

/// <summary>A level laid on the board without its look, for the tools that try levels out.</summary>
public static class LevelBoard
{
    /// <summary>
    /// Makes the layout current, deals the level's pictures and places its tiles as play does
    /// (<see cref="BoardLayout.PlacementOrder"/>, each tile taking the next dealt picture), then evaluates every tile.
    /// </summary>
    public static List<SimulatedTile> Deal(World world, ModeGame layout, int[][] layers)
    {
        var board = BoardLayout.Of(layout);
        GameStatic.modeGame = layout;
        ConnectStatic.CreateEmpty(board);
        ConnectStatic.amountUnit = layers.Sum(l => l.Length);
        ConnectStatic.Deal(board);
        var tiles = new List<SimulatedTile>();
        var next = 0;
        foreach (var cell in board.PlacementOrder(layers))
        {
            var tile = world.CreateObject(cell.toString()).AddComponent<SimulatedTile>();
            tile.vectorUnit = cell;
            ConnectStatic.setObjectAtVector(cell, tile);
            ConnectStatic.setValueAtVector(cell, ConnectStatic.arrValueDefault![next++]);
            ConnectStatic.lengthUnitsAllMatrix![cell.matrix]++;
            ConnectStatic.arrObject.Add(tile);
            tiles.Add(tile);
        }
        foreach (var tile in tiles) tile.checkActice();
        return tiles;
    }
}
