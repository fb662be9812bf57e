using System.Numerics;
using TileTiers.Engine;

namespace TileTiers.Tools;

/// <summary>
/// Where a tool scene's camera looks so that a box of the world shows whole, as large as it fits,
/// in the band of the screen left free between the scene's top and bottom controls, with a margin
/// on every side (the box never touches the window's edge).
/// </summary>
public static class ToolView
{
    /// <param name="top">Canvas units taken at the top of the screen.</param>
    /// <param name="bottom">Canvas units taken at the bottom.</param>
    /// <param name="margin">Canvas units kept free around the box.</param>
    public static (float halfHeight, Vector2 cameraAt) Fit(ScreenInfo screen, Vector2 min, Vector2 max, float top, float bottom, float margin)
    {
        var scale = MathF.Min(screen.Width / 1080f, screen.Height / 1920f);
        var canvas = new Vector2(screen.Width, screen.Height) / scale;
        var band = new Vector2(canvas.X - 2 * margin, canvas.Y - top - bottom - 2 * margin);
        var size = max - min;
        var worldPerCanvasUnit = MathF.Max(size.X / MathF.Max(band.X, 1f), size.Y / MathF.Max(band.Y, 1f));
        // The band's middle lies (bottom − top) / 2 canvas units above the screen's middle.
        var centre = (min + max) / 2;
        return (canvas.Y * worldPerCanvasUnit / 2, centre - new Vector2(0, (bottom - top) / 2 * worldPerCanvasUnit));
    }
}
