using System.Numerics;

namespace TileTiers.Engine;

/// <summary>
/// Where an object stands: local position, Euler rotation (degrees; z is the one drawn) and scale,
/// relative to an optional parent. World values are computed through the parent chain.
/// </summary>
public sealed class Transform
{
    Vector3 localPosition;
    Vector3 localEulerAngles;
    Vector3 localScale = Vector3.One;
    readonly List<Transform> children = new();

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { if (localPosition != value) { localPosition = value; GameObject.World.MarkDrawChanged(); } }
    }

    /// <summary>Euler angles in degrees, kept as set (a spin to 360 stays 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEulerAngles;
        set { if (localEulerAngles != value) { localEulerAngles = value; GameObject.World.MarkDrawChanged(); } }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { if (localScale != value) { localScale = value; GameObject.World.MarkDrawChanged(); } }
    }

    public Affine2D LocalMatrix => Affine2D.FromTRS(localPosition, localEulerAngles.Z, localScale);

    public Affine2D WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix.Then(Parent.WorldMatrix);

    public Vector3 Position
    {
        get => Parent == null ? localPosition : Parent.WorldMatrix.TransformPoint(localPosition);
        set => LocalPosition = Parent == null ? value : Parent.WorldMatrix.InverseTransformPoint(value);
    }

    /// <summary>World Euler angles: the parents' angles added to this one's.</summary>
    public Vector3 EulerAngles
    {
        get => Parent == null ? localEulerAngles : localEulerAngles + Parent.EulerAngles;
        set => LocalEulerAngles = Parent == null ? value : value - Parent.EulerAngles;
    }

    public Vector3 LossyScale
    {
        get
        {
            if (Parent == null) return localScale;
            var p = Parent.LossyScale;
            return new Vector3(localScale.X * p.X, localScale.Y * p.Y, localScale.Z * p.Z);
        }
    }

    public Vector3 TransformPoint(Vector3 local) => WorldMatrix.TransformPoint(local);
    public Vector3 InverseTransformPoint(Vector3 world) => WorldMatrix.InverseTransformPoint(world);

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (none: the scene root). By default the
    /// world position, rotation and scale stay as they were.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become its own descendant.");
        var worldPos = Position;
        var worldRot = EulerAngles;
        var worldScale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (worldPositionStays)
        {
            Position = worldPos;
            EulerAngles = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        GameObject.World.MarkDrawChanged();
        GameObject.OnHierarchyActivityMaybeChanged(wasActive);
    }

    static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    internal void DetachChildForDestroy(Transform child) => children.Remove(child);
}
