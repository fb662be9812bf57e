/*
 * Checks SecondsUntilDue, the real time until the world next changes without input. Each test sets
 * up one source of change, such as a wait, a delayed destroy, a tween, particles or a scene load,
 * and reads the value before and after pausing or stepping. Zero means that the next frame is
 * needed now, and positive infinity that only outside action can change anything. The small
 * iterators supply sequences that wait on time, on a tween or on nothing but the next frame.
 */
using System.Collections;
using System.Numerics;
using TileTiers.Engine;
using Xunit;

namespace TileTiers.Engine.Tests;

/// <summary>How long a host with nothing to draw may sleep before the world changes by itself.</summary>
public class SecondsUntilDueTests
{
    /// <summary>
    /// The first step runs inside StartSequence, so the wait is already pending when that call
    /// returns; done runs only once the wait is over.
    /// </summary>
    static IEnumerator WaitThen(float seconds, Action done)
    {
        yield return new Wait(seconds);
        done();
    }

    static IEnumerator EveryFrame()
    {
        while (true) yield return null;
    }

    static IEnumerator WaitFor(Tween tween, Action done)
    {
        yield return tween;
        done();
    }

    [Fact]
    public void A_still_world_can_sleep_until_input()
    {
        var world = TestWorlds.Create();
        world.Sprite("still", Vector2.Zero, 0);
        world.Step(TestWorlds.Frame);
        Assert.Equal(double.PositiveInfinity, world.SecondsUntilDue);
    }

    [Theory]
    [InlineData(1f, 0.5)]
    [InlineData(0.5f, 1.0)] // slow motion: the same game wait takes twice the real time
    [InlineData(0f, double.PositiveInfinity)] // paused: only input can resume the game
    public void A_wait_is_due_after_its_game_time_over_the_time_scale(float timeScale, double expected)
    {
        // The wait starts at scale 1 and the scale is changed afterwards, so the answer must use
        // the current scale: 0.5 / 0.5 = 1 s, while a scale of 0 gives infinity.
        var world = TestWorlds.Create();
        var owner = world.CreateObject("o").AddComponent<Owner>();
        owner.StartSequence(WaitThen(0.5f, () => { }));
        world.Clock.TimeScale = timeScale;
        Assert.Equal(expected, world.SecondsUntilDue, 5);
    }

    [Fact]
    public void Sleeping_the_due_time_and_stepping_it_at_once_resumes_the_wait_in_that_step()
    {
        var world = TestWorlds.Create();
        var owner = world.CreateObject("o").AddComponent<Owner>();
        var resumed = 0;
        owner.StartSequence(WaitThen(2f, () => resumed++));
        world.Run(0.5f);
        // 2 s less the 0.5 s already run; three decimals absorb the rounding of the summed frames.
        Assert.Equal(1.5, world.SecondsUntilDue, 3);

        // One step of 1.5 s stands for the whole sleep. If it fell short of the wait, the host
        // would wake, find nothing done and have to go round again.
        world.Step((float)world.SecondsUntilDue);
        Assert.Equal(1, resumed);
        Assert.Equal(double.PositiveInfinity, world.SecondsUntilDue);
    }

    [Fact]
    public void A_delayed_destroy_is_due_like_a_wait_and_a_pause_holds_it()
    {
        var world = TestWorlds.Create();
        var doomed = world.CreateObject("doomed");
        world.Destroy(doomed, 3f);
        world.Run(1f);
        // 3 s of delay less the 1 s run.
        Assert.Equal(2, world.SecondsUntilDue, 3);
        world.Clock.TimeScale = 0f;
        Assert.Equal(double.PositiveInfinity, world.SecondsUntilDue);
    }

    [Fact]
    public void What_runs_every_frame_is_due_at_once_and_a_pause_stops_all_but_a_frame_by_frame_sequence()
    {
        var world = TestWorlds.Create();
        var mover = world.CreateObject("mover");
        mover.Transform.MoveTo(new Vector3(5, 0, 0), 1f);
        Assert.Equal(0, world.SecondsUntilDue);
        world.Clock.TimeScale = 0f;
        Assert.Equal(double.PositiveInfinity, world.SecondsUntilDue);

        var poller = world.CreateObject("poller").AddComponent<Owner>();
        poller.StartSequence(EveryFrame());
        // The paused tween on its own would give infinity, so the nearest source decides the
        // value.
        Assert.Equal(0, world.SecondsUntilDue); // it resumes every frame, paused or not
    }

    [Fact]
    public void A_paused_tween_and_a_sequence_waiting_on_it_leave_the_world_asleep_until_it_ends()
    {
        var world = TestWorlds.Create();
        var mover = world.CreateObject("mover");
        var owner = mover.AddComponent<Owner>();
        var tween = mover.Transform.MoveTo(new Vector3(5, 0, 0), 1f);
        var done = 0;
        // The sequence reaches its yield at once and then depends on the tween alone, so pausing
        // the tween leaves both with nothing to do.
        owner.StartSequence(WaitFor(tween, () => done++));
        world.Tweens.Pause(mover.Transform);
        world.Step(TestWorlds.Frame);
        Assert.Equal(double.PositiveInfinity, world.SecondsUntilDue);

        world.Tweens.Complete(mover.Transform);
        Assert.Equal(0, world.SecondsUntilDue); // the waiting sequence goes on at the next frame
        world.Step(TestWorlds.Frame);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Particles_in_flight_and_a_scene_about_to_load_are_due_at_once()
    {
        var world = TestWorlds.Create();
        var effect = world.CreateObject("sparks").AddComponent<ParticleSystem>();
        effect.BurstCount = 4;
        world.Step(TestWorlds.Frame);
        Assert.Equal(0, world.SecondsUntilDue);
        world.Clock.TimeScale = 0f; // frozen in the air
        Assert.Equal(double.PositiveInfinity, world.SecondsUntilDue);

        world.LoadScene("Test");
        // The time scale is still 0 here, so a pending load counts even in a paused game.
        Assert.Equal(0, world.SecondsUntilDue);
    }

    /// <summary>
    /// Within this class the name Owner means this nested type, which hides the one in the
    /// namespace.
    /// </summary>
    sealed class Owner : Component { }
}
