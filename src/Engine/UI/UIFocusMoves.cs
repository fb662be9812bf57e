using System.Numerics;

namespace TileTiers.Engine;

/// <summary>What the keyboard does to a control it has reached: press it as a click would, and scroll it into sight.</summary>
public static class UIFocusMoves
{
    /// <summary>The air left between a control scrolled into sight and its view's edge, in canvas units.</summary>
    const float RevealMargin = 24f;

    /// <summary>A click on the control: a button runs its handlers, a toggle switches (a toggle of a group only on).</summary>
    public static void Press(Component control)
    {
        switch (control)
        {
            case UIButton { AcceptsPointer: true } button: button.Click(); break;
            case UIToggle toggle: toggle.OnRelease(isClick: true); break;
        }
    }

    /// <summary>How much of its distance beyond its view's edge a control scrolled out of sight keeps, for the arrows.</summary>
    const float OutOfSightSqueeze = 0.05f;

    /// <summary>
    /// Where the arrows see the control: its centre on the canvas (y up), except that one a scroll
    /// view has moved out of sight is seen just beyond the view's edge, in the order it lies there.
    /// So the arrows step to the next one off the view's edge and, from outside the view (a bar
    /// above a list), never to one hidden behind that edge.
    /// </summary>
    public static Vector2 Place(Component control)
    {
        if (control.GameObject.GetComponent<UIRect>() is not { } rect) return Vector2.Zero;
        var (min, max) = Bounds(rect);
        var place = (min + max) / 2f;
        for (var t = control.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<UIScrollView>() is not { Enabled: true } || t.GameObject.GetComponent<UIRect>() is not { } viewport) continue;
            var (low, high) = Bounds(viewport);
            place = new Vector2(Squeeze(place.X, low.X, high.X), Squeeze(place.Y, low.Y, high.Y));
        }
        return place;
    }

    static float Squeeze(float at, float low, float high) =>
        at < low ? low - (low - at) * OutOfSightSqueeze : at > high ? high + (at - high) * OutOfSightSqueeze : at;

    /// <summary>Scrolls every scroll view the control lies in just far enough that all of it shows.</summary>
    public static void Reveal(Component control)
    {
        if (control.GameObject.GetComponent<UIRect>() is not { } target) return;
        for (var t = control.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<UIScrollView>() is not { Enabled: true } view) continue;
            if (t.GameObject.GetComponent<UIRect>() is not { } viewport) continue;
            var (viewMin, viewMax) = Bounds(viewport);
            var (min, max) = Bounds(target);
            view.ContentPosition += new Vector2(
                view.Horizontal ? Shift(min.X, max.X, viewMin.X, viewMax.X) : 0f,
                view.Vertical ? Shift(min.Y, max.Y, viewMin.Y, viewMax.Y) : 0f);
        }
    }

    // How far the content must move for [min, max] to lie inside [low, high], margins kept where they fit.
    static float Shift(float min, float max, float low, float high)
    {
        var margin = MathF.Min(RevealMargin, MathF.Max(0f, (high - low - (max - min)) / 2f));
        if (min < low + margin) return low + margin - min;
        if (max > high - margin) return high - margin - max;
        return 0f;
    }

    /// <summary>The box around the element on its canvas.</summary>
    static (Vector2 min, Vector2 max) Bounds(UIRect rect)
    {
        var (local, size) = rect.LocalRect;
        var matrix = rect.CanvasMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var corner = local + new Vector2(i % 2 == 0 ? 0 : size.X, i < 2 ? 0 : size.Y);
            var p = matrix.TransformPoint(new Vector3(corner, 0));
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return (min, max);
    }
}
