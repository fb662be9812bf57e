/*
 * Checks the geometry of the Zumbla track and how the chain of tiles moves along it. A track point
 * from 0 to 71 is also a grid cell, point 72 is the end piece, and a tile's CurrentIndexPath is
 * its point plus one, so it runs from 1 to 73. The schedule tests read session.TakesTaps as a
 * signal: it turns true when a wait begins and false when a push starts. The end tests use PlaceOn
 * to put a tile near the end instead of waiting for pushes to bring it there.
 */
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Zumbla;
using Xunit;

namespace TileTiers.Game.Tests.Zumbla;

/// <summary>The Zumbla track and its chain: the pieces, the feeds, the pushes and their schedule.</summary>
public sealed class ZumblaTrackTests : ScoreModeTest
{
    [Fact]
    public void The_track_has_its_entrance_seventy_two_cells_and_the_end_piece_along_seventy_three_points()
    {
        var driver = OpenZumbla();
        var pieces = driver.PathParent.Transform.Children.Select(c => c.GameObject).ToList();
        // One entrance piece, 72 cells and the end piece make 74; the entrance has no track point,
        // which leaves 73.
        Assert.Equal(74, pieces.Count);
        Assert.Equal(73, driver.LengthPath);
        Assert.Equal(73, driver.PathPoints.Length);
        Assert.Equal(new Vector2(-4.96f, -7.5f), driver.StartPosition);

        (string name, float x, float y)[] expected =
        {
            ("Row", -4.46f, -7.5f), ("Row", -3.5f, -7.5f), ("RightDown", 3.5f, -7.5f), ("RightTop", 3.5f, -6.17f),
            ("Row", 2.5f, -6.17f), ("LeftDown", -3.5f, -6.17f), ("LeftTop", -3.5f, -4.84f), ("RightDown", 3.5f, 3.14f), ("End piece", 3.5f, 4.97f),
        };
        foreach (var (name, x, y) in expected)
            Assert.Contains(pieces, p => p.Name == name && Near(p.Transform.Position, x, y));

        Assert.True(Near(driver.PathPoints[0], -3.5f, -7.5f));
        // Rows alternate in direction: row 0 runs right, so row 1 starts at x = 3.5 with point 8
        // and ends at x = -3.5 with point 15. Rows lie 1.33 apart, which puts the ninth at -7.5 +
        // 8 * 1.33 = 3.14.
        Assert.True(Near(driver.PathPoints[8], 3.5f, -6.17f));
        Assert.True(Near(driver.PathPoints[15], -3.5f, -6.17f));
        Assert.True(Near(driver.PathPoints[71], 3.5f, 3.14f));
        Assert.True(Near(driver.PathPoints[72], 3.5f, 4.97f));
        // Every point but the last is the centre of a piece.
        Assert.All(driver.PathPoints, p => Assert.Contains(pieces, piece => Near(piece.Transform.Position, p.X, p.Y)));
    }

    /// <summary>
    /// The tolerance absorbs float rounding in the computed positions; z is not compared.
    /// </summary>
    static bool Near(Vector3 p, float x, float y) => MathF.Abs(p.X - x) < 1e-4f && MathF.Abs(p.Y - y) < 1e-4f;

