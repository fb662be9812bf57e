/*
 * Runs hard levels against their clock and checks when the loss falls, that it cannot be undone
 * and that a win stops the countdown. The expected moment is worked out from the board's tile
 * count, and the world is run to just before it and then past it. Long stretches use coarse steps
 * through world.Run.
 */
using System.Numerics;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Levels;
using Xunit;

namespace TileTiers.Game.Tests.Scenes;

/// <summary>The hard track's clock: two seconds per tile after a one-second wait, paused time not counted, a loss final.</summary>
public sealed class LevelClockTests : SceneTest
{
    [Theory]
    [InlineData(0f)]
    [InlineData(60f)]
    public void A_hard_level_is_lost_on_its_clock_and_a_pause_shifts_the_loss(float pausedSeconds)
    {
        var driver = OpenLevel(Track.Hard, 1);
        var tiles = Board.TileCount;
        Assert.Equal(2f * tiles, driver.ClockSeconds);
        // With 100 tiles this would be 1 + 200 = 201 seconds of unpaused time.
        var lossAt = 1f + 2f * tiles;
        world.Run(10f, 0.05f);
        if (pausedSeconds > 0)
        {
            TapButton("Pause");
            world.Run(pausedSeconds, 0.25f);
            TapButton("Continue");
        }
        // Unpaused time now comes to 10 + lossAt − 10.1, a tenth of a second short of the loss;
        // the 0.2 seconds run below cross it. The paused stretch is left out of the sum on
        // purpose.
        world.Run(lossAt - 10.1f, 0.05f);
        Assert.False(driver.IsLost);
        Assert.True(driver.ClockBar!.FillAmount > 0f);
        Run(0.2f);
        Assert.True(driver.IsLost);
        Assert.False(session.TakesTaps);
        Assert.False(driver.BottomBar.ActiveSelf);
        Assert.False(driver.PauseButton.ActiveSelf);
        Assert.Equal(0f, driver.ClockBar.FillAmount, 3);
        Assert.False(driver.LostPanel!.ActiveSelf);
        Run(1.05f);
        Assert.True(driver.LostPanel.ActiveSelf);
        // A loss leaves the saved level where it was.
        Assert.Equal(1, session.Progress.levelHard);

        var tile = Tiles.First();
        Tap(tile);
        Assert.True(Board.Selection.IsEmpty);
    }

    [Fact]
    public void A_loss_during_a_shuffle_stays_final()
    {
        var driver = OpenLevel(Track.Hard, 1);
        var lossAt = 1f + 2f * Board.TileCount;
        // Leaves about 0.3 seconds on the clock, so the loss falls inside the 1.1-second shuffle
        // started next.
        world.Run(lossAt - 0.3f - 1f / 60f, 0.05f);
        driver.StartShuffle();
        Assert.False(session.TakesTaps);
        // Long enough for the shuffle's normal end, which must not let taps in again, and for the
        // lost panel's delay.
        Run(2.2f);

        Assert.True(driver.IsLost);
        Assert.False(session.TakesTaps);
        Assert.True(driver.LostPanel!.ActiveSelf);
        // Scattered beyond the view's edges, not flown home.
        Assert.All(Tiles, t => Assert.True(Vector2.Distance(new Vector2(t.Transform.Position.X, t.Transform.Position.Y), t.RestingPlace) > 3f));
    }

    [Fact]
    public void Winning_stops_the_clock_where_it_stands()
    {
        var driver = OpenLevel(Track.Hard, 1);
        world.Run(5f, 0.05f);
        PlayToWin();
        var fill = driver.ClockBar!.FillAmount;
        Assert.True(fill > 0.5f);
        world.Run(120f, 0.1f);
        // Compared exactly: even a slight drain over the 120 seconds would show.
        Assert.Equal(fill, driver.ClockBar.FillAmount);
        Assert.False(driver.IsLost);
        Assert.False(driver.LostPanel!.ActiveSelf);
        Assert.True(driver.WinPanel.ActiveSelf);
    }
}
