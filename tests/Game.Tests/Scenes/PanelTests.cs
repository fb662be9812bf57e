using System.Numerics;
using TileTiers.Game.Frontend;
using TileTiers.Game.Levels;
using Xunit;

namespace TileTiers.Game.Tests.Scenes;

/// <summary>The panels' own behaviour once shown.</summary>
public sealed class PanelTests : SceneTest
{
    [Fact]
    public void The_win_panels_stars_spin_once_to_their_places_and_not_again()
    {
        var driver = OpenLevel(Track.Easy, 1);
        PlayToWin();
        Run(1.05f);
        var stars = driver.panelWin.GetComponent<PanelWin>()!;
        Run(1.05f);
        foreach (var (star, place) in new[] { (stars.start1!, stars.start1Position!), (stars.start2!, stars.start2Position!), (stars.start3!, stars.start3Position!) })
        {
            Assert.True(Vector2.Distance(star.CanvasPosition, place.CanvasPosition) < 0.5f);
            Assert.Equal(360f, star.Transform.LocalEulerAngles.Z, 3);
        }
        var at = stars.start1!.CanvasPosition;
        driver.panelWin.SetActive(false);
        Step();
        driver.panelWin.SetActive(true);
        Run(0.5f);
        Assert.Equal(at, stars.start1.CanvasPosition);
        Assert.Equal(360f, stars.start1.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void The_bottom_bar_names_a_travel_pack_and_hides_the_label_for_animals()
    {
        OpenHome();
        session.Progress.modeSprite = 3;
        SceneScript.openGameEasy(world);
        Step();
        Step();
        var label = Find("Pack name").GetComponent<TileTiers.Engine.UIText>()!;
        Assert.Equal(session.Pictures.PackName, label.Text);
        Assert.NotEmpty(label.Text);

        session.Progress.modeSprite = 1;
        SceneScript.openGameEasy(world);
        Step();
        Step();
        Assert.False(IsShown("Pack name"));
    }
}
