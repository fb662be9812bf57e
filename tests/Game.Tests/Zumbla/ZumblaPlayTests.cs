/*
 * Plays Zumbla in its loaded scene by advancing time with Run and touching tiles with Tap, then
 * reads the driver's tile list, grid, selection and panels. Most timings hang on two moments: taps
 * open about three seconds after the scene does, and the first push follows sixteen seconds later.
 * Runs therefore stop 0.05 seconds before or after the moment they test, and changing a delay in
 * the game means changing them here. Score tests make one pair, worth 2 points, and then let the
 * game end.
 */
using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;
using TileTiers.Game.Zumbla;
using Xunit;

namespace TileTiers.Game.Tests.Zumbla;

/// <summary>Zumbla played through its real scene: the free rule of the track, touches, pairs, the end and the best score.</summary>
public sealed class ZumblaPlayTests : ScoreModeTest
{
    /// <summary>The track after the opening, its free states shown and taps allowed.</summary>
    ZumblaDriver OpenAndSettle()
    {
        // The opening lasts three seconds; the extra 0.05 steps safely past its end without using
        // up much of the first wait.
        var driver = OpenZumbla();
        Run(3.05f);
        Assert.True(session.TakesTaps);
        return driver;
    }

    // Cells are given as track points: row = point / 8, slot = point % 8, slots counted along the track.
    [Theory]
    [InlineData(3, new[] { 2, 4 }, false)]   // between two tiles of its row
    [InlineData(3, new[] { 2 }, true)]       // an empty cell after it
    [InlineData(3, new[] { 4 }, true)]       // an empty cell before it
    [InlineData(0, new[] { 1 }, true)]       // the first cell of a row
    [InlineData(7, new[] { 6 }, true)]       // the last cell of a row
    [InlineData(15, new[] { 14 }, true)]     // the last cell of a row running left
    [InlineData(6, new[] { 5, 8 }, true)]    // the next tile along the track stands across the turn, in another row
    [InlineData(9, new[] { 7, 10 }, true)]   // so does the one before it
    [InlineData(9, new[] { 8, 10 }, false)]
    public void A_tile_is_free_at_a_row_end_or_beside_an_empty_cell_of_its_row(int point, int[] others, bool free)
    {
        // Only occupancy matters to the rule, so one tile can stand in for all the filled cells.
        // Point 9 is row 1, slot 1: with 7 and 10 filled, its row neighbour 8 is empty and it is
        // free, but with 8 and 10 filled it is blocked.
        var driver = OpenZumbla();
        var grid = new ZumblaTile?[ZumblaDriver.Rows, ZumblaDriver.Columns];
        foreach (var p in others.Append(point))
        {
            var (row, slot) = ZumblaDriver.IndexToPosition(p);
            grid[row, slot] = driver.ListUnit[0];
        }
        // Replaces the whole grid, so tiles from the opening feed cannot act as neighbours.
        driver.Cells = grid;
        Assert.Equal(free, driver.CheckUnitActive(point));
    }

    [Fact]
    public void A_blocked_tile_is_dimmed_within_a_fade_and_ignores_touches()
    {
        var driver = OpenZumbla();
        Run(2.95f);
        // CheckUnitActive works from the grid right now, while IsFree is the state last shown.
        // ToList fixes the set before the refresh at three seconds brings the two into line.
        var blocked = driver.ListUnit.Where(u => !driver.CheckUnitActive(u.PointIndex)).ToList();
        Assert.NotEmpty(blocked);
        Assert.All(blocked, u => Assert.True(u.IsFree)); // not yet refreshed
        Run(0.1f);
        Assert.All(blocked, u => Assert.False(u.IsFree));
        Run(0.3f);
        Assert.All(blocked, u => Assert.Equal(Tunables.BlockedLook, u.FaceRenderer.Color));
        Assert.All(driver.ListUnit.Except(blocked), u => Assert.Equal(Color.White, u.PictureRenderer.Color));

        // Cleared before the tap so that an empty list proves the tap made no sound.
        audio.Calls.Clear();
        Tap(blocked[0]);
        Assert.Equal(-1, driver.Selection.FirstPicture);
        Assert.False(blocked[0].SelectGlow.ActiveSelf);
        Assert.Empty(audio.Calls);
    }

