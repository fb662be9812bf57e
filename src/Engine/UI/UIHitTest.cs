/*
 * Walks the canvases in drawing order and keeps the last graphic that matches, since later ones
 * are drawn over earlier ones; Find resets the state, so one instance can be reused.
 */
using System.Numerics;

namespace TileTiers.Engine;

/// <summary>Finds the top UI graphic under a canvas point that catches the pointer.</summary>
internal sealed class UIHitTest : UITraversal.IVisitor
{
    readonly Stack<UIScrollView> clips = new();
    Vector2 screenPoint;
    UIGraphic? top;

    public UIGraphic? Find(World world, Vector2 screenPixel)
    {
        screenPoint = screenPixel;
        top = null;
        clips.Clear();
        UITraversal.Walk(world, this);
        return top;
    }

    public void Graphic(UIGraphic graphic, float alpha)
    {
        if (!graphic.RaycastTarget || !CanvasGroup.BlocksRaycastsAt(graphic.GameObject)) return;
        var rect = graphic.GameObject.GetComponent<UIRect>();
        var canvas = rect?.Canvas;
        if (rect == null || canvas == null) return;
        // Converted per graphic, because each canvas maps the screen pixel to its own units.
        var point = canvas.ScreenToCanvas(screenPoint);
        // A graphic scrolled outside an enclosing view is not hit there; a view without a UIRect
        // limits nothing.
        foreach (var clip in clips)
            if (clip.GameObject.GetComponent<UIRect>() is { } viewport && !viewport.ContainsCanvasPoint(point)) return;
        if (rect.ContainsCanvasPoint(point)) top = graphic;
    }

    public void BeginClip(UIScrollView view) => clips.Push(view);

    public void EndClip(UIScrollView view) => clips.Pop();
}
