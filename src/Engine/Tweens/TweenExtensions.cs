using System.Numerics;

namespace TileTiers.Engine;

/// <summary>The tween operations, started on the thing they animate.</summary>
public static class TweenExtensions
{
    static TweenManager Tweens(GameObject go) => go.World.Tweens;

    public static Tween MoveTo(this Transform t, Vector3 worldTarget, float duration) =>
        Tweens(t.GameObject).Add(new MoveTween(t, worldTarget, duration, TweenProperty.Position, local: false));

    public static Tween LocalMoveTo(this Transform t, Vector3 localTarget, float duration) =>
        Tweens(t.GameObject).Add(new MoveTween(t, localTarget, duration, TweenProperty.Position, local: true));

    public static Tween MoveXTo(this Transform t, float x, float duration) =>
        Tweens(t.GameObject).Add(new MoveTween(t, t.Position with { X = x }, duration, TweenProperty.PositionX, local: false));

    public static Tween MoveYTo(this Transform t, float y, float duration) =>
        Tweens(t.GameObject).Add(new MoveTween(t, t.Position with { Y = y }, duration, TweenProperty.PositionY, local: false));

    public static Tween MoveZTo(this Transform t, float z, float duration) =>
        Tweens(t.GameObject).Add(new MoveTween(t, t.Position with { Z = z }, duration, TweenProperty.PositionZ, local: false));

    /// <summary>Through the world points in order, from where the object stands, at one speed over the whole path.</summary>
    public static Tween MovePath(this Transform t, IReadOnlyList<Vector3> points, float duration) =>
        Tweens(t.GameObject).Add(new PathTween(t, points, duration));

    /// <summary>Moves a UI element's pivot to a point of its canvas (see <see cref="UIRect.CanvasPosition"/>), keeping its anchors.</summary>
    public static Tween MoveTo(this UIRect rect, Vector2 canvasPosition, float duration) =>
        Tweens(rect.GameObject).Add(new CanvasMoveTween(rect, canvasPosition, duration));

    public static Tween RotateTo(this Transform t, Vector3 worldEuler, float duration, RotateMode mode = RotateMode.Shortest) =>
        Tweens(t.GameObject).Add(new RotateTween(t, worldEuler, duration, mode));

    public static Tween ScaleTo(this Transform t, Vector3 scale, float duration) =>
        Tweens(t.GameObject).Add(new ScaleTween(t, scale, duration));

    public static Tween ScaleTo(this Transform t, float scale, float duration) => t.ScaleTo(new Vector3(scale), duration);

    /// <summary>Shakes the rotation (degrees per axis) and returns it to where it stood. Linear unless told otherwise.</summary>
    public static Tween ShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tweens(t.GameObject).Add(new ShakeRotationTween(t, duration, strength, vibrato, randomness, fadeOut)).SetEase(Ease.Linear);

    public static Tween ColorTo(this IColorTarget target, Color color, float duration) =>
        Tweens(target.GameObject).Add(new ColorTween(target, color, duration));

    /// <summary>Fades only the alpha of a tint.</summary>
    public static Tween FadeTo(this IColorTarget target, float alpha, float duration) =>
        target.ColorTo(target.Color.WithAlpha(alpha), duration);

    public static Tween FillTo(this UIImage image, float fillAmount, float duration) =>
        Tweens(image.GameObject).Add(new FloatTween(image, image.GameObject, () => image.FillAmount, v => image.FillAmount = v, fillAmount, duration, TweenProperty.Fill));

    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tweens(group.GameObject).Add(new FloatTween(group, group.GameObject, () => group.Alpha, v => group.Alpha = v, alpha, duration, TweenProperty.Color));

    /// <summary>Any value of a component, through a setter (for example a counter shown in a label).</summary>
    public static Tween ValueTo(this Component owner, Func<float> get, Action<float> set, float to, float duration) =>
        Tweens(owner.GameObject).Add(new FloatTween(owner, owner.GameObject, get, set, to, duration, TweenProperty.Value));

    /// <summary>Completes, at once and without completion actions, the tweens of this transform.</summary>
    public static void CompleteTweens(this Transform t) => Tweens(t.GameObject).Complete(t);
}
