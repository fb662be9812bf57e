/*
 * Plays the back key through real scenes and watches three things: world.Clock.TimeScale,
 * os.QuitRequested and os.Notices. PressBack is the one way the key goes in, and each press takes
 * a frame, which the timed tests allow for. The tests on the home screen check the leaving window
 * and its notice. Those in a game get their pause panel from OpenGame or OpenLevel and check that
 * the same key only switches that panel and the time scale.
 */
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Frontend;
using TileTiers.Game.Levels;
using Xunit;

namespace TileTiers.Game.Tests.Frontend;

/// <summary>
/// The back key (Esc): on the home screen the notice, and two presses within half a second of real
/// time to leave; in a game it opens and closes the pause panel and never leaves.
/// </summary>
public sealed class BackKeyTests : SceneTest
{
    void PressBack()
    {
        world.Input.KeyDown(Key.Back);
        Step();
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.6f, false)]
    public void Two_presses_leave_the_game_only_when_less_than_half_a_second_apart(float gap, bool leaves)
    {
        OpenHome();
        PressBack();
        Assert.False(os.QuitRequested);
        // The second PressBack steps the frame left out here, so the two presses are handled gap
        // seconds apart.
        Run(gap - Frame);
        PressBack();
        Assert.Equal(leaves, os.QuitRequested);
        // The second press gives its notice too, whether it leaves or comes too late and only
        // opens a new window.
        Assert.Equal(new[] { BackKey.ToastEnglish, BackKey.ToastEnglish }, os.Notices);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.6f, false)]
    public void On_home_the_window_is_real_time_whatever_the_time_scale(float gap, bool leaves)
    {
        OpenHome();
        // With game time standing, a window counted in game time would never run out, and the
        // press after 0.6 s would still leave.
        world.Clock.TimeScale = 0f;
        PressBack();
        Run(gap - Frame);
        PressBack();
        Assert.Equal(leaves, os.QuitRequested);
    }

    [Fact]
    public void In_a_level_the_first_press_pauses_and_the_next_continues_however_long_after()
    {
        var driver = OpenLevel(Track.Easy, 1);
        Run(1f);
        PressBack();
        Assert.True(driver.PausePanel.ActiveSelf);
        Assert.Equal(0f, world.Clock.TimeScale);

        // Five seconds is ten times the leaving window, and the time scale is 0 throughout, so the
        // second press must depend on the panel's state and not on any time passed.
        Run(5f);
        PressBack();
        Assert.False(driver.PausePanel.ActiveSelf);
        Assert.Equal(1f, world.Clock.TimeScale);
        Assert.False(os.QuitRequested);
        Assert.Empty(os.Notices);
    }

    /// <summary>
    /// The last two are no level scenes: OpenGame builds the name of the home screen's play button
    /// from them, as in "Endless play".
    /// </summary>
    public static TheoryData<string> GameScenes => new()
    {
        Screens.GameEasy, Screens.GameMedium, Screens.GameHard, Screens.GameMaster, "Endless", "Zumbla",
    };

    /// <summary>One of the six games, opened the way the home screen opens it; its pause panel.</summary>
    GameObject OpenGame(string scene)
    {
        switch (scene)
        {
            case "Endless":
            case "Zumbla":
                OpenHome();
                ScrollHomeListTo(scene + " play");
                TapButton(scene + " play");
                Step();
                return session.FindSceneController()!.GetComponent<ScoreModes.ScoreModeDriver>()!.PausePanel;
            default:
                // Track and level together decide the scene: easy level 1 plays in GameEasy but
                // easy level 2 in GameMedium. The last arm takes any other name, so the assertion
                // on the active scene below is what catches a wrong pair.
                var (track, level) = scene switch
                {
                    Screens.GameEasy => (Track.Easy, 1),
                    Screens.GameMedium => (Track.Easy, 2),
                    Screens.GameHard => (Track.Hard, 1),
                    _ => (Track.Hard, 4),
                };
                var driver = OpenLevel(track, level);
                Assert.Equal(scene, world.ActiveSceneName);
                return driver.PausePanel;
        }
    }

    [Theory]
    [MemberData(nameof(GameScenes))]
    public void In_every_game_Esc_pauses_and_continues_and_never_leaves(string scene)
    {
        var pausePanel = OpenGame(scene);
        Run(1f);
        // Each round ends as it began, with the panel closed and the time scale at 1, so anything
        // left over from an earlier press shows in the next round.
        for (var round = 0; round < 3; round++)
        {
            PressBack();
            Assert.True(pausePanel.ActiveSelf);
            Assert.Equal(0f, world.Clock.TimeScale);
            Run(0.1f); // well inside the home screen's leaving window
            PressBack();
            Assert.False(pausePanel.ActiveSelf);
            Assert.Equal(1f, world.Clock.TimeScale);
            Step();
        }
        // Two presses in two frames in a row still only pause and continue.
        PressBack();
        PressBack();
        Assert.False(pausePanel.ActiveSelf);
        Assert.Equal(1f, world.Clock.TimeScale);
        Assert.False(os.QuitRequested);
        Assert.Empty(os.Notices);
    }

    [Theory]
    [MemberData(nameof(GameScenes))]
    public void Back_on_home_from_a_game_the_key_leaves_again(string scene)
    {
        // The first press only opens the pause panel, whose Home button leads back. The two
        // presses after that are about 0.2 s apart, inside the window, so they must leave.
        OpenGame(scene);
        PressBack();
        TapButton("Home");
        Step();
        Assert.Equal(Screens.Home, world.ActiveSceneName);
        PressBack();
        Run(0.2f);
        PressBack();
        Assert.True(os.QuitRequested);
    }

    [Theory]
    [InlineData("en", "Press Esc again to exit")]
    [InlineData("vi", "Nhấn Esc lần nữa để thoát")]
    [InlineData("ja", "もう一度Escキーを押すと終了します")]
    [InlineData("fr", "Press Esc again to exit")]
    public void The_notice_is_in_the_system_language(string language, string notice)
    {
        // Set before the home screen opens. French stands for a language without a translation,
        // which gets the English notice.
        os.LanguageCode = language;
        OpenHome();
        PressBack();
        Assert.Equal(notice, os.Notices.Single());
    }
}
