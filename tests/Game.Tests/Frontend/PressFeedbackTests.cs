/*
 * Checks what a player sees and hears on pressing a button. The first test compares the pressed
 * scale of all buttons in two scenes, then holds one down to see the scale applied. The second
 * counts clicks in audio.Calls.
 */
using TileTiers.Engine;
using TileTiers.Game.Frontend;
using TileTiers.Game.Levels;
using TileTiers.Game.Scenes;
using Xunit;

namespace TileTiers.Game.Tests.Frontend;

/// <summary>Every button answers a press at once: it shrinks while held, and the new buttons click.</summary>
public sealed class PressFeedbackTests : SceneTest
{
    /// <summary>
    /// Evaluated at each use, so the same property gives the home screen's buttons first and the
    /// level's after OpenLevel.
    /// </summary>
    IEnumerable<UIButton> Buttons => world.Objects.Select(o => o.GetComponent<UIButton>()).OfType<UIButton>();

    [Fact]
    public void Every_button_of_the_home_screen_and_of_a_level_shrinks_while_held()
    {
        OpenHome();
        Assert.All(Buttons, b => Assert.Equal(SceneKit.PressedScale, b.PressedScale));
        OpenLevel(Track.Easy, 1);
        Assert.All(Buttons, b => Assert.Equal(SceneKit.PressedScale, b.PressedScale));

        var pause = Find("Pause");
        var centre = pause.GetComponent<UIRect>()!.ScreenCentre();
        world.Input.PointerDown(centre);
        Step();
        Assert.Equal(SceneKit.PressedScale, pause.Transform.LocalScale.X);
        // The release does two things within one step: the scale goes back to 1, and the button
        // acts, which opens the pause panel.
        world.Input.PointerUp(centre);
        Step();
        Assert.Equal(1f, pause.Transform.LocalScale.X);
        Assert.True(IsShown("Pause panel"));
    }

    [Theory]
    [InlineData("Pictures")]
    [InlineData("Tutorial")]
    [InlineData("Music")]
    [InlineData("Sound")]
    public void The_top_bar_buttons_click_once(string button)
    {
        OpenHome();
        // Sounds played while the home screen opened must not count towards the single click.
        audio.Calls.Clear();
        TapButton(button);
        // The sound switch turns sound off, silently; pressed again it is heard once.
        if (button == "Sound") TapButton(button);
        Assert.Single(audio.Calls, c => c.Contains(SoundPaths.Click));
    }
}
