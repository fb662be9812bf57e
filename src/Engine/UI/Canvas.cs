using System.Numerics;

namespace TileTiers.Engine;

/// <summary>
/// The root of a screen-space UI. Laid out in reference units: the whole reference resolution
/// always fits the screen, and the canvas grows along the other axis where the screen is
/// longer, so elements anchored to an edge stay on that edge. Canvases draw above the world,
/// in ascending <see cref="SortingOrder"/>.
/// </summary>
public sealed class Canvas : Component
{
    Vector2 referenceResolution = new(1080, 1920);
    int sortingOrder;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set { referenceResolution = value; MarkDrawChanged(); }
    }

    public int SortingOrder
    {
        get => sortingOrder;
        set { sortingOrder = value; MarkDrawChanged(); }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = World.Screen;
            return MathF.Min(screen.Width / referenceResolution.X, screen.Height / referenceResolution.Y);
        }
    }

    /// <summary>The canvas's size in its own units (at least the reference resolution).</summary>
    public Vector2 Size
    {
        get
        {
            var screen = World.Screen;
            var scale = ScaleFactor;
            return new Vector2(screen.Width / scale, screen.Height / scale);
        }
    }

    /// <summary>Screen pixel (top-left origin, y down) to canvas units (bottom-left origin, y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 pixel)
    {
        var scale = ScaleFactor;
        return new Vector2(pixel.X / scale, (World.Screen.Height - pixel.Y) / scale);
    }

    public Vector2 CanvasToScreen(Vector2 point)
    {
        var scale = ScaleFactor;
        return new Vector2(point.X * scale, World.Screen.Height - point.Y * scale);
    }
}
