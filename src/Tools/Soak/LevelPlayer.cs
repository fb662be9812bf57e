using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;
using TileTiers.Game.Levels;

namespace TileTiers.Tools.Soak;

/// <summary>How a level that was played ended.</summary>
public enum LevelEnd { Won, LostOnTheClock, Left }

/// <summary>
/// Plays an open level the way a hurried, careless player would: mostly the pair the board's own
/// search finds, clicked tile by tile, with presses on blocked tiles, on the wrong picture and
/// beside the board in between, pauses (the button, P or the back key), hints and shuffles, and
/// now and then a level left from the pause panel. The board is checked after every move.
/// </summary>
public sealed class LevelPlayer
{
    /// <summary>Game time after which a level still being played counts as stuck.</summary>
    const float LevelTimeLimit = 30 * 60f;

    /// <summary>Clickable time with no free pair after which the board counts as stuck.</summary>
    const float NoPairLimit = 3f;

    readonly SoakWorld w;
    readonly Random rng;
    readonly SoakCounts counts;

    public LevelPlayer(SoakWorld world, Random rng, SoakCounts counts)
    {
        w = world;
        this.rng = rng;
        this.counts = counts;
    }

    LevelDriver Driver =>
        w.Session.FindSceneController()?.GetComponent<LevelDriver>() ?? throw new SoakFailure("the level scene has no level driver");

    Board Board => Driver.Board;

    /// <summary>The cell of the tile picked first, or an empty cell.</summary>
    Cell SelectedCell => Board.Selection.First?.Cell ?? new Cell();

    /// <summary>
    /// Plays the level that has just opened until its win panel shows, its clock runs out (the lost
    /// panel then shows) or, when <paramref name="mayLeave"/>, the player leaves it for home. A
    /// player who <paramref name="dawdles"/> presses nothing and lets the clock run out.
    /// </summary>
    public LevelEnd Play(bool mayLeave, bool dawdles = false)
    {
        var driver = Driver;
        var kind = driver.Kind;
        var opened = w.Frames;
        var withoutPair = 0f;
        var rest = 0;
        while (!driver.WinPanel.ActiveSelf)
        {
            if (driver.IsLost)
            {
                w.RunUntil(() => driver.LostPanel is { ActiveSelf: true }, 3f, $"the lost panel of {kind.Scene}");
                counts.ClockLosses++;
                return LevelEnd.LostOnTheClock;
            }
            if ((w.Frames - opened) * SoakWorld.FrameSeconds > LevelTimeLimit) throw new SoakFailure($"{kind.Scene} was still being played after {LevelTimeLimit / 60:0} minutes, {Board.TileCount} tiles left");
            var canPress = w.Session.TakesTaps && !w.Session.IsPaused && Board.TileCount > 0;
            if (canPress && !Board.FindPair(out _, out _))
            {
                withoutPair += SoakWorld.FrameSeconds;
                if (withoutPair > NoPairLimit) throw new SoakFailure($"{kind.Scene} takes presses but has no free pair and no shuffle comes ({Board.TileCount} tiles)");
            }
            else withoutPair = 0f;

            if (driver.PausePanel.ActiveSelf && w.Session.IsPaused)
                Continue(driver); // a press beside the board that landed on the pause button
            else if (canPress && rest <= 0 && !dawdles)
            {
                if (Act(driver, mayLeave)) return LevelEnd.Left;
                Check();
                rest = rng.Next(0, 12);
            }
            else
            {
                w.Frame();
                rest--;
            }
        }
        return LevelEnd.Won;
    }

    /// <summary>One thing the player does; true when the player left the level.</summary>
    bool Act(LevelDriver driver, bool mayLeave)
    {
        var roll = rng.Next(100);
        if (roll < 64) PressTowardsAPair();
        else if (roll < 78) MisPress();
        else if (roll < 82) PauseAndContinue(driver);
        else if (roll < 86) AskHint();
        else if (roll < 89) AskShuffle(driver);
        else if (roll < 90 && mayLeave && rng.Next(4) == 0) return Leave(driver);
        else w.Run(rng.Next(30, 180) * SoakWorld.FrameSeconds);
        return false;
    }

    IEnumerable<LevelTile> Tiles => Board.Tiles.OfType<LevelTile>();

    LevelTile? TileAt(Cell v) => v.IsEmpty() ? null : Board.TileAt(v) as LevelTile;

    /// <summary>The partner of the selected tile when one is free, else the first tile of the pair the search finds.</summary>
    void PressTowardsAPair()
    {
        var selected = TileAt(SelectedCell);
        var partner = selected == null ? null : Tiles.FirstOrDefault(t => t != selected && t.WouldTakeTap && Board.ValueAt(t.Cell) == Board.ValueAt(selected.Cell));
        if (partner != null)
        {
            var before = Board.TileCount;
            w.TapTile(partner);
            if (Board.TileCount != before - 2)
                throw new SoakFailure($"clicking {partner.Cell} after {selected!.Cell}, a free pair of one picture, did not take them");
            counts.PairsTaken++;
            return;
        }
        var pair = Board.FreePair();
        if (TileAt(pair[0]) is not { } first) return;
        w.TapTile(first);
        if (!SelectedCell.SameAs(first.Cell))
            throw new SoakFailure($"clicking free tile {first.Cell} did not select it");
    }

