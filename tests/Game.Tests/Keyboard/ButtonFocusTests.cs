using TileTiers.Engine;
using TileTiers.Game.Frontend;
using TileTiers.Game.Levels;
using Xunit;

namespace TileTiers.Game.Tests.Keyboard;

/// <summary>Tab, Shift+Tab and the arrows over the buttons of the screen or of its top panel, and Enter pressing the one highlighted.</summary>
public sealed class ButtonFocusTests : KeyboardTest
{
    /// <summary>Presses Tab <paramref name="times"/> times, writing down what is highlighted after each.</summary>
    List<string?> TabThrough(int times, bool back = false)
    {
        var seen = new List<string?>();
        for (var i = 0; i < times; i++)
        {
            Press(Key.Tab, back);
            seen.Add(Highlighted);
        }
        return seen;
    }

    [Fact]
    public void On_the_pause_panel_tab_goes_round_its_buttons_in_order_and_enter_presses_continue()
    {
        var driver = OpenLevel(Track.Easy, 1);
        WaitForTaps();
        Press(Key.Tab);
        Assert.Null(Highlighted); // no panel: the level's own buttons are the mouse's and the letter keys'

        Press(Key.P);
        Assert.Equal(new[] { "Continue", "Home", "Sound", "Music", "Continue" }, TabThrough(5));
        Assert.Equal(new[] { "Music", "Sound" }, TabThrough(2, back: true));
        Press(Key.Up);
        Assert.Equal("Home", Highlighted);
        Press(Key.Up);
        Assert.Equal("Continue", Highlighted);
        Press(Key.Up);
        Assert.Equal("Continue", Highlighted); // at the edge it stays

        audio.Calls.Clear();
        Press(Key.Enter);
        Assert.False(session.IsPaused);
        Assert.False(driver.PausePanel.ActiveSelf);
        Assert.Contains(audio.Calls, c => c.Contains("Click"));

        // Still in use: the next pause opens with Continue highlighted.
        Press(Key.P);
        Assert.Equal("Continue", Highlighted);
        Press(Key.Space);
        Assert.False(session.IsPaused);
    }

    [Fact]
    public void Every_play_button_of_the_home_screen_is_reached_scrolled_into_sight_and_pressed_with_enter()
    {
        OpenHome();
        var viewport = Find("Play list").GetComponent<UIRect>()!;
        var names = new List<string?>();
        for (var i = 0; i < 16; i++)
        {
            Press(Key.Tab);
            names.Add(Highlighted);
            if (Highlighted!.EndsWith(" play")) Assert.True(Inside(ButtonFocus.Focused!.GameObject.GetComponent<UIRect>()!, viewport), $"{Highlighted} is out of sight");
        }
        // The top bar, then down the list; after the list's last button Tab goes round to the first again.
        var order = new[] { "Sound", "Music", "Pictures", "Tutorial", "Rate", "Share", "Exit",
            "Easy track play", "Hard track play", "Endless play", "Zumbla play", "Language", "Credits" };
        Assert.Equal(order, names.Take(order.Length));
        Assert.Equal(new[] { "Sound", "Music" }, names.Skip(names.IndexOf("Sound", 1)).Take(2));

        // The list is scrolled to its end now. Nothing lies above the top bar (the cards scrolled away
        // behind it are not "up" from it); down into the list, then up it to the hard track's button.
        Press(Key.Up);
        Assert.Equal("Music", Highlighted);
        Press(Key.Down);
        var into = Highlighted!;
        Assert.True(into is "Language" or "Credits" or "Zumbla play" or "More below", $"down from the bar went to {into}");
        for (var i = 0; Highlighted != "Hard track play"; i++)
        {
            Assert.True(i < 10, "the arrows never reached the hard track");
            Press(Key.Up);
            Assert.True(Inside(ButtonFocus.Focused!.GameObject.GetComponent<UIRect>()!, viewport) || Highlighted == "More below");
        }
        Press(Key.Enter);
        Step();
        Assert.Equal("GameHard", world.ActiveSceneName);
    }