    [Fact]
    public void A_feed_leaves_one_gap_and_the_opening_three_feeds_leave_three()
    {
        var driver = OpenZumbla();
        var a = driver.AmountIndexMovePerTimes;
        Assert.InRange(a, 11, 13);
        Assert.Equal(a + 5, driver.MaxAmountIndexMovePerTimes);
        Assert.InRange(driver.PictureCount, 9, 12);
        Assert.False(session.TakesTaps);

        var points = driver.ListUnit.Select(u => u.PointIndex).OrderBy(i => i).ToList();
        // A feed spreads a - 1 tiles over a cells. With a = 12 that is 11 tiles on points 0 to 11,
        // and after three feeds 33 tiles on points 0 to 35.
        Assert.Equal(a - 1, points.Count);
        Assert.Single(Enumerable.Range(0, a).Except(points));
        AssertGridHoldsTheTiles(driver);

        Run(2.05f);
        points = driver.ListUnit.Select(u => u.PointIndex).OrderBy(i => i).ToList();
        Assert.Equal(3 * (a - 1), points.Count);
        Assert.Equal(3, Enumerable.Range(0, 3 * a).Except(points).Count());
        // Dividing by a gives the feed a point belongs to, so this proves one gap in each stretch
        // and not three gaps anywhere.
        Assert.All(Enumerable.Range(0, 3), batch => Assert.Equal(a - 1, points.Count(p => p / a == batch)));
        AssertGridHoldsTheTiles(driver);

        Run(1f);
        // Positions are compared only after another second, because a tile gets its point index at
        // once but still has to travel there.
        Assert.All(driver.ListUnit, u => Assert.Equal(driver.PathPoints[u.PointIndex], u.Transform.Position));
    }

    /// <summary>
    /// Equal counts, together with each listed tile found in its own cell, rule out leftovers in
    /// the grid and two tiles claiming one cell.
    /// </summary>
    static void AssertGridHoldsTheTiles(ZumblaDriver driver)
    {
        var onGrid = 0;
        foreach (var unit in driver.Cells)
            if (unit != null) onGrid++;
        Assert.Equal(driver.ListUnit.Count, onGrid);
        foreach (var unit in driver.ListUnit)
        {
            var (row, slot) = ZumblaDriver.IndexToPosition(unit.PointIndex);
            Assert.Same(unit, driver.Cells[row, slot]);
        }
    }