    [Fact]
    public void A_pair_of_free_tiles_leaves_the_track_at_once_and_frees_a_blocked_neighbour_without_waiting_for_a_push()
    {
        var driver = OpenAndSettle();
        // Lets the dimming finish, so that the white look checked later comes from the tile being
        // freed and not from a fade that had hardly begun.
        Run(0.3f);
        // A free tile next to a blocked one, paired with another free tile of the same picture.
        var free = driver.ListUnit.Where(u => u.IsFree).ToList();
        // Looks one point to either side of each free tile for a blocked tile in the same row,
        // since a tile across the turn would not be freed by the removal. The pattern also rejects
        // the null that At gives for an empty cell. First throws if the deal offers no such trio.
        var (neighbour, blocked, partner) = free
            .SelectMany(n => new[] { -1, 1 }.Select(d => (n, b: At(driver, n.PointIndex + d))))
            .Where(x => x.b is { IsFree: false } && x.b.PointIndex / 8 == x.n.PointIndex / 8)
            .Select(x => (x.n, x.b!, p: free.FirstOrDefault(f => f != x.n && f.Picture == x.n.Picture)))
            .First(x => x.p != null);

        audio.Calls.Clear();
        Tap(neighbour);
        Assert.Equal(new[] { "play Audio/Tap" }, audio.Calls);
        Assert.True(neighbour.SelectGlow.ActiveSelf);
        audio.Calls.Clear();
        Tap(partner!);
        Assert.Equal(new[] { "play Audio/Match" }, audio.Calls);
        Assert.Equal("2", driver.TextScore!.Text);
        Assert.DoesNotContain(neighbour, driver.ListUnit);
        Assert.DoesNotContain(partner, driver.ListUnit);
        // No time has run since the second tap, so list, grid, score and free states must all
        // change within the tap itself.
        Assert.Null(At(driver, neighbour.PointIndex));
        Assert.All(new[] { neighbour, partner! }, u => Assert.False(u.SelectGlow.ActiveSelf));

        Assert.True(blocked.IsFree);
        Run(0.3f);
        Assert.Equal(Color.White, blocked.FaceRenderer.Color);
        // The removed tile outlives its place in the grid: it shrinks to nothing within 0.3
        // seconds and is destroyed shortly after.
        Assert.Equal(0f, neighbour.Transform.LocalScale.X, 3);
        Run(0.05f);
        Assert.True(neighbour.GameObject.IsDestroyed);
        Tap(blocked);
        Assert.Same(blocked, driver.Selection.First);
    }

    static ZumblaTile? At(ZumblaDriver driver, int point)
    {
        // Points 0 to 71 are cells. Point 72, the end piece, has none and counts as empty, as does
        // -1, the point before the first cell.
        if (point < 0 || point >= 72) return null;
        var (row, slot) = ZumblaDriver.IndexToPosition(point);
        return driver.Cells[row, slot];
    }

    [Fact]
    public void A_push_lets_go_of_the_selection_and_touches_wait_a_second_after_it()
    {
        var driver = OpenAndSettle();
        var tile = driver.ListUnit.First(u => u.IsFree);
        Tap(tile);
        Assert.True(tile.SelectGlow.ActiveSelf);
        // The wait of 16 seconds began just before OpenAndSettle returned, so this stops about
        // 0.05 seconds after the push.
        Run(16f);
        Assert.False(session.TakesTaps);
        Assert.Equal(-1, driver.Selection.FirstPicture);
        Assert.Null(driver.Selection.First);
        Assert.False(tile.SelectGlow.ActiveSelf);

        var other = driver.ListUnit.First(u => u.IsFree && u != tile);
        Run(0.5f);
        // Half a second after the push the touch must be lost, not kept and applied later.
        Tap(other);
        Assert.Equal(-1, driver.Selection.FirstPicture);
        Run(0.5f);
        Assert.True(session.TakesTaps);
        // Asks again for a free tile, since the push can change which tiles are free.
        var freeNow = driver.ListUnit.First(u => u.IsFree);
        Tap(freeNow);
        Assert.Same(freeNow, driver.Selection.First);
    }

