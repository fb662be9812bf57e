using TileTiers.Engine;

namespace TileTiers.Game.Frontend;

/// <summary>Fits the camera of the Zumbla scene; nothing else.</summary>
public sealed class HandleCameraZumbla : Component
{
    public float halfWidth = 5f;
    public float minHalfHeight = 8f;

    protected override void Awake()
    {
        if (GetComponent<Camera>() is { } camera) CameraFit.Fit(camera, halfWidth, minHalfHeight);
    }
}
