using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Frontend.Keyboard;
using TileTiers.Game.Levels;
using Xunit;

namespace TileTiers.Game.Tests;

/// <summary>
/// Playing without the mouse: keys pressed one a frame, the keyboard's ring and highlight read back,
/// and a way through the free tiles planned by the arrows' own rule, as a player looking at the board would.
/// </summary>
public abstract class KeyboardTest : ScoreModeTest
{
    static readonly Key[] Arrows = { Key.Left, Key.Right, Key.Up, Key.Down };

    protected void Press(Key key, bool shift)
    {
        world.Input.KeyDown(key, shift);
        Step();
    }

    protected TileFocus TileFocus => session.FindSceneController()!.GetComponent<TileFocus>()!;

    protected LevelTile? Ringed => TileFocus.Focused?.GetComponent<LevelTile>();

    protected ButtonFocus ButtonFocus => world.Objects.Select(o => o.GetComponent<ButtonFocus>()).OfType<ButtonFocus>().Single();

    /// <summary>The name of the control highlighted now, or null.</summary>
    protected string? Highlighted => ButtonFocus.Focused?.GameObject.Name;

    /// <summary>Whether the ring's picture is shown, on the tile it names.</summary>
    protected bool RingShown => world.Objects.Any(o => o.Name == "Focus ring" && o.ActiveInHierarchy);

    /// <summary>The free tiles of the board the ring can go to, with their places.</summary>
    protected List<(LevelTile tile, Vector2 at)> FreeTiles() =>
        Tiles.Where(t => t.IsTappable && t.Collider.CanInteract).Select(t => (t, TileFocus.CentreOf(t.Collider))).ToList();

    /// <summary>
    /// The arrows that take the ring from where it is to <paramref name="target"/>, found by trying every
    /// arrow from every tile reached (the rule itself is the game's); null when no way leads there.
    /// </summary>
    protected List<Key>? WayTo(LevelTile target)
    {
        var free = FreeTiles();
        var places = free.Select(f => f.at).ToList();
        var start = free.FindIndex(f => f.tile == Ringed);
        var goal = free.FindIndex(f => f.tile == target);
        Assert.True(start >= 0 && goal >= 0, "the ring or the target is not on a free tile");
        var cameBy = new Dictionary<int, (int from, Key key)>();
        var queue = new Queue<int>();
        queue.Enqueue(start);
        cameBy[start] = (-1, default);
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            if (at == goal) break;
            foreach (var key in Arrows)
            {
                var next = ArrowStep.Next(places[at], ArrowStep.DirectionOf(key), places);
                if (next < 0 || cameBy.ContainsKey(next)) continue;
                cameBy[next] = (at, key);
                queue.Enqueue(next);
            }
        }
        if (!cameBy.ContainsKey(goal)) return null;
        var way = new List<Key>();
        for (var at = goal; cameBy[at].from >= 0; at = cameBy[at].from) way.Insert(0, cameBy[at].key);
        return way;
    }

    /// <summary>Moves the ring onto <paramref name="target"/> by arrows only, checking that it is on a free tile after each.</summary>
    protected void RingTo(LevelTile target)
    {
        var way = WayTo(target);
        Assert.True(way != null, $"no way by the arrows from {Ringed?.Cell} to {target.Cell}");
        foreach (var key in way!)
        {
            Press(key);
            Assert.True(Ringed is { IsTappable: true }, "the ring is not on a free tile");
        }
        Assert.Same(target, Ringed);
    }

    /// <summary>Waits out the opening or a shuffle's flight, as a player would before reaching for the keys.</summary>
    protected void WaitForTaps()
    {
        for (var i = 0; i < 300 && !Driver.TakesTaps; i++) Step();
        Assert.True(Driver.TakesTaps, "the level never took taps");
        Step(); // the ring, hidden during a flight, is back on the board in the next frame
    }
}
