/*
 * Checks when sequences resume and what ends them. Steps and the local iterators record frame
 * numbers as they go, so each test compares exact frames after driving the world with Run or Step
 * at 60 frames a second. A sequence runs up to its first yield inside StartSequence, at frame 0
 * here, and after that only as the world is stepped. The same tests cover tweens, which share the
 * game clock and can be waited on.
 */
using System.Collections;
using TileTiers.Engine;
using Xunit;

namespace TileTiers.Engine.Tests;

public class SequenceTests
{
    /// <summary>
    /// Leaves one log line per stage, so the log's length tells how far a sequence has come: 1 at
    /// the start, 2 after the wait, 3 one frame later.
    /// </summary>
    static IEnumerator Steps(List<string> log, World world)
    {
        log.Add($"first at frame {world.Clock.FrameCount}");
        yield return new Wait(0.5f);
        log.Add($"after wait at frame {world.Clock.FrameCount}");
        yield return null;
        log.Add($"next frame {world.Clock.FrameCount}");
    }

    [Fact]
    public void The_first_step_runs_at_once_and_a_wait_resumes_on_the_first_frame_it_has_passed()
    {
        var world = TestWorlds.Create();
        var owner = world.CreateObject("o").AddComponent<Owner>();
        var log = new List<string>();

        var handle = owner.StartSequence(Steps(log, world));

        Assert.Equal(new[] { "first at frame 0" }, log);
        world.Run(0.5f);
        // 0.5 s at 60 frames a second is 30 frames, and the step resumes in the thirtieth, not the
        // one after.
        Assert.Equal("after wait at frame 30", log[^1]);
        world.Step(TestWorlds.Frame);
        Assert.Equal("next frame 31", log[^1]);
        // The sequence counts as ended in the same frame in which its last step ran.
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void Time_scale_zero_freezes_a_sequence_and_a_tween_and_one_resumes_them_where_they_stood()
    {
        var world = TestWorlds.Create();
        var go = world.CreateObject("o");
        var owner = go.AddComponent<Owner>();
        var log = new List<string>();
        owner.StartSequence(Steps(log, world));
        // Linear easing makes the distance per frame constant, which the check for a single
        // frame's travel relies on.
        go.Transform.MoveTo(new(10, 0, 0), 1f).SetEase(Ease.Linear);

        world.Run(0.25f);
        var before = go.Transform.Position.X;
        world.Clock.TimeScale = 0f;
        // Ten times the length of the wait, so a sequence that counted real time would have moved
        // on.
        world.Run(5f);
        Assert.Equal(before, go.Transform.Position.X);
        Assert.Single(log);

        world.Clock.TimeScale = 1f;
        world.Step(TestWorlds.Frame);
        // 10 units a second over one frame is about 0.167. Counting the paused time would carry
        // the tween to its end instead.
        Assert.InRange(go.Transform.Position.X - before, 0.1f, 0.2f); // one frame further, no jump
        // One frame of the second quarter has just been stepped, so it is taken off: 0.25 + 1/60 +
        // (0.25 − 1/60) = 0.5.
        world.Run(0.25f - TestWorlds.Frame);
        Assert.Equal(2, log.Count); // the 0.5 s wait ends after 0.5 s of game time in all
    }

    [Fact]
    public void A_destroyed_or_deactivated_owner_ends_its_sequences_and_tweens_silently()
    {
        var world = TestWorlds.Create();
        var destroyed = world.CreateObject("destroyed");
        var hidden = world.CreateObject("hidden");
        var log = new List<string>();
        var h1 = destroyed.AddComponent<Owner>().StartSequence(Steps(log, world));
        var h2 = hidden.AddComponent<Owner>().StartSequence(Steps(log, world));
        var completed = false;
        // Lasts 0.2 s, well inside the one-second run below, so a tween that outlived its object
        // would have set the flag.
        destroyed.Transform.MoveTo(new(1, 1, 0), 0.2f).OnComplete(() => completed = true);

        world.Destroy(destroyed);
        hidden.SetActive(false);
        world.Run(1f);

        Assert.False(h1.IsRunning);
        Assert.False(h2.IsRunning);
        Assert.Equal(2, log.Count); // only the two first steps ran
        Assert.False(completed);
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    [Fact]
    public void A_stopped_handle_ends_its_sequence_and_a_sequence_can_wait_for_a_tween()
    {
        var world = TestWorlds.Create();
        var go = world.CreateObject("o");
        var owner = go.AddComponent<Owner>();
        // A frame number that cannot occur, so a step that never ran is told apart from one that
        // ran at frame 0.
        var reached = -1L;
        IEnumerator FlyThenMark()
        {
            yield return go.Transform.MoveTo(new(3, 0, 0), 0.5f);
            reached = world.Clock.FrameCount;
        }
        var stoppedLog = new List<string>();
        var stopped = owner.StartSequence(Steps(stoppedLog, world));
        owner.StartSequence(FlyThenMark());
        // Both sequences belong to the same owner; stopping one handle must leave the other
        // running.
        stopped.Stop();
        world.Run(1f);

        Assert.False(stopped.IsRunning);
        Assert.Equal(new[] { "first at frame 0" }, stoppedLog); // its later steps never ran
        Assert.Equal(31, reached); // the tween lands in frame 30; the waiting step resumes the frame after
    }

    [Fact]
    public void A_sequence_waits_through_an_inner_sequence_and_on_a_sequence_it_started()
    {
        var world = TestWorlds.Create();
        var owner = world.CreateObject("o").AddComponent<Owner>();
        var log = new List<string>();
        void Note(string what) => log.Add($"{what} {world.Clock.FrameCount}");
        IEnumerator Inner()
        {
            Note("inner");
            yield return new Wait(0.25f);
            Note("inner done");
        }
        IEnumerator Other()
        {
            yield return new Wait(0.25f);
            Note("other done");
        }
        IEnumerator Outer()
        {
            // Yielding the iterator itself runs it as part of this sequence: it begins in the same
            // frame, and the outer step goes on in the frame the inner one ends (15).
            yield return Inner();
            Note("outer on");
            // Yielding a started sequence waits on a separate one. Its 0.25 s begins at frame 15
            // and ends at frame 30.
            yield return owner.StartSequence(Other());
            Note("outer after other");
        }

        var outer = owner.StartSequence(Outer());
        // 36 frames, enough to get past the last expected step at frame 31.
        world.Run(0.6f);

        // The rest of a step runs in the frame its wait ends; a waiter looks before the sequence it
        // started is resumed, so it goes on one frame after that one ends.
        Assert.Equal(new[] { "inner 0", "inner done 15", "outer on 15", "other done 30", "outer after other 31" }, log);
        Assert.False(outer.IsRunning);
    }
}
