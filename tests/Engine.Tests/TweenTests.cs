/*
 * Drives tweens on transforms, a sprite renderer and a UI image, and reads where their targets
 * stand after a known stretch of simulated time. Each test builds its own world, starts its
 * tweens, advances with Run (seconds) or Step (one frame) and then asserts, so no tween state
 * passes from one test to the next. Where a value part-way through a tween is asserted, the ease
 * is set to linear, since progress then equals the share of the duration that has passed. Tweens
 * that drive the same property of one target replace each other, and several tests rest on that.
 */
using System.Numerics;
using TileTiers.Engine;
using Xunit;

namespace TileTiers.Engine.Tests;

public class TweenTests
{
    [Fact]
    public void A_path_moves_at_one_speed_over_the_whole_polyline_and_ends_on_its_last_point()
    {
        var world = TestWorlds.Create();
        var t = world.CreateObject("o").Transform;
        // Segments of 1 and 3 units: a quarter of the time reaches the first corner.
        t.MovePath(new[] { new Vector3(1, 0, 0), new Vector3(1, 3, 0) }, 1f).SetEase(Ease.Linear);

        world.Run(0.25f);
        Assert.Equal(1f, t.Position.X, 3);
        Assert.Equal(0f, t.Position.Y, 3);
        world.Run(0.75f);
        // Compared without a tolerance: the last step has to land on the final point itself, not
        // on a sum of small moves that carries rounding.
        Assert.Equal(new Vector3(1, 3, 0), t.Position);
    }

