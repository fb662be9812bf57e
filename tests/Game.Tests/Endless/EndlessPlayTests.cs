/*
 * Opens the mode's scene and drives it by frames, taps and keys, then checks tiles, labels, sounds
 * and saved data. Lines of five tiles rise at a steady speed, tapped pairs leave the board and
 * score, and GameOver stops play, saves the best and later shows the panel. Most checks stand just
 * before and just after a moment in time, so a change to a duration or speed in the game means
 * working out the Run values again. The helpers for opening, running and tapping come from the
 * base class.
 */
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Endless;
using TileTiers.Game.Frontend;
using TileTiers.Game.ScoreModes;
using Xunit;

namespace TileTiers.Game.Tests.Endless;

/// <summary>The Endless mode played through its real scene: rising lines, pairs, the end line and the best score.</summary>
public sealed class EndlessPlayTests : ScoreModeTest
{
    const float RowStep = Tunables.RowPitch;

    [Fact]
    public void Three_lines_open_the_game_and_a_new_one_rises_every_thirty_elevenths_of_a_second()
    {
        var driver = OpenEndless();
        Assert.Equal(Screens.GameEndless, world.ActiveSceneName);
        var startY = driver.StartPoints[0].Transform.Position.Y;
        var endY = driver.EndPosition.Transform.Position.Y;
        Assert.Equal(Tunables.EndlessRows * RowStep, endY - startY, 3);

        // Two, one and no row steps above the start row, five tiles each in five different columns.
        var lines = InPlay<EndlessTile>().GroupBy(t => MathF.Round((t.Transform.Position.Y - startY) / RowStep)).OrderBy(g => g.Key).ToList();
        Assert.Equal(new float[] { 0, 1, 2 }, lines.Select(g => g.Key));
        Assert.All(lines, line => Assert.Equal(5, line.Select(t => t.Transform.Position.X).Distinct().Count()));
        var columns = driver.StartPoints.Select(p => p.Transform.Position.X).ToList();
        Assert.All(InPlay<EndlessTile>(), t => Assert.Contains(t.Transform.Position.X, columns));

        // A new line comes every 30/11 s, about 2.727 s. At 2.7 s there are still the first 15
        // tiles, and two more frames pass the mark.
        Run(2.7f);
        Assert.Equal(15, InPlay<EndlessTile>().Count);
        Step();
        Step();
        Assert.Equal(20, InPlay<EndlessTile>().Count);
        // Drawn with its face from the frame it enters in.
        Assert.All(InPlay<EndlessTile>(), t => Assert.NotNull(t.FaceRenderer.Sprite));
        // The second new line is due at 60/11 s, about 5.455 s. The run stands at 5.35 s plus the
        // two frames here, and passes the mark with the next 0.1 s.
        Run(2.65f);
        Assert.Equal(20, InPlay<EndlessTile>().Count);
        Run(0.1f);
        Assert.Equal(25, InPlay<EndlessTile>().Count);

        // Every line has risen by exactly one row step when the next one enters.
        var heights = InPlay<EndlessTile>().Select(t => t.Transform.Position.Y - startY).Distinct().OrderBy(y => y).ToList();
        Assert.Equal(5, heights.Count);
        // Equal gaps, also between old and new lines, show that rising speed and line interval fit
        // together; changing only one of them would open gaps or make lines overlap.
        for (var i = 1; i < heights.Count; i++) Assert.Equal(RowStep, heights[i] - heights[i - 1], 2);
    }

