using System.Collections;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;

namespace TileTiers.Game.Levels;

// The clock of the hard track: two seconds per tile, a bar that drains, the tiles scattered on a loss.
public sealed partial class LevelDriver
{
    public UIImage? ClockBar;
    public GameObject? LostPanel;

    /// <summary>The level's time in seconds: two per tile at the start.</summary>
    public float ClockSeconds;

    SequenceHandle? clockHandle;
    double drainStartedAt;
    float heldSecondsLeft;

    /// <summary>The clock counts down now: the bar drains, the level is neither won nor lost (a pause holds it, as it holds game time).</summary>
    public bool IsClockRunning { get; private set; }

    /// <summary>
    /// Seconds left on the clock, in game time: all of them until the bar starts to drain, then
    /// counting down with it; a win holds them where they stood, a loss leaves none.
    /// </summary>
    public float SecondsLeft => IsClockRunning
        ? MathF.Max(0f, ClockSeconds - (float)(World.Clock.Time - drainStartedAt))
        : heldSecondsLeft;

    void StartClock()
    {
        ClockSeconds = Tunables.ClockSecondsPerTile * Board.TileCount;
        heldSecondsLeft = ClockSeconds;
        clockHandle = StartSequence(RunClock());
    }

    IEnumerator RunClock()
    {
        yield return Tunables.OneSecond;
        // The bar, the wait and the seconds shown all count from this frame.
        drainStartedAt = World.Clock.Time;
        IsClockRunning = true;
        ClockBar?.FillTo(0f, ClockSeconds).SetEase(Ease.Linear);
        yield return new Wait(ClockSeconds);

        IsClockRunning = false;
        heldSecondsLeft = 0f;
        Session.DefaultSleep();
        Session.TakesTaps = false;
        Session.IsLost = true;
        BottomBar.SetActive(false);
        PauseButton.SetActive(false);
        Session.Music?.Pause();
        foreach (var tile in Board.Tiles)
        {
            var to = FlyAwayAnchors[World.Random.Range(0, FlyAwayCount)].Transform.Position;
            tile.GameObject.Transform.MoveTo(to, 1f);
        }
        Session.Sounds?.PlayLose();
        yield return Tunables.OneSecond;
        LostPanel?.SetActive(true);
    }

    void StopClock()
    {
        heldSecondsLeft = SecondsLeft;
        IsClockRunning = false;
        StopSequence(clockHandle);
        if (ClockBar != null) World.Tweens.Pause(ClockBar);
    }

    /// <summary>The level is lost on its clock (the tiles stay scattered).</summary>
    public bool IsLost => Session.IsLost;
}
