using System.Numerics;

namespace TileTiers.Engine;

/// <summary>Moves the world position, on all axes or only those of its property mask.</summary>
internal sealed class MoveTween : Tween
{
    readonly Transform transform;
    readonly Vector3 from, to;
    readonly bool local;

    public MoveTween(Transform transform, Vector3 to, float duration, TweenProperty axes, bool local)
        : base(transform, transform.GameObject, duration, axes)
    {
        this.transform = transform;
        this.local = local;
        from = local ? transform.LocalPosition : transform.Position;
        this.to = to;
    }

    protected override void Apply(float t)
    {
        var current = local ? transform.LocalPosition : transform.Position;
        var lerped = Vector3.Lerp(from, to, t);
        if (t >= 1f) lerped = to;
        var next = new Vector3(
            (Property & TweenProperty.PositionX) != 0 ? lerped.X : current.X,
            (Property & TweenProperty.PositionY) != 0 ? lerped.Y : current.Y,
            (Property & TweenProperty.PositionZ) != 0 ? lerped.Z : current.Z);
        if (local) transform.LocalPosition = next;
        else transform.Position = next;
    }
}

/// <summary>Moves along straight segments through world points, at one speed over the whole path.</summary>
internal sealed class PathTween : Tween
{
    readonly Transform transform;
    readonly Vector3[] points;
    readonly float[] cumulative;

    public PathTween(Transform transform, IReadOnlyList<Vector3> waypoints, float duration)
        : base(transform, transform.GameObject, duration, TweenProperty.Position)
    {
        this.transform = transform;
        points = new Vector3[waypoints.Count + 1];
        points[0] = transform.Position;
        for (var i = 0; i < waypoints.Count; i++) points[i + 1] = waypoints[i];
        cumulative = new float[points.Length];
        for (var i = 1; i < points.Length; i++) cumulative[i] = cumulative[i - 1] + Vector3.Distance(points[i - 1], points[i]);
    }

    protected override void Apply(float t)
    {
        var total = cumulative[^1];
        if (t >= 1f || total <= 0f) { transform.Position = points[^1]; return; }
        var distance = t * total;
        var segment = 1;
        while (segment < points.Length - 1 && cumulative[segment] < distance) segment++;
        var length = cumulative[segment] - cumulative[segment - 1];
        var along = length <= 0f ? 1f : (distance - cumulative[segment - 1]) / length;
        transform.Position = Vector3.Lerp(points[segment - 1], points[segment], along);
    }
}

public enum RotateMode
{
    /// <summary>To the same orientation by the shortest way (a turn to 360 from 0 does not move).</summary>
    Shortest,
    /// <summary>Exactly to the angle given, even beyond a full turn (0 to 360 spins once).</summary>
    BeyondFullTurn,
}

/// <summary>Turns the Euler angles (local to the parent) towards a world angle.</summary>
internal sealed class RotateTween : Tween
{
    readonly Transform transform;
    readonly Vector3 from, to;

    public RotateTween(Transform transform, Vector3 worldTarget, float duration, RotateMode mode)
        : base(transform, transform.GameObject, duration, TweenProperty.Rotation)
    {
        this.transform = transform;
        from = transform.LocalEulerAngles;
        var parentAngles = transform.Parent?.EulerAngles ?? Vector3.Zero;
        var target = worldTarget - parentAngles;
        to = mode == RotateMode.BeyondFullTurn
            ? target
            : new Vector3(from.X + DeltaAngle(from.X, target.X), from.Y + DeltaAngle(from.Y, target.Y), from.Z + DeltaAngle(from.Z, target.Z));
    }

    /// <summary>The signed shortest turn from a to b, in (−180, 180].</summary>
    internal static float DeltaAngle(float a, float b)
    {
        var d = (b - a) % 360f;
        if (d > 180f) d -= 360f;
        if (d <= -180f) d += 360f;
        return d;
    }

    protected override void Apply(float t) => transform.LocalEulerAngles = t >= 1f ? to : Vector3.Lerp(from, to, t);
}

internal sealed class ScaleTween : Tween
{
    readonly Transform transform;
    readonly Vector3 from, to;

    public ScaleTween(Transform transform, Vector3 to, float duration)
        : base(transform, transform.GameObject, duration, TweenProperty.Scale)
    {
        this.transform = transform;
        from = transform.LocalScale;
        this.to = to;
    }

    protected override void Apply(float t) => transform.LocalScale = t >= 1f ? to : Vector3.Lerp(from, to, t);
}

/// <summary>
/// Shakes the rotation around where it stood: vibrato × duration swings (at least two), each to a
/// random offset of the full strength per axis whose direction turns by up to <c>randomness</c>
/// degrees from the opposite of the previous one; without fade-out every swing is full size.
/// The last swing returns to the start. Draws from the world's <see cref="RandomSource"/>, so a seeded run shakes alike.
/// </summary>
internal sealed class ShakeRotationTween : Tween
{
    readonly Transform transform;
    readonly Vector3 origin;
    readonly Vector3[] offsets;

    public ShakeRotationTween(Transform transform, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
        : base(transform, transform.GameObject, duration, TweenProperty.Rotation)
    {
        this.transform = transform;
        origin = transform.LocalEulerAngles;
        var swings = Math.Max(2, (int)(vibrato * duration));
        offsets = new Vector3[swings + 1];
        var random = transform.GameObject.World.Random;
        var angle = random.Value() * 360f;
        for (var i = 1; i < swings; i++)
        {
            var fade = fadeOut ? 1f - (float)(i - 1) / swings : 1f;
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
            // Along one of the two in-plane directions: the sign of cos picks the side of the swing.
            offsets[i] = new Vector3(strength.X * sin, strength.Y * cos, strength.Z * (cos >= 0 ? 1f : -1f) * MathF.Max(MathF.Abs(cos), 0.5f)) * fade;
            angle += 180f + (random.Value() * 2f - 1f) * randomness;
        }
        offsets[swings] = Vector3.Zero;
    }

    protected override void Apply(float t)
    {
        if (t >= 1f) { transform.LocalEulerAngles = origin; return; }
        var position = t * (offsets.Length - 1);
        var i = Math.Min((int)position, offsets.Length - 2);
        transform.LocalEulerAngles = origin + Vector3.Lerp(offsets[i], offsets[i + 1], position - i);
    }
}
