using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;
using Xunit;

namespace TileTiers.Game.Tests.Frontend;

/// <summary>The tutorial on the real home screen: the first start, its demonstration, its OK button, opening it again.</summary>
public sealed class TutorialTests : SceneTest
{
    TutorialDemo Tutorial => world.Objects.Select(o => o.GetComponent<TutorialDemo>()).OfType<TutorialDemo>().First();

    float shownFor;

    void RunTo(float secondsShown)
    {
        Run(secondsShown - shownFor);
        shownFor = secondsShown;
    }

    /// <summary>
    /// The demonstration at a glance: each cell as its number when bright, "d" when dim, "-" when
    /// hidden; the glows that show; the captions (Disable, Match); the links (disable, match).
    /// </summary>
    string Picture()
    {
        var t = Tutorial;
        var cells = new[] { t.Cell0!, t.Cell1!, t.Cell2!, t.Cell3! };
        var glows = new[] { t.Grow0!, t.Grow1!, t.Grow2!, t.Grow3! };
        static string On(GameObject go, string mark) => go.ActiveInHierarchy ? mark : "-";
        return string.Concat(cells.Select((c, i) => !c.GameObject.ActiveSelf ? "-" : c.Color == Color.White ? i.ToString() : c.Color == Tunables.BlockedLook ? "d" : "?"))
            + " " + string.Concat(glows.Select((g, i) => On(g, i.ToString())))
            + " " + On(t.TextDisable!, "D") + On(t.TextMatch!, "M")
            + " " + On(t.PathDisable!, "d") + On(t.PathMatch!, "m");
    }

    /// <summary>Within a frame's move of its resting place: it sets off for the first tile as a cycle starts.</summary>
    bool HandNearRest() => System.Numerics.Vector2.Distance(Tutorial.Hand!.CanvasPosition, Tutorial.HandStartPosition!.CanvasPosition) < 30f;

    IEnumerable<string> Effects => audio.Calls.Where(c => c.Contains(SoundPaths.Tap) || c.Contains(SoundPaths.Match))
        .Select(c => c.Contains(SoundPaths.Tap) ? "tap" : "match");

    [Fact]
    public void The_first_start_shows_it_once_and_a_game_closed_during_it_does_not_show_it_again()
    {
        OpenHome(keepTutorial: true);
        Assert.True(files.Exists(session.Saved.DataPath));
        Assert.True(files.Exists(session.Saved.TutorialPath));
        Assert.True(IsShown("Tutorial panel"));
        Assert.False(IsShown("Top bar"));
        // Saved as seen by the time it shows: the defaults were written, then the flag.
        var tutorialWrites = files.Writes.Where(w => w.path == session.Saved.TutorialPath).Select(w => w.text).ToArray();
        Assert.Equal(new[] { "{\"hasShowTutorial\":false,\"hasShownEndless\":false,\"hasShownZumbla\":false}", "{\"hasShowTutorial\":true,\"hasShownEndless\":false,\"hasShownZumbla\":false}" }, tutorialWrites);

        Run(2f); // the player closes the game in the middle of the demonstration
        Restart();
        OpenHome(keepTutorial: true);
        Assert.False(IsShown("Tutorial panel"));
        Assert.True(IsShown("Top bar"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_demonstration_runs_its_nine_steps_and_starts_again_after_eleven_point_four_seconds(bool soundOn)
    {
        files.WriteAllText("/data/Data.json", JsonRecords.Write(new DataSpec { isSoundOn = soundOn, isMusicOn = false }));
        OpenHome(keepTutorial: true);
        Assert.True(HandNearRest());

        (float at, string picture)[] steps =
        {
            (0.5f, "0dd3 ---- -- --"),   // 0: the two at the ends bright, the two between them dim
            (1.5f, "0dd3 ---- D- d-"),   // 1: the dim ones are blocked
            (3.7f, "0dd3 ---- -- --"),   // 2
            (4.7f, "0dd3 0--- -- -m"),   // 3: the first bright one tapped
            (6.0f, "0dd3 0--3 -M -m"),   // 4: its partner
            (8.0f, "-12- ---- -M --"),   // 5: the pair gone, the two it freed brightened
            (9.0f, "-12- -1-- -M --"),   // 6
            (10.0f, "-12- -12- -M d-"),  // 7
            (11.0f, "---- ---- -M --"),  // 8: the second pair gone
            (11.6f, "0dd3 ---- -- --"),  // 0 again, at 11.4 s
            (12.6f, "0dd3 ---- D- d-"),
        };
        foreach (var (at, picture) in steps)
        {
            RunTo(at);
            Assert.True(picture == Picture(), $"at {at} s: {Picture()}, not {picture}");
        }
        Assert.Equal(soundOn ? new[] { "tap", "tap", "match", "tap", "tap", "match" } : Array.Empty<string>(), Effects);
    }

    [Fact]
    public void The_OK_button_comes_after_five_seconds_closes_the_panel_and_the_question_mark_opens_it_afresh()
    {
        OpenHome(keepTutorial: true);
        RunTo(4.9f);
        Assert.False(IsShown("Tutorial OK"));
        RunTo(5.1f);
        Assert.True(IsShown("Tutorial OK"));

        TapButton("Tutorial OK");
        Assert.False(IsShown("Tutorial panel"));
        Assert.True(IsShown("Top bar"));

        TapButton("Tutorial");
        Assert.True(IsShown("Tutorial panel"));
        Assert.False(IsShown("Top bar"));
        Assert.False(IsShown("Tutorial OK"));
        Assert.True(HandNearRest());
        Assert.Equal("0dd3 ---- -- --", Picture());
        Run(4.9f);
        Assert.False(IsShown("Tutorial OK"));
        Run(0.2f);
        Assert.True(IsShown("Tutorial OK"));
    }

    [Fact]
    public void Hidden_in_the_middle_of_a_cycle_and_shown_again_it_starts_from_the_first_step()
    {
        OpenHome(keepTutorial: true);
        RunTo(8.0f);
        Assert.Equal("-12- ---- -M --", Picture());
        Tutorial.Close();
        Run(3f);
        Tutorial.Open();
        Assert.Equal("0dd3 ---- -- --", Picture());
        Assert.Equal(Tutorial.HandStartPosition!.CanvasPosition, Tutorial.Hand!.CanvasPosition);
        Run(1.5f);
        Assert.Equal("0dd3 ---- D- d-", Picture());
    }
}
