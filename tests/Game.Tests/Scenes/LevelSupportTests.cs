/*
 * Presses the hint and shuffle buttons, by pointer and by key, and counts what each press costs.
 * Both start with five uses. A press costs nothing while a shuffle runs, and a repeated hint is
 * free while its pair is still lit, so the tests place their waits around the 1.1-second shuffle
 * and the roughly three seconds a hint stays lit.
 */
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Levels;
using Xunit;

namespace TileTiers.Game.Tests.Scenes;

/// <summary>The hint and shuffle buttons of the bottom bar, and the desktop keys that press them.</summary>
public sealed class LevelSupportTests : SceneTest
{
    SupportButton Support(string name) => Find(name).GetComponent<SupportButton>()!;

    [Fact]
    public void Five_hints_grey_the_button_out_and_the_same_pair_shown_again_costs_nothing()
    {
        OpenLevel(Track.Easy, 5);
        Run(1.2f);
        var hint = (HintButton)Support("Hint");
        TapButton("Hint");
        var lit = Tiles.Where(t => t.IsHinted).ToArray();
        Assert.Equal(2, lit.Length);
        Assert.Equal(4, hint.Count);
        audio.Calls.Clear();
        // Pressed while the pair is still lit: the sound plays again, but the count stays at 4.
        TapButton("Hint");
        Assert.Equal(4, hint.Count);
        Assert.Contains("play Audio/Hint", audio.Calls);
        for (var i = 0; i < 4; i++)
        {
            // Lets the last pair go dark first; otherwise the press would repeat that hint for
            // free. Four paid presses then take the count from 4 to 0.
            Run(3.05f);
            Assert.DoesNotContain(Tiles, t => t.IsHinted);
            TapButton("Hint");
        }
        Assert.Equal(0, hint.Count);
        Assert.Equal("0", hint.TextNumber!.Text);
        Assert.False(hint.Button!.Interactable);
        Assert.Equal(0.3f, hint.CanvasGroup!.Alpha);
        // The fifth hint must have gone out, or its lit tiles would hide whether the next press
        // was refused.
        Run(3.05f);
        audio.Calls.Clear();
        TapButton("Hint");
        Assert.DoesNotContain(Tiles, t => t.IsHinted);
        Assert.DoesNotContain("play Audio/Hint", audio.Calls);
    }

    [Fact]
    public void Five_shuffles_grey_the_button_out_and_presses_during_a_shuffle_cost_nothing()
    {
        var driver = OpenLevel(Track.Easy, 9);
        var shuffle = Support("Shuffle");
        // Falls into the opening shuffle, so it is not charged.
        TapButton("Shuffle");
        Assert.Equal(5, shuffle.Count);
        for (var i = 0; i < 5; i++)
        {
            Run(1.2f);
            TapButton("Shuffle");
            Assert.False(session.TakesTaps);
            // Lands in the shuffle just started and is free: ten presses in the loop cost five.
            TapButton("Shuffle");
        }
        Assert.Equal(0, shuffle.Count);
        Assert.False(shuffle.Button!.Interactable);
        Run(1.2f);
        TapButton("Shuffle");
        // A spent button starts no shuffle, which would have shut taps out at once.
        Assert.True(session.TakesTaps);
        Assert.True(Board.FindPair(out _, out _));
    }

    [Fact]
    public void Keys_press_the_buttons_with_their_guards()
    {
        var driver = OpenLevel(Track.Easy, 5);
        // The opening shuffle still runs, so the key is ignored just as a press on the button
        // would be.
        world.Input.KeyDown(Key.H);
        Step();
        Assert.DoesNotContain(Tiles, t => t.IsHinted);
        Run(1.2f);
        world.Input.KeyDown(Key.H);
        Step();
        Assert.Equal(2, Tiles.Count(t => t.IsHinted));

        world.Input.KeyDown(Key.S);
        Step();
        Assert.Equal(4, Support("Shuffle").Count);
        Run(1.2f);

        world.Input.KeyDown(Key.P);
        Step();
        Assert.True(driver.PausePanel.ActiveSelf);
        world.Input.KeyDown(Key.H);
        Step();
        // One hint was paid for before the pause; the key pressed during it must not take a
        // second.
        Assert.Equal(4, Support("Hint").Count);
        world.Input.KeyDown(Key.P);
        Step();
        Assert.False(driver.PausePanel.ActiveSelf);
        world.Input.KeyDown(Key.Back);
        Step();
        Assert.True(driver.PausePanel.ActiveSelf);
        Assert.Equal(0f, world.Clock.TimeScale);
    }
}
