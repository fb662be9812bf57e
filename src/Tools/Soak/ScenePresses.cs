using TileTiers.Engine;

namespace TileTiers.Tools.Soak;

/// <summary>Finds shown objects by name and presses buttons the way the mouse does: for the soak and for a walk through levels in the window.</summary>
public static class ScenePresses
{
    /// <summary>A shown object of that name, or none.</summary>
    public static GameObject? Shown(World world, string name)
    {
        var objects = world.Objects;
        for (var i = 0; i < objects.Count; i++)
            if (objects[i].Name == name && objects[i].ActiveInHierarchy) return objects[i];
        return null;
    }

    /// <summary>Whether the object is a button or toggle that takes a press now; null when it is neither.</summary>
    public static bool? AcceptsPress(GameObject go) =>
        go.GetComponent<UIButton>()?.AcceptsPointer ?? go.GetComponent<UIToggle>()?.AcceptsPointer;

    /// <summary>Moves the pointer to the middle of the object and clicks there, through the same hit test as the mouse; it lands in the next step.</summary>
    public static void Click(World world, GameObject go)
    {
        var at = go.GetComponent<UIRect>()!.ScreenCentre();
        world.Input.PointerMove(at);
        world.Input.Tap(at);
    }
}
