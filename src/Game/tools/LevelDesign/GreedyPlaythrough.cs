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
        LevelBoard.Deal(world, layout, layers);
        // The level opens with a shuffle, or with the gathering when it is that small.
        if (ConnectStatic.amountUnit > board.Layers + 2) ConnectStatic.Refresh(board);
        else ConnectStatic.GatherAllUnits(board);
        while (!driver.cleared && !driver.stuck)
        {
            var pair = layout switch
            {
                ModeGame.Easy => ConnectStatic.hasConnect_Easy(),
                ModeGame.Medium => ConnectStatic.hasConnect_Medium(),
                ModeGame.Hard => ConnectStatic.hasConnect_Hard(),
                _ => ConnectStatic.hasConnect_Master(),
            };
            if (pair[0].isEmpty()) { driver.stuck = true; break; }
            ConnectStatic.clickOne(pair[0]);
            ConnectStatic.clickTwo(pair[1]);
        }
        world.Destroy(driver.GameObject);
        return driver.cleared;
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
