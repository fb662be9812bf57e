using System.Numerics;

namespace TileTiers.Engine;

/// <summary>
/// Moves a UI element's pivot to a canvas point. It drives the transform's position, so it
/// replaces a running move of the same element and a later move replaces it.
/// </summary>
internal sealed class CanvasMoveTween : Tween
{
    readonly UIRect rect;
    readonly Vector2 from, to;

    public CanvasMoveTween(UIRect rect, Vector2 canvasTarget, float duration)
        : base(rect.Transform, rect.GameObject, duration, TweenProperty.Position)
    {
        this.rect = rect;
        from = rect.CanvasPosition;
        to = canvasTarget;
    }

    // Through the canvas point each frame, so the path stays straight on screen even when parents turn or grow.
    protected override void Apply(float t) => rect.CanvasPosition = t >= 1f ? to : Vector2.Lerp(from, to, t);
}
