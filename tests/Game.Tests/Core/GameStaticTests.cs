/*
 * Tests the static game state in GameStatic and the generator GameRandom: shuffling, derived
 * waits, reset values, paths, screen sleep and lookups. What these tests read and change is shared
 * by the whole process, so a value set in one place is seen by other users of it. The shuffle
 * tests reseed the generator to replay its draws and compare them with the shuffle's result.
 */
using TileTiers.Engine;
using TileTiers.Game.Core;
using Xunit;

namespace TileTiers.Game.Tests.Core;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other, which keeps tests
/// that share the static members from changing them under one another.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class GameStaticTests : GameStateTest
{
    [Fact]
    public void Sorting_an_empty_array_draws_nothing_and_one_element_draws_once()
    {
        GameRandom.Seed(7);
        GameStatic.sortRandomInt(Array.Empty<int>());
        var single = new[] { 42 };
        GameStatic.sortRandomInt(single);
        var next = GameRandom.Range(0, 1000);

        // After the same seed, one draw from a range of one stands in for the single-element sort.
        // The next values agree only if the empty array drew nothing.
        GameRandom.Seed(7);
        GameRandom.Range(0, 1);
        Assert.Equal(GameRandom.Range(0, 1000), next);
        Assert.Equal(new[] { 42 }, single);
    }

    [Fact]
    public void Sorting_swaps_each_position_with_a_draw_from_the_whole_array()
    {
        GameRandom.Seed(3);
        // ToArray makes the draws at once; a lazy sequence would draw during the swaps or after
        // the generator is seeded again.
        var draws = Enumerable.Range(0, 4).Select(_ => GameRandom.Range(0, 4)).ToArray();
        var expected = new[] { 0, 1, 2, 3 };
        for (var i = 0; i < 4; i++) (expected[i], expected[draws[i]]) = (expected[draws[i]], expected[i]);

        GameRandom.Seed(3);
        var arr = new[] { 0, 1, 2, 3 };
        GameStatic.sortRandomInt(arr);
        Assert.Equal(expected, arr);
    }

    [Fact]
    public void The_shuffle_waits_follow_the_refresh_durations()
    {
        Assert.Equal(0.6f, GameStatic.waitMoveOut.Seconds, 5);
        Assert.Equal(0.5f, GameStatic.waitMoveIn.Seconds, 5);
        // Changing the duration alone does not move the wait: DeriveTunables has to be called
        // afterwards to compute it again, here 1 + 0.2 = 1.2 s.
        GameStatic.timeRefresh_MoveOut = 1f;
        GameStatic.DeriveTunables();
        Assert.Equal(1.2f, GameStatic.waitMoveOut.Seconds, 5);
    }

    [Fact]
    public void A_fresh_app_blocks_touches_and_plays_easy()
    {
        // The reset comes first so that the checks do not depend on what was left in the static
        // members.
        GameStatic.reset();
        Assert.False(GameStatic.isPause);
        Assert.False(GameStatic.isClickable);
        Assert.Equal(ModeGame.Easy, GameStatic.modeGame);
        Assert.Null(GameStatic.dataSpec);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), GameStatic.colorFade);
    }

    [Fact]
    public void Paths_are_built_from_the_data_folder()
    {
        Assert.Equal("/data/Data.json", GameStatic.PATH_DATA);
        Assert.Equal("/data/Tutorial.json", GameStatic.PATH_Tutotial);
    }

    [Fact]
    public void Screen_sleep_is_switched_between_never_and_the_system_setting()
    {
        GameStatic.neverSleep();
        Assert.Equal(SleepTimeout.NeverSleep, os.ScreenSleepTimeout);
        GameStatic.defaultSleep();
        Assert.Equal(SleepTimeout.SystemSetting, os.ScreenSleepTimeout);
    }

    [Fact]
    public void The_scene_controller_is_found_by_its_tag()
    {
        Assert.Null(GameStatic.findSceneController());
        var driver = StubDriver.Create(world);
        Assert.Same(driver.GameObject, GameStatic.findSceneController());
    }

    [Fact]
    public void Templates_are_looked_up_when_first_used()
    {
        Assert.Empty(log.Errors);
        // Registering after the first check and still finding the template shows that Unit is
        // resolved on reading.
        world.Services.Resources.RegisterTemplate(GameStatic.PATH_Unit, w => w.CreateObject("tile"));
        Assert.Equal(GameStatic.PATH_Unit, GameStatic.Unit!.Path);
    }
}
