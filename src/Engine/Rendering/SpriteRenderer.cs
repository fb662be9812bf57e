using System.Numerics;

namespace TileTiers.Engine;

/// <summary>
/// Draws a sprite at its object's transform. Higher sorting orders draw on top; equal orders draw
/// in creation order. Touch routing also reads the sorting order.
/// </summary>
public sealed class SpriteRenderer : Component, IColorTarget, IWorldDrawable
{
    Sprite? sprite;
    Color color = Color.White;
    int sortingOrder;
    Vector2? size;
    bool flipX;

    long registration;

    public Sprite? Sprite
    {
        get => sprite;
        set { if (!ReferenceEquals(sprite, value)) { sprite = value; MarkDrawChanged(); } }
    }

    public Color Color
    {
        get => color;
        set { if (color != value) { color = value; MarkDrawChanged(); } }
    }

    long IWorldDrawable.Registration { get => registration; set => registration = value; }

    public int SortingOrder
    {
        get => sortingOrder;
        set => WorldDrawables.SetSortingOrder(this, ref sortingOrder, value);
    }

    /// <summary>Drawn size in local units; none draws the sprite at its own world size.</summary>
    public Vector2? Size
    {
        get => size;
        set { if (size != value) { size = value; MarkDrawChanged(); } }
    }

    public bool FlipX
    {
        get => flipX;
        set { if (flipX != value) { flipX = value; MarkDrawChanged(); } }
    }

    public Vector2 DrawSize => size ?? sprite?.WorldSize ?? Vector2.Zero;

    protected override void OnEnable() => MarkDrawChanged();
    protected override void OnDisable() => MarkDrawChanged();

    /// <summary>Whether a world point lies on the drawn rectangle.</summary>
    public bool Contains(Vector2 worldPoint)
    {
        if (sprite == null) return false;
        var local = Transform.InverseTransformPoint(new Vector3(worldPoint, 0));
        var s = DrawSize;
        var min = -sprite.Pivot * s;
        return local.X >= min.X && local.Y >= min.Y && local.X <= min.X + s.X && local.Y <= min.Y + s.Y;
    }
}
