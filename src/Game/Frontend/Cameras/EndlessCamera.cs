/*
 * On Awake, fits the camera on its own object, then uses the height that fit returns to place both
 * line markers and the edge anchors.
 */
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;

namespace TileTiers.Game.Frontend;

/// <summary>Fits the camera of the Endless scene and puts the start and end markers of the rising lines.</summary>
public sealed class EndlessCamera : Component
{
    public float HalfWidth = 5f;
    public float MinHalfHeight = 8f;
    public float Distance = 2f;
    public GameObject? StartPosition;
    public GameObject? EndPosition;
    public GameObject?[] EdgeAnchors = new GameObject?[8];

    protected override void Awake()
    {
        var camera = GetComponent<Camera>();
        if (camera == null) return;
        var h = CameraFit.Fit(camera, HalfWidth, MinHalfHeight);
        // Counted from world y = 0, not from the camera's position: h = 8 with Distance = 2 gives
        // 6.
        var endY = h - Distance;
        if (EndPosition != null) EndPosition.Transform.Position = new Vector3(0, endY, 0);
        // Measured down from endY, so the markers stay RowPitch * EndlessRows apart whatever
        // height the fit returns.
        if (StartPosition != null)
            StartPosition.Transform.Position = new Vector3(0, endY - Tunables.RowPitch * Tunables.EndlessRows, 0);
        CameraFit.PlaceEdgeAnchors(EdgeAnchors, HalfWidth, h, camera.Aspect);
    }
}
