using System.Numerics;
using TileTiers.Engine;

namespace TileTiers.Game.Frontend;

/// <summary>Fits the camera of a level scene: moved to its place, its width kept, the edge anchors put around it.</summary>
public sealed class LevelCamera : Component
{
    public float HalfWidth = 5f;
    public float MinHalfHeight = 8f;
    public Vector2 LookAt;
    public bool PlacesAnchors = true;

    /// <summary>North, Northeast, East, Southeast, South, Southwest, West, Northwest.</summary>
    public GameObject?[] EdgeAnchors = new GameObject?[8];

    // In set-up, so every object that starts later sees the fitted view.
    protected override void Awake()
    {
        var camera = GetComponent<Camera>();
        if (camera == null) return;
        Transform.Position = new Vector3(LookAt, Transform.Position.Z);
        var h = CameraFit.Fit(camera, HalfWidth, MinHalfHeight);
        if (PlacesAnchors) CameraFit.PlaceEdgeAnchors(EdgeAnchors, HalfWidth, h, camera.Aspect);
    }
}
