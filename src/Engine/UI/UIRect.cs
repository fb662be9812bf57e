using System.Numerics;

namespace TileTiers.Engine;

/// <summary>
/// The rectangle of a UI element inside its parent's rectangle (or the canvas). Anchors are
/// fractions of the parent; equal anchors pin a point, different ones stretch. The anchored
/// position is the transform's local x and y, so moves tween it like any other object; the
/// transform's rotation and scale turn and grow the element around its pivot.
/// </summary>
public sealed class UIRect : Component
{
    Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f), sizeDelta = new(100, 100);

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; MarkDrawChanged(); } }
    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; MarkDrawChanged(); } }
    public Vector2 Pivot { get => pivot; set { pivot = value; MarkDrawChanged(); } }

    /// <summary>The size beyond what the anchors span (the whole size when the anchors meet).</summary>
    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; MarkDrawChanged(); } }

    public Vector2 AnchoredPosition
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>Pins the element at a point of its parent: anchor and pivot there, then offset and size.</summary>
    public UIRect Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotAt = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivotAt ?? anchor;
        SizeDelta = size;
        AnchoredPosition = position;
        return this;
    }

    /// <summary>Fills the parent, less the given margins.</summary>
    public UIRect Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        return this;
    }

    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } c) return c;
            return null;
        }
    }

    UIRect? ParentRect => Transform.Parent?.GameObject.GetComponent<UIRect>();

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            var parentSize = ParentSize();
            return parentSize * (anchorMax - anchorMin) + sizeDelta;
        }
    }

    Vector2 ParentSize() => ParentRect?.Size ?? Canvas?.Size ?? Vector2.Zero;

    /// <summary>The rectangle around the pivot, in the element's own units (before its scale and turn).</summary>
    public (Vector2 min, Vector2 size) LocalRect
    {
        get
        {
            var size = Size;
            return (-pivot * size, size);
        }
    }

    /// <summary>From the element's own units (origin at the pivot) to canvas units.</summary>
    public Affine2D CanvasMatrix
    {
        get
        {
            var (parentMatrix, anchorPoint) = ParentFrame();
            var local = Affine2D.FromTRS(new Vector3(anchorPoint + AnchoredPosition, 0), Transform.LocalEulerAngles.Z, Transform.LocalScale);
            return local.Then(parentMatrix);
        }
    }

    /// <summary>
    /// The pivot in canvas units (bottom-left origin, y up, as <see cref="Canvas.ScreenToCanvas"/>).
    /// Setting it moves only the anchored position, so anchors, size and parents stay as they are;
    /// this is how an element is sent to where another one stands under other anchors.
    /// </summary>
    public Vector2 CanvasPosition
    {
        get => CanvasMatrix.Translation;
        set
        {
            var (parentMatrix, anchorPoint) = ParentFrame();
            var inParent = parentMatrix.InverseTransformPoint(new Vector3(value, 0));
            AnchoredPosition = new Vector2(inParent.X, inParent.Y) - anchorPoint;
        }
    }

    /// <summary>
    /// The parent rectangle's placement on the canvas, and the point of it (in its own units) that
    /// the anchored position counts from. Objects between this element and the canvas that carry no
    /// rectangle add nothing.
    /// </summary>
    (Affine2D parentMatrix, Vector2 anchorPoint) ParentFrame()
    {
        var parent = ParentRect;
        var parentSize = parent?.Size ?? Canvas?.Size ?? Vector2.Zero;
        var parentMin = parent == null ? Vector2.Zero : -parent.pivot * parentSize;
        var anchorPoint = parentMin + parentSize * Vector2.Lerp(anchorMin, anchorMax, pivot);
        return (parent?.CanvasMatrix ?? Affine2D.Identity, anchorPoint);
    }

    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        var local = CanvasMatrix.InverseTransformPoint(new Vector3(canvasPoint, 0));
        var (min, size) = LocalRect;
        return local.X >= min.X && local.Y >= min.Y && local.X <= min.X + size.X && local.Y <= min.Y + size.Y;
    }

    /// <summary>The centre of the element in screen pixels (for presses in tests and tools).</summary>
    public Vector2 ScreenCentre()
    {
        var (min, size) = LocalRect;
        var centre = CanvasMatrix.TransformPoint(new Vector3(min + size / 2f, 0));
        return Canvas!.CanvasToScreen(new Vector2(centre.X, centre.Y));
    }
}
