using TileTiers.Engine;

namespace TileTiers.Game.Frontend;

/// <summary>Fits the camera of the Zumbla scene; nothing else.</summary>
public sealed class ZumblaCamera : Component
{
    public float HalfWidth = 5f;
    public float MinHalfHeight = 8f;

    protected override void Awake()
    {
        if (GetComponent<Camera>() is { } camera) CameraFit.Fit(camera, HalfWidth, MinHalfHeight);
    }
}