    [Fact]
    public void The_first_tile_to_reach_the_end_line_ends_the_game_once_and_the_tiles_tumble()
    {
        var driver = OpenEndless();
        var endY = driver.EndPosition.Transform.Position.Y;
        RunToGameOver(driver);

        // The whole top line meets the line in one frame; it is a tile within a cell of the end point that touched it.
        var top = InPlay<EndlessTile>().Max(t => t.Transform.Position.Y);
        // The end comes when a tile touches the line, so the top tile's centre is still below the
        // end point, but by less than one row.
        Assert.InRange(top, endY - RowStep + 0.01f, endY);
        Assert.Equal(1, Count("play Audio/Lose"));
        Assert.False(IsShown("End line"));
        Assert.True(IsShown("End marker"));
        Assert.True(session.IsPaused);
        Assert.False(driver.PauseButton.ActiveSelf);
        // A second call must do nothing: the losing sound has still been played just once.
        driver.GameOver();
        Assert.Equal(1, Count("play Audio/Lose"));

        var tiles = InPlay<EndlessTile>();
        // The panel is hidden at 1.45 s and shown at 1.55 s after the end. By then the tiles have
        // come down to the start row, and a moment later they are removed.
        Run(1.45f);
        Assert.False(driver.GameOverPanel.ActiveSelf);
        Run(0.1f);
        Assert.True(driver.GameOverPanel.ActiveSelf);
        Assert.All(tiles, t => Assert.Equal(driver.StartPoints[0].Transform.Position.Y, t.Transform.Position.Y, 3));
        Assert.Equal(tiles.Count, InPlay<EndlessTile>().Count); // no line came after the end
        Run(0.1f);
        Assert.Empty(InPlay<EndlessTile>());
        Assert.Equal("Score 0", driver.FinalScoreText!.Text);
    }

    [Fact]
    public void A_matched_pair_gathers_under_the_line_scores_and_flies_through_it_without_ending_the_game()
    {
        var driver = OpenEndless();
        // Both fly-out points straight up, through the end line.
        driver.FlyAwayAnchors = Enumerable.Repeat(driver.FlyAwayAnchors[0], 8).ToArray();
        var (a, b) = PairAmong(InPlay<EndlessTile>());
        // Forgets the sounds played so far, so that the counts below belong to this pair.
        audio.Calls.Clear();
        Tap(a);
        Tap(b);
        Assert.Equal(2, Count("play Audio/Tap"));
        // The change is made at once on the second tap, before any movement. With the collider off
        // and the tag changed, the pair can go through the end line without ending the game, and
        // sorting order 10 is set on the face.
        Assert.All(new[] { a, b }, t =>
        {
            Assert.False(t.SelectGlow.ActiveSelf);
            Assert.Equal(Tunables.TagPlayer, t.GameObject.Tag);
            Assert.False(t.Collider.Enabled);
            Assert.Equal(10, t.FaceRenderer.SortingOrder);
        });
        // The points are not shown at the tap; the label changes when the pair has met.
        Assert.Equal("0", driver.TextScore!.Text);

        // At 0.38 s the two are 2 units below the end line and 1 unit apart. At 0.43 s the pair
        // has scored its 2 points with the match sound, and by 0.73 s both tiles are destroyed.
        Run(0.38f);
        var gather = driver.EndPosition.Transform.Position.Y - 2f;
        Assert.Equal(gather, a.Transform.Position.Y, 3);
        Assert.Equal(1f, MathF.Abs(a.Transform.Position.X - b.Transform.Position.X), 3);
        Run(0.05f);
        Assert.Equal("2", driver.TextScore.Text);
        Assert.Equal(1, Count("play Audio/Match"));
        Run(0.3f);
        Assert.True(a.GameObject.IsDestroyed && b.GameObject.IsDestroyed);
        Assert.False(driver.IsGameOver);
        Assert.True(IsShown("End line"));
    }

    [Fact]
    public void The_selection_holds_one_tile_and_another_picture_takes_its_place()
    {
        var driver = OpenEndless();
        var tiles = InPlay<EndlessTile>();
        var (c, d) = PairAmong(tiles);
        // A tile with a different picture is needed to show that a mismatch replaces the selection
        // instead of matching.
        var other = tiles.First(t => t.Picture != c.Picture);

        Tap(other);
        // The second tap on a selected tile neither deselects it nor plays the sound again.
        Tap(other);
        Assert.Equal(1, Count("play Audio/Tap"));
        Assert.Equal(other.Picture, driver.Selection.FirstPicture);
        Tap(c);
        Assert.False(other.SelectGlow.ActiveSelf);
        Assert.False(other.IsSelected);
        Assert.True(c.SelectGlow.ActiveSelf);
        Assert.Same(c, driver.Selection.First);
        Tap(d);
        // -1 means that nothing is selected; a match clears the selection.
        Assert.Equal(-1, driver.Selection.FirstPicture);
        Assert.Equal(Tunables.TagPlayer, d.GameObject.Tag);
        // The tile that lost its selection earlier is still an ordinary tile in play.
        Assert.Equal(ScoreModeTile.TagUnit, other.GameObject.Tag);
    }