    static bool Inside(UIRect rect, UIRect viewport)
    {
        var c = rect.ScreenCentre();
        var v = viewport.ScreenCentre();
        var half = viewport.Size.Y / 2f * viewport.Canvas!.ScaleFactor;
        var own = rect.Size.Y / 2f * rect.Canvas!.ScaleFactor;
        return c.Y - own >= v.Y - half - 0.5f && c.Y + own <= v.Y + half + 0.5f;
    }

    [Fact]
    public void Only_the_top_panel_is_reached_and_a_mouse_move_hides_the_highlight()
    {
        OpenHome();
        TapButton("Pictures");
        var seen = TabThrough(6);
        Assert.Equal(new[] { "Surprise me", "Animals", "Nature", "Travel", "Chooser done", "Surprise me" }, seen);
        Press(Key.Down);
        Press(Key.Down);
        Assert.Equal("Nature", Highlighted);
        Press(Key.Enter);
        Assert.Equal(2, session.Progress.modeSprite);

        world.Input.PointerMove(new System.Numerics.Vector2(10, 10));
        Step();
        Assert.Null(Highlighted);
        Assert.DoesNotContain(world.Objects, o => o.Name == "Focus highlight" && o.ActiveInHierarchy);

        // The first key after shows the highlight again, without pressing anything.
        Press(Key.Enter);
        Assert.Equal("Surprise me", Highlighted);
        Assert.Equal(2, session.Progress.modeSprite);
        while (Highlighted != "Chooser done") Press(Key.Tab);
        Press(Key.Enter);
        Step();
        Assert.False(IsShown("Chooser panel"));
        Assert.Equal("Sound", Highlighted); // the panel gone, the home screen's first button
    }

    [Fact]
    public void The_tutorial_and_the_credits_close_by_keyboard()
    {
        OpenHome(keepTutorial: true);
        Press(Key.Tab);
        Assert.Null(Highlighted); // the OK button comes after the first round of the demonstration
        Run(5.5f);
        Press(Key.Tab);
        Assert.Equal("Tutorial OK", Highlighted);
        Press(Key.Enter);
        Assert.False(IsShown("Tutorial panel"));

        while (Highlighted != "Credits") Press(Key.Tab);
        Press(Key.Enter);
        Assert.True(IsShown("Credits panel"));
        Assert.Equal(new[] { "Credits close", "Credits close" }, TabThrough(2));
        Press(Key.Space);
        Assert.False(IsShown("Credits panel"));
    }

    [Fact]
    public void A_score_modes_first_play_card_is_closed_by_keyboard_and_then_the_arrows_play()
    {
        OpenHome(keepIntros: true);
        ScrollHomeListTo("Zumbla play");
        TapButton("Zumbla play");
        Step();
        Step();
        Assert.True(IsShown("Intro panel"));
        Press(Key.Right);
        Assert.Equal("Intro OK", Highlighted);
        Assert.Null(TileFocus.Focused);
        Press(Key.Enter);
        Assert.False(IsShown("Intro panel"));
        Assert.False(session.IsPaused);
        Run(1f);
        Press(Key.Right);
        Assert.NotNull(TileFocus.Focused);
    }

    [Fact]
    public void The_game_over_panel_of_endless_plays_again_by_keyboard()
    {
        var driver = OpenEndless();
        RunToGameOver(driver);
        Run(2f);
        Assert.True(driver.GameOverPanel.ActiveSelf);
        Assert.Equal(new[] { "Try again", "Home", "Try again" }, TabThrough(3));
        Press(Key.Enter);
        Step();
        Assert.Equal("GameEndless", world.ActiveSceneName);
        Assert.False(session.FindSceneController()!.GetComponent<TileTiers.Game.Endless.EndlessDriver>()!.IsGameOver);
    }

    [Fact]
    public void The_win_panel_next_level_is_pressed_by_keyboard()
    {
        var driver = OpenLevel(Track.Easy, 1);
        PlayToWin();
        Run(1.5f);
        Assert.True(driver.WinPanel.ActiveSelf);
        Press(Key.Right);
        Assert.Equal("Next level", Highlighted);
        Press(Key.Down);
        Assert.Equal("Home", Highlighted);
        Press(Key.Up);
        Press(Key.Enter);
        Step();
        Assert.Equal("GameMedium", world.ActiveSceneName);
    }
}