    /// <summary>A blocked tile, a free tile of another picture, the selected tile again, or a spot beside the tiles.</summary>
    void MisPress()
    {
        counts.MisPresses++;
        var tiles = Tiles.ToList();
        if (tiles.Count == 0) return;
        var selected = TileAt(SelectedCell);
        switch (rng.Next(4))
        {
            case 0:
                var blocked = tiles.Where(t => !t.IsFree).ToList();
                if (blocked.Count > 0) w.TapTile(blocked[rng.Next(blocked.Count)]);
                break;
            case 1:
                if (selected == null) break;
                var other = tiles.Where(t => t.WouldTakeTap && Board.ValueAt(t.Cell) != Board.ValueAt(selected.Cell)).ToList();
                if (other.Count == 0) break;
                var wrong = other[rng.Next(other.Count)];
                w.TapTile(wrong);
                if (!SelectedCell.SameAs(wrong.Cell))
                    throw new SoakFailure($"clicking {wrong.Cell}, another picture than the selected {selected.Cell}, did not select it instead");
                break;
            case 2:
                if (selected == null) break;
                var kept = new Cell(selected.Cell);
                w.TapTile(selected);
                if (!SelectedCell.SameAs(kept)) throw new SoakFailure($"clicking the selected tile {kept} again let go of it");
                break;
            default:
                var near = tiles[rng.Next(tiles.Count)].Transform.Position;
                w.TapWorld(new Vector2(near.X, near.Y) + new Vector2((float)(rng.NextDouble() * 3 - 1.5), (float)(rng.NextDouble() * 3 - 1.5)));
                break;
        }
    }

    /// <summary>Paused by its button, P or the back key; a while paused, in which nothing may move; continued by its button or P.</summary>
    void PauseAndContinue(LevelDriver driver)
    {
        counts.Pauses++;
        // In a game the back key (Esc) only pauses and continues, however quickly it is pressed again.
        var how = rng.Next(3);
        if (how == 0) w.Press("Pause");
        else w.Key(how == 1 ? Key.P : Key.Back);
        if (!driver.PausePanel.ActiveSelf || w.World.Clock.TimeScale != 0f || driver.BoardObject.ActiveSelf)
            throw new SoakFailure($"{(how == 0 ? "the pause button" : how == 1 ? "P" : "the back key")} did not pause {driver.Kind.Scene}");
        var tiles = Board.TileCount;
        var clock = driver.ClockBar?.FillAmount;
        w.Run(rng.Next(6, 120) * SoakWorld.FrameSeconds);
        if (Board.TileCount != tiles || driver.ClockBar?.FillAmount != clock)
            throw new SoakFailure($"{driver.Kind.Scene} went on while paused");
        Continue(driver);
    }

    void Continue(LevelDriver driver)
    {
        if (rng.Next(2) == 0) w.Press("Continue");
        else w.Key(Key.P);
        if (driver.PausePanel.ActiveSelf || w.World.Clock.TimeScale != 1f || !driver.BoardObject.ActiveSelf)
            throw new SoakFailure($"{driver.Kind.Scene} did not continue");
    }

    void AskHint()
    {
        if (w.Shown("Hint")?.GetComponent<UIButton>() is not { AcceptsPointer: true }) return;
        counts.Hints++;
        var pair = Board.FreePair();
        var first = TileAt(pair[0]);
        var second = TileAt(pair[1]);
        // A pair that glows already is only shaken, and its glow may end in this very frame.
        var litBefore = first is { IsHinted: true } && second is { IsHinted: true };
        if (rng.Next(2) == 0) w.Press("Hint");
        else w.Key(Key.H);
        if (first != null && second != null && !litBefore && !(first.IsHinted && second.IsHinted))
            throw new SoakFailure($"the hint did not light the free pair {pair[0]} and {pair[1]}");
    }

    void AskShuffle(LevelDriver driver)
    {
        if (w.Shown("Shuffle")?.GetComponent<UIButton>() is not { AcceptsPointer: true }) return;
        var refresh = w.Shown("Shuffle")!.GetComponent<ShuffleButton>()!;
        var left = refresh.Count;
        counts.ShufflesAsked++;
        if (rng.Next(2) == 0) w.Press("Shuffle");
        else w.Key(Key.S);
        if (refresh.Count != left - 1) throw new SoakFailure($"a shuffle was asked for but the count went from {left} to {refresh.Count}");
        if (!driver.IsGathered && w.Session.TakesTaps) throw new SoakFailure("a shuffle was asked for and none runs");
    }

    bool Leave(LevelDriver driver)
    {
        w.Press("Pause");
        w.Press("Home");
        w.Frame();
        if (w.Scene != Screens.Home) throw new SoakFailure($"Home on the pause panel of {driver.Kind.Scene} led to {w.Scene}");
        counts.LevelsLeft++;
        return true;
    }

    void Check()
    {
        counts.BoardChecks++;
        if (BoardCheck.Problem(Board) is { } problem) throw new SoakFailure("the board is inconsistent: " + problem);
    }
}
