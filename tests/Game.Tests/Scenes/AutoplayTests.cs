/*
 * Switches autoplay on through the session before a level opens, then checks its effect by the
 * number of tiles left.
 */
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Levels;
using Xunit;

namespace TileTiers.Game.Tests.Scenes;

/// <summary>The self-playing aid: dormant unless switched on, one move per A key, or a whole level on a timer.</summary>
public sealed class AutoplayTests : SceneTest
{
    [Fact]
    public void It_stays_dormant_unless_switched_on_for_the_run()
    {
        OpenLevel(Track.Easy, 1);
        Assert.Null(Driver.Autoplay);
        // Waits out the opening shuffle, so that an unchanged count shows autoplay is off and not
        // merely that touches are not yet taken.
        Run(1.2f);
        var before = Board.TileCount;
        world.Input.KeyDown(Key.A);
        Run(0.5f);
        Assert.Equal(before, Board.TileCount);
    }

    [Fact]
    public void The_A_key_plays_one_move_once_touches_are_taken()
    {
        // Without an interval nothing moves until the A key is pressed.
        session.Autoplay = new AutoplayOptions(true, null);
        OpenLevel(Track.Easy, 3);
        var before = Board.TileCount;
        world.Input.KeyDown(Key.A);
        Step();
        Assert.Equal(before, Board.TileCount); // the opening shuffle still runs
        Run(1.2f);
        world.Input.KeyDown(Key.A);
        Step();
        Assert.Equal(before - 2, Board.TileCount);
        Boards.AssertConsistent(Board);
    }

    [Theory]
    [InlineData(Track.Easy, 2)]
    [InlineData(Track.Hard, 3)]
    public void On_a_timer_it_plays_a_whole_level_to_its_win(Track track, int level)
    {
        session.Autoplay = new AutoplayOptions(true, 0.25f);
        var driver = OpenLevel(track, level);
        // Two minutes of game time in 3600 frames; at a move every 0.25 seconds that leaves room
        // for about 480 moves.
        world.Run(120f, 1f / 30f);
        Assert.Equal(0, Board.TileCount);
        Assert.True(driver.WinPanel.ActiveSelf);
        Assert.Equal(level + 1, driver.Kind.TrackLevel(session.Progress));
    }
}
