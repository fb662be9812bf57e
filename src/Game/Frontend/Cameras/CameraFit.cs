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
    /// How far beyond the view's edges the edge anchors sit: more than a tile's height, and more than
    /// half of a clapped pair grown to its flight size, so whatever flies there is gone from view.
    /// </summary>
    public const float AnchorMargin = 2f;

    /// <summary>
    /// North, Northeast, East, Southeast, South, Southwest, West, Northwest, relative to their parent
    /// (the camera): <see cref="AnchorMargin"/> beyond the top and bottom edges and beyond the half
    /// width the screen really shows (<paramref name="halfHeight"/> × <paramref name="aspect"/>, never
    /// less than the designed <paramref name="halfWidth"/>). The host keeps a scene's aspect while its
    /// window is resized (the frame is letterboxed), so the cameras fit, and place these, once.
    /// </summary>
    public static void PlaceEdgeAnchors(IReadOnlyList<GameObject?> anchors, float halfWidth, float halfHeight, float aspect)
    {
        var w = MathF.Max(halfWidth, halfHeight * aspect) + AnchorMargin;
        var h = halfHeight + AnchorMargin;
        Vector2[] offsets =
        {
            new(0, h), new(w, h), new(w, 0), new(w, -h),
            new(0, -h), new(-w, -h), new(-w, 0), new(-w, h),
        };
        for (var i = 0; i < offsets.Length && i < anchors.Count; i++)
            if (anchors[i] is { } anchor) anchor.Transform.LocalPosition = new Vector3(offsets[i], 0);
    }
}
