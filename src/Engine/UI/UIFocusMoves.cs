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

    /// <summary>The control's centre in screen pixels turned y up, the way the arrows point.</summary>
    public static Vector2 Place(Component control)
    {
        var pixel = control.GameObject.GetComponent<UIRect>()?.ScreenCentre() ?? Vector2.Zero;
        return new Vector2(pixel.X, -pixel.Y);
    }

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
