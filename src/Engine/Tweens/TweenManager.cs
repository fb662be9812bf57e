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

    internal TweenManager(World world) => this.world = world;

    public int ActiveCount => active.Count;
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
        KillConflicting(tween.Target, tween.Property);
        capacity.MakeRoomBeside(active.Count);
        active.Add(tween);
        DrawInvalidation.Mark();
        return tween;
    }

    void KillConflicting(object target, TweenProperty property)
    {
        foreach (var t in active)
            if (t.IsActive && ReferenceEquals(t.Target, target) && (t.Property & property) != 0) t.IsActive = false;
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
        if (moved) DrawInvalidation.Mark();
        active.RemoveAll(t => !t.IsActive);
    }

    /// <summary>Brings every tween of <paramref name="target"/> to its end at once, by default without completion actions.</summary>
    public void Complete(object target, bool withCallbacks = false) => CompleteWhere(t => ReferenceEquals(t.Target, target), withCallbacks);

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
        DrawInvalidation.Mark();
    }

    /// <summary>Ends the tweens of <paramref name="target"/> where they stand, without completion actions.</summary>
    public void Kill(object target)
    {
        foreach (var t in active)
            if (ReferenceEquals(t.Target, target)) t.IsActive = false;
    }

    public void Pause(object target) => SetPaused(target, true);

    public void Play(object target) => SetPaused(target, false);

    void SetPaused(object target, bool paused)
    {
        foreach (var t in active)
            if (ReferenceEquals(t.Target, target)) t.IsPaused = paused;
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

    internal void ForgetDestroyed() => active.RemoveAll(t => t.Owner.IsDestroyed);
}
