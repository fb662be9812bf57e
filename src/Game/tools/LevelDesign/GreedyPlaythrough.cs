using TileTiers.Engine;
using TileTiers.Game.Board;
using TileTiers.Game.Core;

namespace TileTiers.Game.Tools.LevelDesign;

/// <summary>How one greedy game of a level went.</summary>
/// <param name="ClearedWithoutShuffle">The board emptied without ever running out of free pairs.</param>
/// <param name="Shuffles">Automatic shuffles the game made when no free pair was left (the opening one not counted).</param>
/// <param name="Finished">The board emptied (with as many shuffles as it took).</param>
public readonly record struct Playthrough(bool ClearedWithoutShuffle, int Shuffles, bool Finished);

/// <summary>
/// Plays one deal of a level the simplest way: after the opening shuffle, always remove the
/// first free pair the board's own search finds. When none is left the game shuffles, as in
/// play; with only a few tiles left it gathers them side by side instead (not a shuffle).
/// </summary>
public sealed class GreedyPlaythrough : Component, IBoardDriver
{
    /// <summary>A level still stuck after this many shuffles counts as not finished.</summary>
    const int ShuffleLimit = 200;

    bool cleared;
    bool stuck;
    BoardLayout board = BoardLayout.Easy;

    /// <summary>Deals the level afresh from the current random source and plays it to the end.</summary>
    public static Playthrough Play(World world, ModeGame layout, int[][] layers)
    {
        var board = BoardLayout.Of(layout);
        var driver = world.CreateObject("GameController").AddComponent<GreedyPlaythrough>();
        driver.GameObject.Tag = GameStatic.Tag_Controller;
        driver.board = board;
        LevelBoard.Deal(world, layout, layers);
        driver.ShuffleOrGather();
        var shuffles = 0;
        var neededShuffle = false;
        while (!driver.cleared && shuffles <= ShuffleLimit)
        {
            if (driver.stuck)
            {
                neededShuffle = true;
                shuffles++;
                driver.stuck = false;
                driver.ShuffleOrGather();
            }
            var pair = ConnectStatic.PairOf(board);
            if (pair[0].isEmpty())
            {
                // Only a shuffle that could not make a pair leaves the board like this.
                if (neededShuffle || ConnectStatic.amountUnit <= board.Layers + 2) break;
                driver.stuck = true;
                continue;
            }
            ConnectStatic.clickOne(pair[0]);
            ConnectStatic.clickTwo(pair[1]);
        }
        world.Destroy(driver.GameObject);
        return new Playthrough(driver.cleared && !neededShuffle, shuffles, driver.cleared);
    }

    /// <summary>The level's opening, and every automatic shuffle: the shuffle, or the gathering when few tiles are left.</summary>
    void ShuffleOrGather()
    {
        if (ConnectStatic.amountUnit > board.Layers + 2) ConnectStatic.Refresh(board);
        else ConnectStatic.GatherAllUnits(board);
    }

    public void supportConnect(GameObject go1, GameObject go2)
    {
        World.Destroy(go1);
        World.Destroy(go2);
    }

    public void winGame() => cleared = true;

    /// <summary>No free pair after a removal: gathered at once when few tiles are left, else a shuffle is due.</summary>
    public void refreshMatrix()
    {
        if (ConnectStatic.amountUnit <= board.Layers + 2) ConnectStatic.GatherAllUnits(board);
        else stuck = true;
    }

    public void moveAllUnitToDefault()
    {
        var medium = BoardLayout.Medium;
        var count = ConnectStatic.arrObject.Count;
        var cells = Enumerable.Range(0, count).Select(medium.RestackingCell).ToList();
        ConnectStatic.RelocateAllUnits(cells, cells.Select(c => medium.LocalPosition(c.x, c.y)).ToList());
    }
}
