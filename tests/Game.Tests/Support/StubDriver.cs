using TileTiers.Engine;
using TileTiers.Game.Board;
using TileTiers.Game.Core;

namespace TileTiers.Game.Tests;

/// <summary>A level driver that records the board's requests; its re-stacking uses the board's own cell order.</summary>
public sealed class StubDriver : Component, IBoardDriver
{
    public readonly List<string> calls = new();
    public readonly List<GameObject> removed = new();

    public void supportConnect(GameObject go1, GameObject go2)
    {
        calls.Add("supportConnect");
        removed.Add(go1);
        removed.Add(go2);
    }

    public void winGame() => calls.Add("winGame");
    public void refreshMatrix() => calls.Add("refreshMatrix");

    public void moveAllUnitToDefault()
    {
        calls.Add("moveAllUnitToDefault");
        var l = BoardLayout.Medium;
        var cells = Enumerable.Range(0, ConnectStatic.arrObject.Count).Select(l.RestackingCell).ToArray();
        ConnectStatic.RelocateAllUnits(cells, cells.Select(c => l.LocalPosition(c.x, c.y)).ToArray());
    }

    public int Count(string call) => calls.Count(c => c == call);

    /// <summary>A driver on an object tagged as the scene's controller.</summary>
    public static StubDriver Create(World world)
    {
        var go = world.CreateObject("Controller");
        go.Tag = GameStatic.Tag_Controller;
        return go.AddComponent<StubDriver>();
    }
}