    /// <summary>
    /// One pair gives 2 points. A saved best of 2 is only equalled, so nothing is written; against
    /// a best of 0 the 2 is saved.
    /// </summary>
    [Theory]
    [InlineData(2, 2, false)]
    [InlineData(0, 2, true)]
    public void Only_a_score_above_the_saved_best_is_saved_and_before_the_panel_shows(int savedBest, int expectedBest, bool saves)
    {
        Save(new DataSpec { bestScoreEndless = savedBest });
        var driver = OpenEndless();
        var before = files.ReadAllText(session.Saved.DataPath);
        var (a, b) = PairAmong(InPlay<EndlessTile>());
        Tap(a);
        Tap(b);
        RunToGameOver(driver);

        Assert.Equal(2, driver.CurrentScore);
        // The panel is still hidden while the checks below find the best already stored, so
        // leaving before it appears costs nothing.
        Assert.False(driver.GameOverPanel.ActiveSelf);
        Assert.Equal(expectedBest, SavedData.bestScoreEndless);
        Assert.Equal(saves, files.ReadAllText(session.Saved.DataPath) != before);
        Assert.Equal($"Best Score : {expectedBest}", driver.TextBestScore!.Text);
        Run(1.6f);
        Assert.Equal(saves ? "A new best score!" : $"Best Score : {savedBest}", driver.FinalNoteText!.Text);
        Step();
        // A new best is a glad ending: the cup, not the broken heart.
        Assert.Equal(saves ? "UI/BestPicture" : "UI/LosePicture", Find("Lose picture").GetComponent<UIImage>()!.Sprite!.Name);
    }

    [Fact]
    public void A_pair_still_flying_at_the_end_counts_towards_the_best()
    {
        var driver = OpenEndless();
        var (a, b) = PairAmong(InPlay<EndlessTile>());
        Tap(a);
        Tap(b);
        // Ends the game in the same moment the pair was matched, before the label has counted it.
        // The best nevertheless includes the 2 points, and the labels agree later.
        driver.GameOver();
        Assert.Equal(2, SavedData.bestScoreEndless);
        Run(1.6f);
        Assert.Equal("Score 2", driver.FinalScoreText!.Text);
        Assert.Equal("2", driver.TextScore!.Text);
    }

    [Fact]
    public void The_best_label_names_the_pack_then_shows_the_best_after_three_seconds_even_past_the_end()
    {
        // Package 3 holds named packs. The animal package has an empty name, which would leave
        // nothing to compare.
        Save(new DataSpec { bestScoreEndless = 14, modeSprite = 3 });
        var driver = OpenEndless();
        Assert.NotEmpty(session.Pictures.PackName!);
        Assert.Equal(session.Pictures.PackName, driver.TextBestScore!.Text);
        Run(1f);
        // The end falls at 1 s, within the three seconds. The label still changes on time: not yet
        // at 2.9 s, but done at 3.05 s.
        driver.GameOver();
        Run(1.9f);
        Assert.Equal(session.Pictures.PackName, driver.TextBestScore.Text);
        Run(0.15f);
        Assert.Equal("Best Score : 14", driver.TextBestScore.Text);
    }