    /// <summary>
    /// Angles are not wrapped into one turn. Shortest from 350 to 10 turns on by 20 and ends at
    /// 370, so half-way is 350 + 20 / 2 = 360; BeyondFullTurn takes the whole difference, so
    /// half-way to 360 is 180.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.BeyondFullTurn, 0f, 360f, 360f, 180f)]   // spins once: half-way stands at 180
    [InlineData(RotateMode.Shortest, 0f, 360f, 0f, 0f)]             // already there: no turn
    [InlineData(RotateMode.Shortest, 350f, 10f, 370f, 360f)]        // 20° forward, not 340° back
    public void Rotation_ends_exactly_where_its_mode_says(RotateMode mode, float from, float to, float end, float halfway)
    {
        var world = TestWorlds.Create();
        var t = world.CreateObject("o").Transform;
        // The start angle must be set before RotateTo, which turns from where the target stands.
        t.LocalEulerAngles = new(0, 0, from);
        t.RotateTo(new(0, 0, to), 1f, mode).SetEase(Ease.Linear);

        world.Run(0.5f);
        Assert.Equal(halfway, t.LocalEulerAngles.Z, 2);
        world.Run(0.5f);
        Assert.Equal(end, t.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void A_shake_swings_by_its_strength_and_returns_to_the_start_rotation()
    {
        var world = TestWorlds.Create();
        var t = world.CreateObject("o").Transform;
        t.LocalEulerAngles = new(0, 0, 15);
        t.ShakeRotation(0.4f, new Vector3(0, 0, 20), vibrato: 10, randomness: 90, fadeOut: false);

        var widest = 0f;
        // Stops one frame short of the end, so the widest swing is taken only while the shake
        // runs; the 24th step below finishes its 0.4 s.
        for (var i = 0; i < 23; i++)
        {
            world.Step(TestWorlds.Frame);
            widest = MathF.Max(widest, MathF.Abs(t.LocalEulerAngles.Z - 15));
        }
        // The lower bound shows that the shake really swings, and the upper one is the strength of
        // 20 with a little room for float rounding.
        Assert.InRange(widest, 8f, 20.001f);
        world.Step(TestWorlds.Frame);
        Assert.Equal(new Vector3(0, 0, 15), t.LocalEulerAngles);
    }

    [Fact]
    public void Two_shakes_after_the_same_seed_swing_alike_frame_by_frame()
    {
        // Each call makes and seeds a world of its own, so two runs share nothing but the seed.
        // Seeding comes before the shake starts, or its first random draws could differ.
        static float[] ShakeAngles()
        {
            var world = TestWorlds.Create();
            world.Random.Seed(42);
            var t = world.CreateObject("o").Transform;
            t.ShakeRotation(0.5f, new Vector3(0, 0, 20), vibrato: 12, randomness: 90, fadeOut: false);
            var angles = new float[30];
            for (var i = 0; i < angles.Length; i++)
            {
                world.Step(TestWorlds.Frame);
                angles[i] = t.LocalEulerAngles.Z;
            }
            return angles;
        }

        // The arrays are compared element by element without a tolerance, so a single extra random
        // draw in one run would show.
        Assert.Equal(ShakeAngles(), ShakeAngles());
    }

    [Fact]
    public void Completing_at_once_lands_on_the_end_without_completion_actions_and_a_new_tween_starts_from_there()
    {
        var world = TestWorlds.Create();
        var t = world.CreateObject("o").Transform;
        var completions = 0;
        t.MoveTo(new(4, 0, 0), 1f).OnComplete(() => completions++);
        t.RotateTo(new(0, 0, 90), 1f);
        world.Run(0.1f);

        // Both tweens are cut short at a tenth of their time and jump to their ends at once, with
        // no step in between.
        t.CompleteTweens();
        Assert.Equal(new Vector3(4, 0, 0), t.Position);
        Assert.Equal(90f, t.LocalEulerAngles.Z, 3);

        // Starts from (4, 0, 0), where the completed move ended: X has nothing to cover and stays
        // exactly 4, while Y is half-way to 2 after 0.5 s.
        t.MoveTo(new(4, 2, 0), 1f).SetEase(Ease.Linear);
        world.Run(0.5f);
        Assert.Equal(4f, t.Position.X);
        Assert.Equal(1f, t.Position.Y, 4);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void A_new_move_replaces_a_running_move_but_not_a_rotation()
    {
        var world = TestWorlds.Create();
        var t = world.CreateObject("o").Transform;
        // No time passes between these three calls, so the first move is replaced before it has
        // had a step, and X can be compared with exactly 0.
        t.MoveTo(new(10, 0, 0), 1f);
        t.RotateTo(new(0, 0, 90), 1f);
        t.MoveYTo(5f, 1f);
        world.Run(1f);
        Assert.Equal(90f, t.LocalEulerAngles.Z, 3);
        Assert.Equal(5f, t.Position.Y, 3);
        Assert.Equal(0f, t.Position.X); // the y move took over the position; the full move never ran
    }

    [Fact]
    public void Killing_a_tween_leaves_its_target_where_it_stands_without_completion_and_others_run_on()
    {
        var world = TestWorlds.Create();
        var a = world.CreateObject("a").Transform;
        var b = world.CreateObject("b").Transform;
        var completions = 0;
        var killed = a.MoveTo(new(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        b.MoveTo(new(10, 0, 0), 1f).OnComplete(() => completions++);
        world.Run(0.5f);

        // Kill takes the target, not the tween's handle. By now a has gone half of its 10 units,
        // and it must still stand at 5 after another full second.
        world.Tweens.Kill(a);
        world.Run(1f);

        Assert.Equal(5f, a.Position.X, 3);
        Assert.False(killed.IsActive);
        Assert.Equal(new Vector3(10, 0, 0), b.Position);
        Assert.Equal(1, completions); // only b's
    }

    [Fact]
    public void Pause_all_holds_every_running_tween_a_later_one_runs_and_play_all_resumes_them_where_they_stood()
    {
        var world = TestWorlds.Create();
        var a = world.CreateObject("a").Transform;
        var b = world.CreateObject("b").Transform;
        a.MoveTo(new(1, 0, 0), 1f).SetEase(Ease.Linear);
        world.Run(0.5f);

        world.Tweens.PauseAll();
        // Started after PauseAll and yet expected to finish: the pause holds the tweens that exist
        // when it is called and is no lasting switch on the whole system.
        b.MoveTo(new(1, 0, 0), 0.5f);
        world.Run(1f);
        Assert.Equal(0.5f, a.Position.X, 3);
        Assert.Equal(new Vector3(1, 0, 0), b.Position);

        world.Tweens.PlayAll();
        // The paused second must not count: 0.5 s before the pause plus 0.25 s now puts a at 0.75.
        world.Run(0.25f);
        Assert.Equal(0.75f, a.Position.X, 3);
        world.Run(0.25f);
        Assert.Equal(new Vector3(1, 0, 0), a.Position);
    }

    [Fact]
    public void Pausing_one_object_leaves_the_others_running_and_capacity_grows_with_one_log_line()
    {
        using var log = new RecordingLog();
        var world = TestWorlds.Create();
        // Room for two tweens, so the third move below has to make the store grow, and that may
        // add just one line about capacity to the log.
        world.Tweens.SetCapacity(2, 50);
        var a = world.CreateObject("a").Transform;
        var b = world.CreateObject("b").Transform;
        var c = world.CreateObject("c").Transform;
        a.MoveTo(new(1, 0, 0), 0.5f);
        b.MoveTo(new(1, 0, 0), 0.5f);
        c.MoveTo(new(1, 0, 0), 0.5f);
        // Paused before any time has run, so a must still be at its starting point.
        world.Tweens.Pause(a);
        world.Run(0.5f);

        Assert.Equal(Vector3.Zero, a.Position);
        Assert.Equal(new Vector3(1, 0, 0), b.Position);
        Assert.Equal(new Vector3(1, 0, 0), c.Position);
        Assert.Single(log.Sink.Plain, l => l.Contains("capacity"));
    }

    [Fact]
    public void Colour_and_fill_tweens_end_on_their_values()
    {
        var world = TestWorlds.Create();
        var renderer = world.CreateObject("s").AddComponent<SpriteRenderer>();
        var canvas = world.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var imageObject = world.CreateObject("bar", canvas.Transform);
        imageObject.AddComponent<UIRect>();
        var image = imageObject.AddComponent<UIImage>();
        renderer.ColorTo(new Color(0.5f, 0.5f, 0.5f), 0.3f);
        image.FillTo(0f, 2f).SetEase(Ease.Linear);

        // The colour tween is long over after 1 s, while the fill is half-way through its 2 s:
        // from a full image at 1 down to 0 gives 0.5.
        world.Run(1f);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), renderer.Color);
        Assert.Equal(0.5f, image.FillAmount, 2);
        world.Run(1f);
        Assert.Equal(0f, image.FillAmount);
    }
}
