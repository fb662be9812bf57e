using System.Numerics;

namespace TileTiers.Engine;

public enum DrawKind
{
    /// <summary>A world sprite; its matrix maps local units to world units.</summary>
    Sprite,
    /// <summary>A UI image; its matrix maps the element's units to canvas units (y up).</summary>
    Image,
    Text,
    /// <summary>Clip what follows to the rectangle of this item until the matching EndClip.</summary>
    BeginClip,
    EndClip,
}

/// <summary>One thing to draw, in back-to-front order.</summary>
public struct DrawItem
{
    public DrawKind Kind;
    public Affine2D Matrix;
    public Vector2 RectMin;
    public Vector2 RectSize;
    public Sprite? Sprite;
    public Color Color;
    public bool FlipX;
    public Canvas? Canvas;

    public FillMethod FillMethod;
    public float FillAmount;
    public int FillOrigin;
    public bool FillClockwise;
    public ImageType ImageType;
    public bool PreserveAspect;

    public string? Text;
    public float FontSize;
    public TextAlign Alignment;
    public bool Wrap;
    public Color? Outline;
}

/// <summary>What the engine asks the host to draw this frame: the world through the camera, then the canvases.</summary>
public sealed class DrawList
{
    public readonly List<DrawItem> Items = new();
    public Camera? Camera;
    public Color Background = Color.Black;

    public void Clear()
    {
        Items.Clear();
        Camera = null;
        Background = Color.Black;
    }
}