    [Fact]
    public void Pushes_come_sooner_down_to_ten_seconds_and_reach_further_up_to_five_more_cells()
    {
        var driver = OpenZumbla();
        var a = driver.AmountIndexMovePerTimes;
        // With the end line gone the tiles wait at the end point and the schedule runs on.
        Find("End line").SetActive(false);
        var waits = new List<double>();
        var steps = new List<int>();
        double? opened = null;
        var wasClickable = session.TakesTaps;
        while (waits.Count < 15)
        {
            Step();
            // Lets only changes of the flag through. Taps are off at the start, so the first
            // change sets opened before any wait is computed from it.
            if (session.TakesTaps == wasClickable) continue;
            wasClickable = session.TakesTaps;
            if (wasClickable) opened = world.Clock.Time;
            else
            {
                waits.Add(world.Clock.Time - opened!.Value);
                // Read once the push has begun, when the reach has already grown: the first entry
                // is a + 1, not a.
                steps.Add(driver.AmountIndexMovePerTimes);
            }
        }
        // The waits run 16, 15.5, 15 and so on, reach 10 at the thirteenth push (16 - 0.5 * 12)
        // and stay there.
        var expected = Enumerable.Range(0, 15).Select(i => Math.Max(16.0 - 0.5 * i, 10.0)).ToArray();
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], waits[i], 1);
        Assert.Equal(new[] { a + 1, a + 2, a + 3, a + 4, a + 5, a + 5, a + 5 }, steps.Take(7));
        Assert.All(driver.ListUnit, u => Assert.InRange(u.CurrentIndexPath, 1, driver.LengthPath));
        Assert.False(driver.IsGameOver);
    }

    [Fact]
    public void The_timer_bar_empties_until_the_next_push_and_a_pause_holds_it()
    {
        var driver = OpenZumbla();
        Run(3.05f);
        var bar = driver.PushBar!;
        Assert.True(bar.FillAmount > 0.99f);
        Run(8f);
        TapButton("Pause");
        var fill = bar.FillAmount;
        // About 8.05 of 16 seconds have passed, which leaves a fill near 0.497.
        Assert.InRange(fill, 0.05f, 0.5f);
        var count = driver.ListUnit.Count;
        Run(30f);
        Assert.Equal(fill, bar.FillAmount, 3);
        Assert.Equal(count, driver.ListUnit.Count);
        TapButton("Continue");
        // Brings the played time to about 16.15 seconds: past the push, yet within the second in
        // which taps stay off.
        Run(8.1f);
        Assert.True(driver.ListUnit.Count > count);
        Assert.False(session.TakesTaps);
    }

    [Fact]
    public void The_timer_bar_drains_at_one_rate_so_its_fill_is_the_share_of_the_wait_left()
    {
        var driver = OpenZumbla();
        var bar = driver.PushBar!;
        // Two rounds: the second wait is half a second shorter, and its bar drains faster to match.
        for (var round = 0; round < 2; round++)
        {
            while (!session.TakesTaps) Step();
            var opened = world.Clock.Time;
            // Read anew in each round, because the wait shrinks between them.
            var wait = driver.TimeDelayMoveUp;
            foreach (var share in new[] { 0.1f, 0.25f, 0.56f, 0.8f, 0.95f })
            {
                while (world.Clock.Time - opened < share * wait) Step();
                // Uses the time really passed, since the loop above stops on the first frame at or
                // beyond the wanted share. With 4 of 16 seconds gone the fill is 0.75.
                var left = 1f - (float)(world.Clock.Time - opened) / wait;
                Assert.Equal(left, bar.FillAmount, 2);
            }
            while (session.TakesTaps) Step();
        }
    }

    [Fact]
    public void A_push_carries_a_tile_on_point_sixty_to_the_end_point_and_no_further_and_the_game_ends()
    {
        var driver = OpenZumbla();
        Run(3.05f);
        var unit = driver.ListUnit.First(u => u.PointIndex < 30);
        PlaceOn(driver, unit, 60);
        // Thirteen steps from point 60 would lead to 73, one beyond the last point, so the path
        // index must stop at 73 instead of reaching 74.
        unit.MoveForward(13);
        unit.MoveUnitTo(13);
        Assert.Equal(73, unit.CurrentIndexPath);
        // The end point has no cell, so the grid goes on holding the tile at its old place: 60 / 8
        // = 7, 60 % 8 = 4.
        Assert.Same(unit, driver.Cells[7, 4]);
        Run(0.5f);
        Assert.False(driver.IsGameOver);
        RunToGameOver(driver, 0.55f);
        // It ends the game in the last leg, as its face meets the line across the pit.
        var y = unit.Transform.Position.Y;
        // The lower bound, 3.14 + 0.5, shows that the tile had left the last cell; the upper one
        // is the end point itself.
        Assert.InRange(y, driver.PathPoints[71].Y + 0.5f, driver.PathPoints[72].Y);
        Assert.Equal(driver.PathPoints[72].X, unit.Transform.Position.X);
        Assert.Equal(1, Count("play Audio/Lose"));
    }

    [Fact]
    public void A_tile_on_the_last_cell_is_clear_of_the_end_line_and_one_step_on_touches_it()
    {
        var driver = OpenZumbla();
        Run(3.05f);
        var unit = driver.ListUnit.First(u => u.PointIndex < 30);
        PlaceOn(driver, unit, 70);
        // One step from point 70 reaches 71, the last real cell, and must not end the game; the
        // next step does.
        unit.MoveForward(1);
        unit.MoveUnitTo(1);
        Run(1.05f);
        Assert.Equal(71, unit.PointIndex);
        Assert.False(driver.IsGameOver);
        unit.MoveForward(1);
        Run(1.05f);
        Assert.True(driver.IsGameOver);
    }

    /// <summary>Stands a tile on a track point, as if the pushes had brought it there.</summary>
    static void PlaceOn(ZumblaDriver driver, ZumblaTile unit, int index)
    {
        // The old cell is looked up and cleared before the index changes, or the tile would stand
        // in the grid twice. The target is empty as long as only the opening feeds have run, since
        // they reach point 38 at most.
        var (row, slot) = ZumblaDriver.IndexToPosition(unit.PointIndex);
        driver.Cells[row, slot] = null;
        unit.CurrentIndexPath = index + 1;
        // Has to come before the position is set: a move still running would carry the tile away
        // again.
        unit.Transform.CompleteTweens();
        unit.Transform.Position = driver.PathPoints[index];
        driver.AddUnitToArray(unit, index);
    }
}
