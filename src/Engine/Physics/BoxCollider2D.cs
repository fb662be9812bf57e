using System.Numerics;

namespace TileTiers.Engine;

/// <summary>
/// A rectangle (in its object's local units) that takes touches and reports contacts. Only
/// colliders with <see cref="ReportsContacts"/> look for overlaps, the way a moving body would.
/// </summary>
public sealed class BoxCollider2D : Component
{
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }

    /// <summary>This collider looks for first contacts with every other enabled collider.</summary>
    public bool ReportsContacts { get; set; }

    public bool CanInteract => Enabled && GameObject.ActiveInHierarchy;

    public bool ContainsWorldPoint(Vector2 world)
    {
        var local = Transform.InverseTransformPoint(new Vector3(world, 0));
        var half = Size / 2f;
        return MathF.Abs(local.X - Offset.X) <= half.X && MathF.Abs(local.Y - Offset.Y) <= half.Y;
    }

    /// <summary>The world-space box around the (possibly rotated) rectangle.</summary>
    public (Vector2 min, Vector2 max) WorldBounds()
    {
        var m = Transform.WorldMatrix;
        var half = Size / 2f;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var corner = new Vector3(Offset.X + (i % 2 == 0 ? -half.X : half.X), Offset.Y + (i < 2 ? -half.Y : half.Y), 0);
            var w = m.TransformPoint(corner);
            min = Vector2.Min(min, new Vector2(w.X, w.Y));
            max = Vector2.Max(max, new Vector2(w.X, w.Y));
        }
        return (min, max);
    }

    /// <summary>The sorting order a press compares: the highest of the renderers on this object and below it.</summary>
    public int DrawOrder
    {
        get
        {
            var own = GameObject.GetComponent<SpriteRenderer>();
            if (own != null) return own.SortingOrder;
            var best = int.MinValue;
            foreach (var r in GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: false))
                if (r.Enabled) best = Math.Max(best, r.SortingOrder);
            return best;
        }
    }
}
