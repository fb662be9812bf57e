namespace TileTiers.Engine;

/// <summary>
/// One running value animation. It takes its start value when it is created, advances in game
/// time, and on its last frame lands exactly on its end value and runs its completion action.
/// </summary>
public abstract class Tween
{
    double elapsed; // double: a long run of 1/60 s frames must land on the duration exactly
    Action? onComplete;

    protected Tween(object target, GameObject owner, float duration, TweenProperty property)
    {
        Target = target;
        Owner = owner;
        Duration = Math.Max(0f, duration);
        Property = property;
    }

    /// <summary>The thing animated (a transform, renderer, image …); pause and complete go by it.</summary>
    public object Target { get; }

    /// <summary>The object whose destruction ends this tween silently.</summary>
    public GameObject Owner { get; }

    public float Duration { get; }
    public TweenProperty Property { get; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public bool IsActive { get; internal set; } = true;
    public bool IsPaused { get; internal set; }

    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    public Tween OnComplete(Action action) { onComplete += action; return this; }

    /// <summary>Places the target at eased progress <paramref name="t"/> (0 … 1; 1 is the exact end).</summary>
    protected abstract void Apply(float t);

    /// <summary>Advances by <paramref name="delta"/> game seconds; true when it has just finished.</summary>
    internal bool Advance(float delta)
    {
        elapsed += delta;
        if (Duration <= 0f || elapsed >= Duration - 1e-5)
        {
            Apply(1f);
            return true;
        }
        Apply(Easing.Evaluate(Ease, (float)(elapsed / Duration)));
        return false;
    }

    internal void JumpToEnd() => Apply(1f);

    internal void RunCompletion() => onComplete?.Invoke();
}
