namespace TileTiers.Engine;

/// <summary>
/// Runs every tween of the world in game time. Tweens of destroyed objects end silently; a new tween
/// replaces the running ones of its target that drive the same property.
/// </summary>
public sealed class TweenManager
{
    readonly World world;
    readonly List<Tween> active = new(200);
    readonly GrowingCapacity capacity = new("Tween", 200);
    // The running tweens of each target, so starting one (a shuffle starts hundreds in a frame)
    // looks only at its own target's tweens for conflicts, not at every running one.
    readonly Dictionary<object, List<Tween>> byTarget = new(ReferenceEqualityComparer.Instance);
    readonly Stack<List<Tween>> spareLists = new();

    internal TweenManager(World world) => this.world = world;

    public int ActiveCount => active.Count;

    /// <summary>Whether a running tween will move at the next frame's step (one that is neither paused nor ended).</summary>
    internal bool AnyAdvancing
    {
        get
        {
            foreach (var t in active)
                if (t.IsActive && !t.IsPaused) return true;
            return false;
        }
    }
    public int Capacity => capacity.Value;

    /// <summary>Sets the room for tweens and timed sequences once at start-up; both still grow when exceeded.</summary>
    public void SetCapacity(int tweens, int sequences)
    {
        capacity.Set(tweens);
        active.Capacity = Math.Max(active.Capacity, capacity.Value);
        world.Sequences.SetCapacity(sequences);
    }

    internal T Add<T>(T tween) where T : Tween
    {
        if (!byTarget.TryGetValue(tween.Target, out var ofTarget))
        {
            ofTarget = spareLists.Count > 0 ? spareLists.Pop() : new List<Tween>(4);
            byTarget.Add(tween.Target, ofTarget);
        }
        foreach (var t in ofTarget)
            if (t.IsActive && (t.Property & tween.Property) != 0) t.IsActive = false;
        ofTarget.Add(tween);
        capacity.MakeRoomBeside(active.Count);
        active.Add(tween);
        world.MarkDrawChanged();
        return tween;
    }

    /// <summary>Drops the ended tweens (and, when asked, those of destroyed objects) from the lists.</summary>
    void Sweep(bool destroyedToo)
    {
        var kept = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (destroyedToo && t.Owner.IsDestroyed) t.IsActive = false;
            if (t.IsActive) { active[kept++] = t; continue; }
            if (!byTarget.TryGetValue(t.Target, out var ofTarget)) continue;
            ofTarget.Remove(t);
            if (ofTarget.Count > 0) continue;
            byTarget.Remove(t.Target);
            spareLists.Push(ofTarget);
        }
        active.RemoveRange(kept, active.Count - kept);
    }

    internal void Step(float delta)
    {
        if (active.Count == 0) return;
        var count = active.Count;
        var moved = false;
        for (var i = 0; i < count; i++)
        {
            var t = active[i];
            if (!t.IsActive) continue;
            if (t.Owner.IsDestroyed) { t.IsActive = false; continue; }
            if (t.IsPaused || delta <= 0f) continue;
            moved = true;
            if (t.Advance(delta))
            {
                t.IsActive = false;
                t.RunCompletion();
            }
        }
        if (moved) world.MarkDrawChanged();
        Sweep(destroyedToo: false);
    }

    /// <summary>Brings every tween of <paramref name="target"/> to its end at once, by default without completion actions.</summary>
    public void Complete(object target, bool withCallbacks = false)
    {
        if (byTarget.ContainsKey(target)) CompleteWhere(t => ReferenceEquals(t.Target, target), withCallbacks);
    }

    /// <summary>The same for every tween whose owner is <paramref name="owner"/> (transform, renderers, images alike).</summary>
    public void CompleteOwnedBy(GameObject owner, bool withCallbacks = false) => CompleteWhere(t => t.Owner == owner, withCallbacks);

    void CompleteWhere(Func<Tween, bool> match, bool withCallbacks)
    {
        foreach (var t in active.ToArray())
        {
            if (!t.IsActive || !match(t)) continue;
            t.IsActive = false;
            if (t.Owner.IsDestroyed) continue;
            t.JumpToEnd();
            if (withCallbacks) t.RunCompletion();
        }
        world.MarkDrawChanged();
    }

    /// <summary>Ends the tweens of <paramref name="target"/> where they stand, without completion actions.</summary>
    public void Kill(object target)
    {
        if (!byTarget.TryGetValue(target, out var ofTarget)) return;
        foreach (var t in ofTarget) t.IsActive = false;
    }

    public void Pause(object target) => SetPaused(target, true);

    public void Play(object target) => SetPaused(target, false);

    void SetPaused(object target, bool paused)
    {
        if (!byTarget.TryGetValue(target, out var ofTarget)) return;
        foreach (var t in ofTarget) t.IsPaused = paused;
    }

    /// <summary>Pauses every running tween; tweens started later run normally.</summary>
    public void PauseAll()
    {
        foreach (var t in active) t.IsPaused = true;
    }

    public void PlayAll()
    {
        foreach (var t in active) t.IsPaused = false;
    }

    internal void ForgetDestroyed() => Sweep(destroyedToo: true);
}
