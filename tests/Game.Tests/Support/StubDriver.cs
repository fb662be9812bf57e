using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;

namespace TileTiers.Game.Tests;

/// <summary>A level driver that records the board's requests; its re-stacking uses the board's own cell order.</summary>
public sealed class StubDriver : Component, IBoardDriver
{
    public readonly List<string> calls = new();
    public readonly List<GameObject> removed = new();

    /// <summary>The board whose requests are recorded (set by <see cref="Create"/> or when a test's board is given this driver).</summary>
    public Board board = null!;

    public void PlayMatch(GameObject go1, GameObject go2)
    {
        calls.Add("PlayMatch");
        removed.Add(go1);
        removed.Add(go2);
    }

    public void Win() => calls.Add("Win");
    public void StartShuffle() => calls.Add("StartShuffle");

    public void Restack()
    {
        calls.Add("Restack");
        var l = board.Layout;
        var cells = Enumerable.Range(0, board.Tiles.Count).Select(l.RestackingCell).ToArray();
        board.RelocateAllTiles(cells, cells.Select(c => l.LocalPosition(c.Row, c.Column)).ToArray());
    }

    public int Count(string call) => calls.Count(c => c == call);

    /// <summary>A driver on an object tagged as the scene's controller, made the driver of <paramref name="board"/> when one is given.</summary>
    public static StubDriver Create(World world, Board? board = null)
    {
        var go = world.CreateObject("Controller");
        go.Tag = Tunables.TagController;
        var driver = go.AddComponent<StubDriver>();
        if (board != null)
        {
            driver.board = board;
            board.Driver = driver;
        }
        return driver;
    }
}
