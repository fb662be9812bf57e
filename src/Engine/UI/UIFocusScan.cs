using System.Numerics;

namespace TileTiers.Engine;

/// <summary>
/// Finds the controls the keyboard can reach now: buttons and toggles that take presses, in drawing
/// order, on the top layer only — those drawn after the last graphic that catches presses over the
/// whole screen (a panel's dimmer, a backdrop), since what lies under such a graphic cannot be
/// pressed. Controls a scroll view has moved out of sight still count: focusing one scrolls it back
/// (<see cref="UIFocusMoves.Reveal"/>). One scan is kept by its user, so a scan allocates nothing.
/// </summary>
public sealed class UIFocusScan : UITraversal.IVisitor
{
    List<Component> found = new();
    int clipDepth;
    bool covered;

    /// <summary>
    /// Fills <paramref name="into"/> with the reachable controls; returns whether a graphic over the
    /// whole screen lies under them (a panel is open, or the screen has a backdrop that catches presses).
    /// </summary>
    public bool Collect(World world, List<Component> into)
    {
        into.Clear();
        found = into;
        clipDepth = 0;
        covered = false;
        UITraversal.Walk(world, this);
        return covered;
    }

    void UITraversal.IVisitor.Graphic(UIGraphic graphic, float alpha)
    {
        if (!graphic.RaycastTarget || !CanvasGroup.BlocksRaycastsAt(graphic.GameObject)) return;
        if (clipDepth == 0 && CoversScreen(graphic))
        {
            found.Clear();
            covered = true;
        }
        if (ControlOn(graphic.GameObject) is { } control) found.Add(control);
    }

    void UITraversal.IVisitor.BeginClip(UIScrollView view) => clipDepth++;

    void UITraversal.IVisitor.EndClip(UIScrollView view) => clipDepth--;

    /// <summary>The button or toggle on the object, when it takes a press now.</summary>
    static Component? ControlOn(GameObject go)
    {
        if (go.GetComponent<UIButton>() is { Enabled: true, AcceptsPointer: true } button) return button;
        if (go.GetComponent<UIToggle>() is { Enabled: true, AcceptsPointer: true } toggle) return toggle;
        return null;
    }

    static bool CoversScreen(UIGraphic graphic)
    {
        var rect = graphic.Rect;
        if (rect.Canvas is not { } canvas) return false;
        var size = canvas.Size;
        const float In = 1f;
        return rect.ContainsCanvasPoint(new Vector2(In, In)) && rect.ContainsCanvasPoint(new Vector2(size.X - In, In))
            && rect.ContainsCanvasPoint(new Vector2(In, size.Y - In)) && rect.ContainsCanvasPoint(new Vector2(size.X - In, size.Y - In));
    }
}
