using System.Numerics;

namespace TileTiers.Engine;

/// <summary>
/// The orthographic view: centred on its object's position, <see cref="OrthographicSize"/> world
/// units from the centre to the top edge, as wide as the screen's aspect makes it.
/// </summary>
public sealed class Camera : Component
{
    float orthographicSize = 5f;
    Color background = Color.Black;

    public float OrthographicSize
    {
        get => orthographicSize;
        set { if (orthographicSize != value) { orthographicSize = value; MarkDrawChanged(); } }
    }

    public Color BackgroundColor
    {
        get => background;
        set { if (background != value) { background = value; MarkDrawChanged(); } }
    }

    /// <summary>Width ÷ height of the view, from the screen.</summary>
    public float Aspect => World.Screen.Aspect;

    public float HalfWidth => orthographicSize * Aspect;

    /// <summary>A screen pixel (origin top-left, y down) as a world point.</summary>
    public Vector2 ScreenToWorld(Vector2 pixel)
    {
        var screen = World.Screen;
        var centre = Transform.Position;
        var unitsPerPixel = 2f * orthographicSize / screen.Height;
        return new Vector2(
            centre.X + (pixel.X - screen.Width / 2f) * unitsPerPixel,
            centre.Y - (pixel.Y - screen.Height / 2f) * unitsPerPixel);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var screen = World.Screen;
        var centre = Transform.Position;
        var pixelsPerUnit = screen.Height / (2f * orthographicSize);
        return new Vector2(
            screen.Width / 2f + (world.X - centre.X) * pixelsPerUnit,
            screen.Height / 2f - (world.Y - centre.Y) * pixelsPerUnit);
    }
}
