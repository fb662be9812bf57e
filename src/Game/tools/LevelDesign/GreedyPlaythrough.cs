using TileTiers.Engine;
using TileTiers.Game.Board;
using TileTiers.Game.Core;

namespace TileTiers.Game.Tools.LevelDesign;

/// <summary>
/// Plays one deal of a level the simplest way: after the opening shuffle, always remove the
/// first free pair the board's own search finds. With only a few tiles left the game gathers
/// them side by side, as in play; the level counts as cleared when the board empties without
/// ever running out of free pairs before that (which would call for a shuffle).
/// </summary>
public sealed class GreedyPlaythrough : Component, IBoardDriver
{
    public bool cleared;
    public bool stuck;
    BoardLayout board = BoardLayout.Easy;

    /// <summary>Deals the level afresh from the current random source and plays it; true when cleared.</summary>
    public static bool Clears(World world, ModeGame layout, int[][] layers)
    {
        var board = BoardLayout.Of(layout);
        var driver = world.CreateObject("GameController").AddComponent<GreedyPlaythrough>();
        driver.GameObject.Tag = GameStatic.Tag_Controller;
        driver.board = board;
        GameStatic.modeGame = layout;
        ConnectStatic.CreateEmpty(board);
        ConnectStatic.amountUnit = layers.Sum(l => l.Length);
        ConnectStatic.Deal(board);
        Place(world, board, layers);
        if (ConnectStatic.amountUnit > board.Layers + 2) ConnectStatic.Refresh(board);
        while (!driver.cleared && !driver.stuck)
        {
            var pair = layout switch
            {
                ModeGame.Easy => ConnectStatic.hasConnect_Easy(),
                ModeGame.Medium => ConnectStatic.hasConnect_Medium(),
                ModeGame.Hard => ConnectStatic.hasConnect_Hard(),
                _ => ConnectStatic.hasConnect_Master(),
            };
            if (pair[0].isEmpty()) break;
            ConnectStatic.clickOne(pair[0]);
            ConnectStatic.clickTwo(pair[1]);
        }
        world.Destroy(driver.GameObject);
        return driver.cleared;
    }

    /// <summary>Top layer first, row by row, each tile taking the next dealt picture; then every tile evaluated.</summary>
    static void Place(World world, BoardLayout board, int[][] layers)
    {
        var next = 0;
        for (var m = board.Layers - 1; m >= 0; m--)
            foreach (var index in layers[m])
            {
                var cell = new VectorUnit(m, index / board.FileWidth(m), index % board.FileWidth(m));
                var tile = world.CreateObject(cell.toString()).AddComponent<SimulatedTile>();
                tile.vectorUnit = cell;
                ConnectStatic.setObjectAtVector(cell, tile);
                ConnectStatic.setValueAtVector(cell, ConnectStatic.arrValueDefault![next++]);
                ConnectStatic.lengthUnitsAllMatrix![m]++;
                ConnectStatic.arrObject.Add(tile);
            }
        foreach (var tile in ConnectStatic.arrObject) tile.checkActice();
    }

    public void supportConnect(GameObject go1, GameObject go2)
    {
        World.Destroy(go1);
        World.Destroy(go2);
    }

    public void winGame() => cleared = true;

    public void refreshMatrix()
    {
        if (ConnectStatic.amountUnit <= board.Layers + 2) ConnectStatic.GatherAllUnits(board);
        else stuck = true;
    }

    public void moveAllUnitToDefault()
    {
        var board = BoardLayout.Medium;
        var count = ConnectStatic.arrObject.Count;
        var cells = Enumerable.Range(0, count).Select(board.RestackingCell).ToList();
        ConnectStatic.RelocateAllUnits(cells, cells.Select(c => board.LocalPosition(c.x, c.y)).ToList());
    }
}
