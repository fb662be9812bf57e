/*
 * Tests the session and the services around it: the random shuffle, the derived wait times, the
 * first-start state, the save paths, the screen sleep setting and the lookups of scene controller
 * and tile template. The tests act on the session, world, os and log that come from the base
 * class. The shuffle tests work by reseeding: the same seed replays the same draws, so the shuffle
 * can be compared with draws made by hand.
 */
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Levels;
using Xunit;

namespace TileTiers.Game.Tests.Core;

public sealed class GameSessionTests : GameStateTest
{
    [Fact]
    public void Sorting_an_empty_array_draws_nothing_and_one_element_draws_once()
    {
        world.Random.Seed(7);
        world.Random.Shuffle(Array.Empty<int>());
        var single = new[] { 42 };
        world.Random.Shuffle(single);
        var next = world.Random.Range(0, 1000);

        // Replays the seed with a single draw from a range of one. The following draw matches only
        // if the empty array used up no draw and the single element exactly one; a change in that
        // count would shift later results for a given seed.
        world.Random.Seed(7);
        world.Random.Range(0, 1);
        Assert.Equal(world.Random.Range(0, 1000), next);
        Assert.Equal(new[] { 42 }, single);
    }

    [Fact]
    public void Sorting_swaps_each_position_with_a_draw_from_the_whole_array()
    {
        // Takes in advance the four draws that the shuffle will make. The partner comes from the
        // whole array, not just from the part still to be shuffled, so an element may be swapped
        // more than once or with itself.
        world.Random.Seed(3);
        var draws = Enumerable.Range(0, 4).Select(_ => world.Random.Range(0, 4)).ToArray();
        var expected = new[] { 0, 1, 2, 3 };
        for (var i = 0; i < 4; i++) (expected[i], expected[draws[i]]) = (expected[draws[i]], expected[i]);

        // Seeding again rewinds the generator, since the four draws above have moved it on.
        world.Random.Seed(3);
        var arr = new[] { 0, 1, 2, 3 };
        world.Random.Shuffle(arr);
        Assert.Equal(expected, arr);
    }

    [Fact]
    public void The_shuffle_waits_follow_the_refresh_durations()
    {
        Assert.Equal(0.6f, Tunables.ShuffleOutWait.Seconds, 5);
        Assert.Equal(0.5f, Tunables.ShuffleInWait.Seconds, 5);
        // The waits are derived from the flights: out + 0.2 s, home + 0.1 s.
        Assert.Equal(Tunables.ShuffleOutSeconds + 0.2f, Tunables.ShuffleOutWait.Seconds, 5);
        Assert.Equal(Tunables.ShuffleInSeconds + 0.1f, Tunables.ShuffleInWait.Seconds, 5);
    }

    [Fact]
    public void A_fresh_app_blocks_touches_and_plays_easy()
    {
        Assert.False(session.IsPaused);
        Assert.False(session.TakesTaps);
        Assert.Equal(BoardLayout.Easy, new LevelDriver().Kind.Layout);
        // No saved file is read yet: the progress is the first-start record.
        Assert.False(session.Saved.HaveBeenRead);
        // The records are compared by their written text, which covers the members in one go.
        Assert.Equal(JsonRecords.Write(new DataSpec()), JsonRecords.Write(session.Progress));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Tunables.BlockedLook);
    }

    [Fact]
    public void Paths_are_built_from_the_data_folder()
    {
        Assert.Equal("/data/Data.json", session.Saved.DataPath);
        Assert.Equal("/data/Tutorial.json", session.Saved.TutorialPath);
    }

    [Fact]
    public void Screen_sleep_is_switched_between_never_and_the_system_setting()
    {
        session.NeverSleep();
        Assert.Equal(SleepTimeout.NeverSleep, os.ScreenSleepTimeout);
        session.DefaultSleep();
        Assert.Equal(SleepTimeout.SystemSetting, os.ScreenSleepTimeout);
    }

    [Fact]
    public void The_scene_controller_is_found_by_its_tag()
    {
        // Asked before the stub exists, so that the later find is due to the stub's tag. A missing
        // controller gives null.
        Assert.Null(session.FindSceneController());
        var driver = StubDriver.Create(world);
        Assert.Same(driver.GameObject, session.FindSceneController());
    }

    [Fact]
    public void Templates_are_looked_up_when_first_used()
    {
        Assert.Empty(log.Errors);
        // The template is registered only now, after the session exists, and is still found: the
        // lookup happens when TileTemplate is read.
        world.Services.Resources.RegisterTemplate(GameSession.PathTileTemplate, w => w.CreateObject("tile"));
        Assert.Equal(GameSession.PathTileTemplate, session.TileTemplate!.Path);
    }
}
