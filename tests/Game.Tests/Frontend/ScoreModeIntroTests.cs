using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.ScoreModes;
using Xunit;

namespace TileTiers.Game.Tests.Frontend;

/// <summary>The score modes' first-play cards: once on the first opening, and again from the "?".</summary>
public sealed class ScoreModeIntroTests : ScoreModeTest
{
    void OpenWithIntros(string mode)
    {
        OpenHome(keepIntros: true);
        ScrollHomeListTo(mode + " play");
        TapButton(mode + " play");
        Step();
        Step();
    }

    ScoreModeDriver ModeDriver => session.FindSceneController()!.GetComponent<ScoreModeDriver>()!;

    [Theory]
    [InlineData("Endless")]
    [InlineData("Zumbla")]
    public void The_first_opening_shows_the_card_and_the_game_waits_for_it(string mode)
    {
        OpenWithIntros(mode);
        Assert.True(IsShown("Intro panel"));
        Assert.Equal(mode, Find("Intro panel title").GetComponent<UIText>()!.Text);
        var saved = JsonRecords.Read<TutorialSpec>(files.ReadAllText(session.Saved.TutorialPath));
        Assert.True(mode == "Endless" ? saved.hasShownEndless : saved.hasShownZumbla);
        Assert.False(mode == "Endless" ? saved.hasShownZumbla : saved.hasShownEndless);

        // Game time stands and presses on tiles are not taken while it is up.
        Assert.Equal(0f, world.Clock.TimeScale);
        Assert.True(session.IsPaused);
        var tile = InPlay<ScoreModeTile>().First();
        Tap(tile);
        Assert.False(tile.IsSelected);

        TapButton("Intro OK");
        Assert.False(IsShown("Intro panel"));
        Assert.Equal(1f, world.Clock.TimeScale);
        Assert.False(session.IsPaused);

        // The "?" shows it again; a second opening of the mode does not.
        TapButton("Intro help");
        Assert.True(IsShown("Intro panel"));
        TapButton("Intro OK");
        ModeDriver.Quit();
        OpenWithIntros(mode);
        Assert.False(IsShown("Intro panel"));
    }
}
