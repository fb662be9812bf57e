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
        var pieces = driver.pathParent.Transform.Children.Select(c => c.GameObject).ToList();
        Assert.Equal(74, pieces.Count);
        Assert.Equal(73, driver.lengthPath);
        Assert.Equal(73, driver.pathVt3.Length);
        Assert.Equal(new Vector2(-4.96f, -7.5f), driver.startPosition);

        (string name, float x, float y)[] expected =
        {
            ("Row", -4.46f, -7.5f), ("Row", -3.5f, -7.5f), ("RightDown", 3.5f, -7.5f), ("RightTop", 3.5f, -6.17f),
            ("Row", 2.5f, -6.17f), ("LeftDown", -3.5f, -6.17f), ("LeftTop", -3.5f, -4.84f), ("RightDown", 3.5f, 3.14f), ("End piece", 3.5f, 4.97f),
        };
        foreach (var (name, x, y) in expected)
            Assert.Contains(pieces, p => p.Name == name && Near(p.Transform.Position, x, y));

        Assert.True(Near(driver.pathVt3[0], -3.5f, -7.5f));
        Assert.True(Near(driver.pathVt3[8], 3.5f, -6.17f));
        Assert.True(Near(driver.pathVt3[15], -3.5f, -6.17f));
        Assert.True(Near(driver.pathVt3[71], 3.5f, 3.14f));
        Assert.True(Near(driver.pathVt3[72], 3.5f, 4.97f));
        // Every point but the last is the centre of a piece.
        Assert.All(driver.pathVt3, p => Assert.Contains(pieces, piece => Near(piece.Transform.Position, p.X, p.Y)));
    }

    static bool Near(Vector3 p, float x, float y) => MathF.Abs(p.X - x) < 1e-4f && MathF.Abs(p.Y - y) < 1e-4f;

    [Fact]
    public void A_feed_leaves_one_gap_and_the_opening_three_feeds_leave_three()
    {
        var driver = OpenZumbla();
        var a = driver.amountIndexMovePerTimes;
        Assert.InRange(a, 11, 13);
        Assert.Equal(a + 5, driver.maxAmountIndexMovePerTimes);
        Assert.InRange(driver.lengthAnimalDifferent, 9, 12);
        Assert.False(session.TakesTaps);

        var points = driver.listUnit.Select(u => u.pointIndex).OrderBy(i => i).ToList();
        Assert.Equal(a - 1, points.Count);
        Assert.Single(Enumerable.Range(0, a).Except(points));
        AssertGridHoldsTheTiles(driver);

        Run(2.05f);
        points = driver.listUnit.Select(u => u.pointIndex).OrderBy(i => i).ToList();
        Assert.Equal(3 * (a - 1), points.Count);
        Assert.Equal(3, Enumerable.Range(0, 3 * a).Except(points).Count());
        Assert.All(Enumerable.Range(0, 3), batch => Assert.Equal(a - 1, points.Count(p => p / a == batch)));
        AssertGridHoldsTheTiles(driver);

        Run(1f);
        Assert.All(driver.listUnit, u => Assert.Equal(driver.pathVt3[u.pointIndex], u.Transform.Position));
    }

    static void AssertGridHoldsTheTiles(ZumblaManager driver)
    {
        var onGrid = 0;
        foreach (var unit in driver.arr2d_Object)
            if (unit != null) onGrid++;
        Assert.Equal(driver.listUnit.Count, onGrid);
        foreach (var unit in driver.listUnit)
        {
            var (row, slot) = ZumblaManager.indexToPosition(unit.pointIndex);
            Assert.Same(unit, driver.arr2d_Object[row, slot]);
        }
    }

    [Fact]
    public void Pushes_come_sooner_down_to_ten_seconds_and_reach_further_up_to_five_more_cells()
    {
        var driver = OpenZumbla();
        var a = driver.amountIndexMovePerTimes;
        // With the end line gone the tiles wait at the end point and the schedule runs on.
        Find("End line").SetActive(false);
        var waits = new List<double>();
        var steps = new List<int>();
        double? opened = null;
        var wasClickable = session.TakesTaps;
        while (waits.Count < 15)
        {
            Step();
            if (session.TakesTaps == wasClickable) continue;
            wasClickable = session.TakesTaps;
            if (wasClickable) opened = world.Clock.Time;
            else
            {
                waits.Add(world.Clock.Time - opened!.Value);
                steps.Add(driver.amountIndexMovePerTimes);
            }
        }
        var expected = Enumerable.Range(0, 15).Select(i => Math.Max(16.0 - 0.5 * i, 10.0)).ToArray();
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], waits[i], 1);
        Assert.Equal(new[] { a + 1, a + 2, a + 3, a + 4, a + 5, a + 5, a + 5 }, steps.Take(7));
        Assert.All(driver.listUnit, u => Assert.InRange(u.currentIndexPath, 1, driver.lengthPath));
        Assert.False(driver.isGameOver);
    }

    [Fact]
    public void The_timer_bar_empties_until_the_next_push_and_a_pause_holds_it()
    {
        var driver = OpenZumbla();
        Run(3.05f);
        var bar = driver.imageProcess!;
        Assert.True(bar.FillAmount > 0.99f);
        Run(8f);
        TapButton("Pause");
        var fill = bar.FillAmount;
        Assert.InRange(fill, 0.05f, 0.5f);
        var count = driver.listUnit.Count;
        Run(30f);
        Assert.Equal(fill, bar.FillAmount, 3);
        Assert.Equal(count, driver.listUnit.Count);
        TapButton("Continue");
        Run(8.1f);
        Assert.True(driver.listUnit.Count > count);
        Assert.False(session.TakesTaps);
    }

    [Fact]
    public void A_push_carries_a_tile_on_point_sixty_to_the_end_point_and_no_further_and_the_game_ends()
    {
        var driver = OpenZumbla();
        Run(3.05f);
        var unit = driver.listUnit.First(u => u.pointIndex < 30);
        PlaceOn(driver, unit, 60);
        unit.moveForward(13);
        unit.moveUnitTo(13);
        Assert.Equal(73, unit.currentIndexPath);
        Assert.Same(unit, driver.arr2d_Object[7, 4]);
        Run(0.5f);
        Assert.False(driver.isGameOver);
        RunToGameOver(driver, 0.55f);
        // It ends the game in the last leg, as its face meets the line across the pit.
        var y = unit.Transform.Position.Y;
        Assert.InRange(y, driver.pathVt3[71].Y + 0.5f, driver.pathVt3[72].Y);
        Assert.Equal(driver.pathVt3[72].X, unit.Transform.Position.X);
        Assert.Equal(1, Count("play Audio/Lose"));
    }

    [Fact]
    public void A_tile_on_the_last_cell_is_clear_of_the_end_line_and_one_step_on_touches_it()
    {
        var driver = OpenZumbla();
        Run(3.05f);
        var unit = driver.listUnit.First(u => u.pointIndex < 30);
        PlaceOn(driver, unit, 70);
        unit.moveForward(1);
        unit.moveUnitTo(1);
        Run(1.05f);
        Assert.Equal(71, unit.pointIndex);
        Assert.False(driver.isGameOver);
        unit.moveForward(1);
        Run(1.05f);
        Assert.True(driver.isGameOver);
    }

    /// <summary>Stands a tile on a track point, as if the pushes had brought it there.</summary>
    static void PlaceOn(ZumblaManager driver, Zumbla_Unit unit, int index)
    {
        var (row, slot) = ZumblaManager.indexToPosition(unit.pointIndex);
        driver.arr2d_Object[row, slot] = null;
        unit.currentIndexPath = index + 1;
        unit.Transform.CompleteTweens();
        unit.Transform.Position = driver.pathVt3[index];
        driver.addUnitToArray(unit, index);
    }
}
