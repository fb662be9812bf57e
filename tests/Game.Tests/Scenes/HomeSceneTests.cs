/*
 * Drives the home screen by pressing its buttons by name, then reads the outcome from the labels,
 * the active scene, the saved files or the recorded calls to the desktop. Tests that need a
 * certain save write it before OpenHome. The two list tests work on the scroll view itself, one
 * within a single visit and one across a trip into a level and back.
 */
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;
using Xunit;

namespace TileTiers.Game.Tests.Scenes;

/// <summary>The home screen: what it shows, where its buttons lead, and the list that keeps its place.</summary>
public sealed class HomeSceneTests : SceneTest
{
    /// <summary>
    /// Searched anew at each use, so no screen of an earlier scene is held on to; First throws when
    /// no object carries a HomeScreen.
    /// </summary>
    HomeScreen Home => world.Objects.Select(o => o.GetComponent<HomeScreen>()).OfType<HomeScreen>().First();

    [Fact]
    public void The_first_start_creates_both_files_and_shows_levels_and_best_scores()
    {
        OpenHome();
        Assert.True(files.Exists(session.Saved.DataPath));
        Assert.True(files.Exists(session.Saved.TutorialPath));
        Assert.Equal("Level 1", Home.TextLevelEasy!.Text);
        Assert.Equal("Level 1", Home.TextLevelHard!.Text);
        Assert.Equal("Best Score : 0", Home.TextBestScoreEndless!.Text);
        Assert.Equal("Best Score : 0", Home.TextBestScoreZumbla!.Text);
        Assert.All(Home.TitleImages, i => Assert.NotNull(i!.Sprite));
    }

    [Theory]
    [InlineData("Easy track play", 1, "GameEasy", "Easy")]
    [InlineData("Easy track play", 2, "GameMedium", "Medium")]
    [InlineData("Easy track play", 131, "GameEasy", "Easy")]
    [InlineData("Hard track play", 1, "GameHard", "Hard")]
    [InlineData("Hard track play", 2, "GameMaster", "Master")]
    public void The_track_buttons_open_the_layout_of_the_saved_level(string button, int level, string scene, string layout)
    {
        // Written before the home opens, so that the labels and the buttons start from this level.
        // In the cases above, odd levels lead to Easy or Hard and even ones to Medium or Master.
        files.WriteAllText("/data/Data.json", JsonRecords.Write(new DataSpec { levelEasy = level, levelHard = level }));
        OpenHome();
        Assert.Equal($"Level {level}", (button.StartsWith("Easy") ? Home.TextLevelEasy : Home.TextLevelHard)!.Text);
        TapButton(button);
        Assert.Equal(scene, world.ActiveSceneName);
        Assert.Same(LayoutNamed(layout), Driver.Kind.Layout);
    }

    [Fact]
    public void The_arrow_under_the_list_shows_there_is_more_brings_it_up_and_hides_at_the_end()
    {
        OpenHome();
        var view = Find("Play list").GetComponent<UIScrollView>()!;
        Step();
        Assert.True(IsShown("More below"));
        var presses = 0;
        // The cap ends the loop if the arrow never hides. The failing check still counts up, so
        // presses would end at 11, outside the range of 2 to 9 asserted below; a list that ends
        // after one press fails as well.
        while (IsShown("More below") && presses++ < 10)
        {
            var before = view.ContentPosition.Y;
            TapButton("More below");
            Step();
            Assert.True(view.ContentPosition.Y > before);
        }
        Assert.InRange(presses, 2, 9);
        Assert.Equal(0f, view.RemainingBelow);
        // Dragging back from the end leaves something below again, so the arrow has to return.
        view.Drag(new Vector2(0, -100));
        Step();
        Assert.True(IsShown("More below"));
    }

    [Fact]
    public void The_list_stands_where_the_player_left_it_on_the_next_visit_of_the_run()
    {
        OpenHome();
        var view = Find("Play list").GetComponent<UIScrollView>()!;
        view.Drag(new Vector2(0, 150));
        var left = view.ContentPosition;
        // Without a real offset the last comparison would also pass for a list that simply starts
        // at the top.
        Assert.True(left.Y > 0);
        TapButton("Easy track play");
        Run(0.5f);
        TapButton("Pause");
        TapButton("Home");
        Step();
        // The list is looked up again because the earlier view belongs to the scene that was left.
        Assert.Equal(left, Find("Play list").GetComponent<UIScrollView>()!.ContentPosition);
    }

    [Fact]
    public void Rate_share_and_exit_go_to_the_desktop()
    {
        OpenHome();
        TapButton("Rate");
        Assert.Equal(new[] { "market://details?id=com.tiletiers.game" }, os.OpenedUrls);
        TapButton("Share");
        Assert.Equal(new[] { "https://play.google.com/store/apps/details?id=com.tiletiers.game" }, os.Shared);
        TapButton("Exit");
        Assert.True(os.QuitRequested);
    }
}
