using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;

namespace TileTiers.Tools.LevelDesign;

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
    Board board = null!;

    /// <summary>Deals the level afresh from the world's random source and plays it to the end.</summary>
    public static Playthrough Play(World world, BoardLayout layout, int[][] layers)
    {
        var driver = world.CreateObject("GameController").AddComponent<GreedyPlaythrough>();
        driver.GameObject.Tag = Tunables.TagController;
        var board = driver.board = LevelBoard.Deal(world, layout, layers, driver);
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
            var pair = board.FreePair();
            if (pair[0].IsEmpty())
            {
                // Only a shuffle that could not make a pair leaves the board like this.
                if (neededShuffle || board.TileCount <= layout.Layers + 2) break;
                driver.stuck = true;
                continue;
            }
            // Two taps, by the same rule as a player's.
            board.Tap(board.TileAt(pair[0])!);
            board.Tap(board.TileAt(pair[1])!);
        }
        world.Destroy(driver.GameObject);
        return new Playthrough(driver.cleared && !neededShuffle, shuffles, driver.cleared);
    }

    /// <summary>The level's opening, and every automatic shuffle: the shuffle, or the gathering when few tiles are left.</summary>
    void ShuffleOrGather()
    {
        if (board.TileCount > board.Layout.Layers + 2) board.Shuffle();
        else board.GatherAllTiles();
    }

    public void PlayMatch(GameObject go1, GameObject go2)
    {
        World.Destroy(go1);
        World.Destroy(go2);
    }

    public void Win() => cleared = true;

    /// <summary>No free pair after a removal: gathered at once when few tiles are left, else a shuffle is due.</summary>
    public void StartShuffle()
    {
        if (board.TileCount <= board.Layout.Layers + 2) board.GatherAllTiles();
        else stuck = true;
    }

    public void Restack()
    {
        var layout = board.Layout;
        var cells = Enumerable.Range(0, board.Tiles.Count).Select(layout.RestackingCell).ToList();
        board.RelocateAllTiles(cells, cells.Select(c => layout.LocalPosition(c.Row, c.Column)).ToList());
    }
}