    [Fact]
    public void A_pause_stops_the_rising_and_the_lines_and_ignores_touches_P_and_Esc_pause_as_in_a_level()
    {
        var driver = OpenEndless();
        Run(1f);
        var tile = InPlay<EndlessTile>()[0];
        Press(Key.Back);
        var y = tile.Transform.Position.Y;
        Assert.True(driver.PausePanel.ActiveSelf);
        Assert.False(driver.PauseButton.ActiveSelf);
        Assert.Equal(0f, world.Clock.TimeScale);
        // Ten seconds would bring three more lines if the pause did not hold them back.
        Run(10f);
        Assert.Equal(y, tile.Transform.Position.Y);
        Assert.Equal(15, InPlay<EndlessTile>().Count);
        Tap(tile);
        Assert.Equal(-1, driver.Selection.FirstPicture);

        Press(Key.P);
        Assert.False(driver.PausePanel.ActiveSelf);
        Assert.Equal(1f, world.Clock.TimeScale);
        // Only unpaused time counts: 1 s before the pause and 1.8 s after it make 2.8 s, just past
        // the 2.727 s at which a new line is due.
        Run(1.8f);
        Assert.Equal(20, InPlay<EndlessTile>().Count);
        Press(Key.P);
        Assert.True(driver.PausePanel.ActiveSelf);
        Press(Key.P);
        Assert.False(driver.PausePanel.ActiveSelf);
        Assert.False(session.IsPaused);
    }

    [Fact]
    public void Home_from_the_pause_stops_the_game_and_the_panels_lead_home_or_to_a_new_game()
    {
        OpenEndless();
        Run(0.5f);
        TapButton("Pause");
        TapButton("Home");
        // The pause had set the time scale to 0. It has to be back at 1 when the scene is left, or
        // the next one would stand still.
        Assert.Equal(1f, world.Clock.TimeScale);
        Assert.Equal(Screens.Home, world.ActiveSceneName);

        var driver = OpenEndless();
        RunToGameOver(driver);
        Run(1.6f);
        // After the end the key must not open the pause panel over the result.
        Press(Key.P);
        Assert.False(driver.PausePanel.ActiveSelf);
        TapButton("Try again");
        Assert.Equal(Screens.GameEndless, world.ActiveSceneName);
        Step();
        // The new game has a driver of its own, so the old reference must be replaced before going
        // on.
        driver = session.FindSceneController()!.GetComponent<EndlessDriver>()!;
        Assert.Equal(15, InPlay<EndlessTile>().Count);
        Assert.False(driver.IsGameOver);
        driver.GameOver();
        Run(1.6f);
        TapButton("Home");
        Assert.Equal(Screens.Home, world.ActiveSceneName);
    }

    [Fact]
    public void A_clock_lost_on_the_hard_track_before_does_not_keep_the_end_line_from_ending_the_game()
    {
        // Left over from another mode in the same session; opening this one has to clear it.
        session.IsLost = true;
        var driver = OpenEndless();
        Assert.False(session.IsLost);
        RunToGameOver(driver, 30f);
    }

    [Theory]
    [InlineData(Screens.GameEndless)]
    [InlineData(Screens.GameZumbla)]
    public void A_mode_opened_straight_from_the_command_line_reads_the_saved_best_and_plays(string scene)
    {
        Save(new DataSpec { bestScoreEndless = 40, bestScoreZumbla = 30 });
        // A level number does not fit a mode without levels, so Prepare returns a message. Null,
        // as in the next call, means the start may go ahead.
        Assert.Contains("--level goes with a level scene", DirectStart.Prepare(world, scene, 3));
        Assert.Null(DirectStart.Prepare(world, scene, null));
        // Marks both introductions as seen, so the one setup serves either scene.
        session.Tutorial.hasShownEndless = session.Tutorial.hasShownZumbla = true;
        world.LoadSceneNow(scene);
        Step();
        // The label shows the best score only after three seconds, hence slightly more than that.
        Run(3.1f);
        var driver = session.FindSceneController()!.GetComponent<ScoreModeDriver>()!;
        Assert.Equal(scene == Screens.GameEndless ? "Best Score : 40" : "Best Score : 30", driver.TextBestScore!.Text);
        Assert.NotNull(session.Sounds);
        Assert.NotEmpty(InPlay<ScoreModeTile>());
    }
}
