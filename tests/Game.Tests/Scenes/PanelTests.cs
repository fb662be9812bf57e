/*
 * Checks what panels and labels do after they have been opened: the music switch after a paused
 * game is left, the stars of the win panel, and the pack name on the bottom bar. Each test brings
 * up its scene through the usual helpers and then reads the audio calls, canvas positions or
 * label.
 */
using System.Numerics;
using TileTiers.Game.Frontend;
using TileTiers.Game.Levels;
using Xunit;

namespace TileTiers.Game.Tests.Scenes;

/// <summary>The panels' own behaviour once shown.</summary>
public sealed class PanelTests : SceneTest
{
    [Fact]
    public void Leaving_a_game_from_its_pause_the_music_switch_at_home_plays_again()
    {
        OpenLevel(Track.Easy, 1);
        Run(1.5f);
        TapButton("Pause");
        TapButton("Home");
        Step();
        TapButton("Music");
        // The first press turned the music off; clearing here means that the sound found below
        // comes from the second press.
        audio.Calls.Clear();
        TapButton("Music");
        Assert.True(session.Progress.isMusicOn);
        Assert.Contains(audio.Calls, c => c.StartsWith("play Music/") || c == "resume");
    }

    [Fact]
    public void The_win_panels_stars_spin_once_to_their_places_and_not_again()
    {
        var driver = OpenLevel(Track.Easy, 1);
        PlayToWin();
        Run(1.05f);
        var stars = driver.WinPanel.GetComponent<WinStars>()!;
        // The first wait brings the panel up, this one lets the stars finish their spin.
        Run(1.05f);
        foreach (var (star, place) in new[] { (stars.Start1!, stars.Start1Position!), (stars.Start2!, stars.Start2Position!), (stars.Start3!, stars.Start3Position!) })
        {
            Assert.True(Vector2.Distance(star.CanvasPosition, place.CanvasPosition) < 0.5f);
            // A full turn is held as 360, not 0, which tells a star that has spun from one that
            // never moved.
            Assert.Equal(360f, star.Transform.LocalEulerAngles.Z, 3);
        }
        var at = stars.Start1!.CanvasPosition;
        driver.WinPanel.SetActive(false);
        Step();
        driver.WinPanel.SetActive(true);
        Run(0.5f);
        // Showing the panel again must not restart the spin: half a second in, a replay would
        // still be under way and the position would differ.
        Assert.Equal(at, stars.Start1.CanvasPosition);
        Assert.Equal(360f, stars.Start1.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void The_bottom_bar_names_a_travel_pack_and_hides_the_label_for_animals()
    {
        OpenHome();
        // The pack is chosen before the track opens, so that the new scene's bar is built with it;
        // the second half does the same with pack 1.
        session.Progress.modeSprite = 3;
        Screens.OpenEasyTrack(world);
        Step();
        Step();
        var label = Find("Pack name").GetComponent<TileTiers.Engine.UIText>()!;
        Assert.Equal(session.Pictures.PackName, label.Text);
        Assert.NotEmpty(label.Text);

        session.Progress.modeSprite = 1;
        Screens.OpenEasyTrack(world);
        Step();
        Step();
        Assert.False(IsShown("Pack name"));
    }
}
