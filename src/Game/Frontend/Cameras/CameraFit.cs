using System.Numerics;
using TileTiers.Engine;

namespace TileTiers.Game.Frontend;

/// <summary>
/// The fitting shared by the three camera behaviours: a half height that always shows the designed
/// width but never less than the designed height, and the eight off-screen edge anchors.
/// </summary>
public static class CameraFit
{
    /// <summary>The half height that shows <paramref name="halfWidth"/> at this aspect, at least <paramref name="minHalfHeight"/>.</summary>
    public static float HalfHeight(float halfWidth, float minHalfHeight, float aspect)
    {
        var h = aspect > 0f ? halfWidth / aspect : minHalfHeight;
        return h < minHalfHeight ? minHalfHeight : h;
    }

    /// <summary>Sets the camera's half height for the screen it is shown on, and returns it.</summary>
    public static float Fit(Camera camera, float halfWidth, float minHalfHeight)
    {
        var h = HalfHeight(halfWidth, minHalfHeight, camera.Aspect);
        camera.OrthographicSize = h;
        return h;
    }

    /// <summary>
    /// North, Northeast, East, Southeast, South, Southwest, West, Northwest: one unit beyond the
    /// top and bottom edges and beyond the designed half width, relative to their parent.
    /// </summary>
    public static void PlaceEdgeAnchors(IReadOnlyList<GameObject?> anchors, float width, float height)
    {
        Vector2[] offsets =
        {
            new(0, height + 1), new(width + 1, height + 1), new(width + 1, 0), new(width + 1, -(height + 1)),
            new(0, -(height + 1)), new(-(width + 1), -(height + 1)), new(-(width + 1), 0), new(-(width + 1), height + 1),
        };
        for (var i = 0; i < offsets.Length && i < anchors.Count; i++)
            if (anchors[i] is { } anchor) anchor.Transform.LocalPosition = new Vector3(offsets[i], 0);
    }
}
