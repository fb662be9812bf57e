using System.Numerics;
using TileTiers.Engine;

namespace TileTiers.Game.Frontend;

/// <summary>Fits the camera of a level scene: moved to its place, its width kept, the edge anchors put around it.</summary>
public sealed class HandleCameraScript : Component
{
    public float halfWidth = 5f;
    public float minHalfHeight = 8f;
    public Vector2 positionCameraAt;
    public bool hasSetPosition = true;

    /// <summary>North, Northeast, East, Southeast, South, Southwest, West, Northwest.</summary>
    public GameObject?[] edgeAnchors = new GameObject?[8];

    // In set-up, so every object that starts later sees the fitted view.
    protected override void Awake()
    {
        var camera = GetComponent<Camera>();
        if (camera == null) return;
        Transform.Position = new Vector3(positionCameraAt, Transform.Position.Z);
        var h = CameraFit.Fit(camera, halfWidth, minHalfHeight);
        if (hasSetPosition) CameraFit.setPositionDirection(edgeAnchors, halfWidth, h);
    }
}
