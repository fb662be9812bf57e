using System.Collections;

namespace TileTiers.Engine;

/// <summary>
/// Runs timed sequences: enumerators owned by a component, resumed once per frame after the updates.
/// A step may yield null (next frame), a <see cref="Wait"/> (game seconds), another enumerator (run
/// inside this one), a <see cref="Tween"/> (until it ends) or a <see cref="SequenceHandle"/> (until
/// that sequence ends). A sequence ends with its owner: when the owner's object is destroyed or
/// deactivated; disabling only the component does not end it.
/// </summary>
public sealed class SequenceRunner
{
    sealed class Running
    {
        public readonly SequenceHandle Handle;
        public readonly Stack<IEnumerator> Stack = new();
        public double ResumeAt;
        public Tween? WaitTween;
        public SequenceHandle? WaitSequence;
        public long LastAdvancedFrame;

        public Running(SequenceHandle handle, IEnumerator routine)
        {
            this.Handle = handle;
            Stack.Push(routine);
        }
    }

    const double TimeEpsilon = 1e-6;
    readonly World world;
    readonly List<Running> running = new(50);
    readonly GrowingCapacity capacity = new("Sequence", 50);

    internal SequenceRunner(World world) => this.world = world;

    /// <summary>Sequences started and not yet cleared away (a stopped one leaves at the next frame).</summary>
    public int Count => running.Count;

    /// <summary>Room for this many sequences at once; more still run, after one log line.</summary>
    public int Capacity => capacity.Value;

    public void SetCapacity(int sequences)
    {
        capacity.Set(sequences);
        running.Capacity = Math.Max(running.Capacity, capacity.Value);
    }

    public SequenceHandle Start(Component owner, IEnumerator routine)
    {
        var handle = new SequenceHandle(owner);
        if (owner.GameObject.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            handle.IsRunning = false;
            return handle;
        }
        var r = new Running(handle, routine);
        capacity.MakeRoomBeside(running.Count);
        running.Add(r);
        Advance(r);
        return handle;
    }

    public void StopOwnedBy(Component owner)
    {
        foreach (var r in running)
            if (r.Handle.Owner == owner) r.Handle.IsRunning = false;
    }

    internal void Step()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.Handle.IsRunning) continue;
            if (r.LastAdvancedFrame == world.Clock.FrameCount) continue;
            if (!IsDue(r)) continue;
            Advance(r);
        }
        running.RemoveAll(r => !r.Handle.IsRunning);
    }

    /// <summary>
    /// Game seconds until the nearest running sequence resumes: 0 or less when one is due at the next
    /// frame whatever the time scale (it waits a frame, or for a tween or sequence that has ended),
    /// infinity when none waits on time (each waits for a running tween or sequence, or none runs).
    /// </summary>
    internal double GameSecondsUntilDue()
    {
        var nearest = double.PositiveInfinity;
        foreach (var r in running)
        {
            if (!r.Handle.IsRunning) continue;
            if (r.WaitTween != null) { if (!r.WaitTween.IsActive) return 0; continue; }
            if (r.WaitSequence != null) { if (!r.WaitSequence.IsRunning) return 0; continue; }
            nearest = Math.Min(nearest, r.ResumeAt - world.Clock.Time);
            if (nearest <= TimeEpsilon) return 0;
        }
        return nearest;
    }

    bool IsDue(Running r)
    {
        if (r.WaitTween != null)
        {
            if (r.WaitTween.IsActive) return false;
            r.WaitTween = null;
            return true;
        }
        if (r.WaitSequence != null)
        {
            if (r.WaitSequence.IsRunning) return false;
            r.WaitSequence = null;
            return true;
        }
        return world.Clock.Time + TimeEpsilon >= r.ResumeAt;
    }

    void Advance(Running r)
    {
        r.LastAdvancedFrame = world.Clock.FrameCount;
        while (r.Handle.IsRunning)
        {
            var top = r.Stack.Peek();
            if (!top.MoveNext())
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { r.Handle.IsRunning = false; return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    r.ResumeAt = double.NegativeInfinity;
                    return;
                case Wait wait:
                    r.ResumeAt = world.Clock.Time + wait.Seconds;
                    return;
                case IEnumerator inner:
                    r.Stack.Push(inner);
                    continue;
                case Tween tween:
                    if (!tween.IsActive) continue;
                    r.WaitTween = tween;
                    return;
                case SequenceHandle other:
                    if (!other.IsRunning) continue;
                    r.WaitSequence = other;
                    return;
                default:
                    throw new InvalidOperationException($"A timed sequence yielded {top.Current.GetType().Name}, which is not something to wait for.");
            }
        }
    }
}