    [Fact]
    public void Left_alone_the_track_fills_and_the_tile_that_reaches_the_end_piece_ends_the_game()
    {
        var driver = OpenZumbla();
        RunToGameOver(driver, 120f);
        Assert.Contains(driver.ListUnit, u => u.CurrentIndexPath == driver.LengthPath);
        Assert.False(IsShown("End line"));
        Assert.Equal(1, Count("play Audio/Lose"));
        Assert.True(session.IsPaused);
        var count = driver.ListUnit.Count;
        // The panel opens about 1.5 seconds after the end, so 1.45 finds it closed and a further
        // 0.1 finds it open.
        Run(1.45f);
        Assert.False(driver.GameOverPanel.ActiveSelf);
        Run(0.1f);
        Assert.True(driver.GameOverPanel.ActiveSelf);
        // By now the tiles have dropped to two units below the start of the track, at y = -9.5;
        // they are gone a tenth of a second later.
        Assert.All(InPlay<ZumblaTile>(), u => Assert.Equal(driver.StartPosition.Y - 2f, u.Transform.Position.Y, 3));
        Run(0.1f);
        Assert.Empty(InPlay<ZumblaTile>());
        Run(30f);
        Assert.Equal(count, driver.ListUnit.Count); // no push or feed after the end
    }

    /// <summary>
    /// The single pair scores 2: a saved best of 2 is only equalled and the file must stay as it
    /// was, while 0 is beaten and the file must change.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(0, true)]
    public void Only_a_score_above_the_saved_best_is_saved(int savedBest, bool saves)
    {
        Save(new DataSpec { bestScoreZumbla = savedBest });
        var driver = OpenAndSettle();
        var (a, b) = PairAmong(driver.ListUnit, u => u.IsFree);
        Tap(a);
        Tap(b);
        // Taken after the pair, so only a write made by the end of the game can show up as a
        // difference.
        var before = files.ReadAllText(session.Saved.DataPath);
        RunToGameOver(driver);
        Assert.Equal(saves, files.ReadAllText(session.Saved.DataPath) != before);
        Assert.Equal(2, SavedData.bestScoreZumbla);
        Assert.Equal("Best Score : 2", driver.TextBestScore!.Text);
        // Saving and the best-score text do not wait for the panel to open.
        Assert.False(driver.GameOverPanel.ActiveSelf);
    }

    [Fact]
    public void Home_from_the_pause_puts_time_back_to_normal_and_the_home_screen_shows_the_new_best()
    {
        var driver = OpenAndSettle();
        var (a, b) = PairAmong(driver.ListUnit, u => u.IsFree);
        Tap(a);
        Tap(b);
        // Ends the game directly instead of waiting for the track to fill; 1.6 seconds then takes
        // it past the opening of the panel with its Home button.
        driver.GameOver();
        Run(1.6f);
        TapButton("Home");
        Assert.Equal(Screens.Home, world.ActiveSceneName);
        Assert.Equal("Best Score : 2", world.Objects.Select(o => o.GetComponent<HomeScreen>()).OfType<HomeScreen>().First().TextBestScoreZumbla!.Text);

        OpenZumbla();
        Run(0.5f);
        TapButton("Pause");
        // A pause sets the time scale to 0. Leaving through Home must restore it to 1, or the home
        // screen would start with time standing still.
        Assert.Equal(0f, world.Clock.TimeScale);
        TapButton("Home");
        Assert.Equal(1f, world.Clock.TimeScale);
        Assert.Equal(Screens.Home, world.ActiveSceneName);
    }
}
