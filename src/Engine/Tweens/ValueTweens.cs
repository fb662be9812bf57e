namespace TileTiers.Engine;

/// <summary>Something with a tint that can be faded: sprite renderers and UI graphics.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
    GameObject GameObject { get; }
}

internal sealed class ColorTween : Tween
{
    readonly IColorTarget target;
    readonly Color from, to;

    public ColorTween(IColorTarget target, Color to, float duration)
        : base(target, target.GameObject, duration, TweenProperty.Color)
    {
        this.target = target;
        from = target.Color;
        this.to = to;
    }

    protected override void Apply(float t) => target.Color = t >= 1f ? to : Color.Lerp(from, to, t);
}

/// <summary>Any float through a getter and setter: fill amounts, group alphas, counters.</summary>
internal sealed class FloatTween : Tween
{
    readonly Action<float> set;
    readonly float from, to;

    public FloatTween(object target, GameObject owner, Func<float> get, Action<float> set, float to, float duration, TweenProperty property)
        : base(target, owner, duration, property)
    {
        this.set = set;
        from = get();
        this.to = to;
    }

    protected override void Apply(float t) => set(t >= 1f ? to : from + (to - from) * t);
}
