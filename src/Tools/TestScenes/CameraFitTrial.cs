using System.Numerics;
using TileTiers.Engine;

namespace TileTiers.Tools.TestScenes;

/// <summary>
/// A trial of camera fitting beside the one the game uses: when it starts, the camera looks at the
/// middle of the box around its colliders, with the half height that shows all of that box on the
/// screen it runs on.
/// </summary>
public sealed class CameraFitTrial : Component
{
    public GameObject[] Objects = Array.Empty<GameObject>();
    public BoxCollider2D[] Colliders = Array.Empty<BoxCollider2D>();

    protected override void Start()
    {
        var camera = World.MainCamera;
        if (camera == null) return;
        var box = BoundsOfObjects(Colliders);
        var half = HalfHeightFor(box, World.Screen.Aspect);
        if (half <= 0f)
        {
            DevLog.Error("The colliders to fit the camera to span nothing; the camera stays as it was.");
            return;
        }
        camera.OrthographicSize = half;
        var at = camera.Transform.Position;
        camera.Transform.Position = new Vector3(box.Center.X, box.Center.Y, at.Z);
    }

    /// <summary>
    /// The half height that shows the whole box: half its height when the screen is at least as wide
    /// as the box for its height, else enough for its width.
    /// </summary>
    public static float HalfHeightFor(FitBox box, float screenRatio)
    {
        var (width, height) = (box.Size.X, box.Size.Y);
        // Written without the box's own ratio, so a box of no height cannot divide by zero.
        return screenRatio * height >= width ? height / 2f : width / 2f / screenRatio;
    }

    /// <summary>The box around the colliders' boxes, grown from an empty box at the world origin (which it therefore always holds).</summary>
    public static FitBox BoundsOfObjects(IEnumerable<BoxCollider2D> colliders)
    {
        var box = new FitBox(Vector3.Zero, Vector3.Zero);
        foreach (var collider in colliders)
        {
            var (min, max) = collider.WorldBounds();
            box = box.Encapsulate(FitBox.FromMinMax(new Vector3(min, 0), new Vector3(max, 0)));
        }
        return box;
    }

    /// <summary>The box around the objects' positions, grown from the first of them.</summary>
    public static FitBox BoundsOfColliders(IReadOnlyList<GameObject> objects)
    {
        if (objects.Count == 0) return default;
        var box = new FitBox(objects[0].Transform.Position, Vector3.Zero);
        for (var i = 1; i < objects.Count; i++) box = box.Encapsulate(objects[i].Transform.Position);
        return box;
    }
}
