using System.Numerics;
using TileTiers.Engine;

namespace TileTiers.Game.Frontend;

/// <summary>
/// What the tutorial's taps and matches look like: a white twinkle where the hand taps, a gold
/// sparkle on each tile of a pair as it goes, and the OK button popping in. Each effect ends
/// invisible, so nothing is left over when the demonstration starts again.
/// </summary>
public sealed class TutorialEffects : Component
{
    const float TwinkleTime = 0.4f;
    const float SparkleTime = 0.5f;
    const float PopTime = 0.25f;

    public UIImage? Twinkle;
    public UIImage? SparkleA, SparkleB;

    /// <summary>Everything hidden and still (a panel hidden mid-effect leaves its tweens paused).</summary>
    public void Clear()
    {
        foreach (var image in new[] { Twinkle, SparkleA, SparkleB })
        {
            if (image == null) continue;
            World.Tweens.Kill(image);
            World.Tweens.Kill(image.Transform);
            image.Color = image.Color.WithAlpha(0f);
        }
    }

    public void Tap(Component? at)
    {
        if (Twinkle == null || at?.GameObject.GetComponent<UIRect>() is not { } target) return;
        Burst(Twinkle, target, 0.4f, 1.1f, 1f, TwinkleTime, spin: 45f);
    }

    public void Match(Component? a, Component? b)
    {
        if (SparkleA != null && a?.GameObject.GetComponent<UIRect>() is { } first) Burst(SparkleA, first, 0.3f, 1.4f, 1f, SparkleTime, spin: 90f);
        if (SparkleB != null && b?.GameObject.GetComponent<UIRect>() is { } second) Burst(SparkleB, second, 0.3f, 1.4f, 1f, SparkleTime, spin: -90f);
    }

    /// <summary>Grows <paramref name="go"/> from a little smaller to its size.</summary>
    public void PopIn(GameObject? go)
    {
        if (go == null) return;
        go.Transform.LocalScale = new Vector3(0.6f);
        go.Transform.ScaleTo(1f, PopTime).SetEase(Ease.OutBack);
    }

    void Burst(UIImage image, UIRect at, float fromScale, float toScale, float alpha, float duration, float spin = 0f)
    {
        var rect = image.Rect;
        World.Tweens.Kill(image.Transform);
        rect.CanvasPosition = at.CanvasPosition;
        image.Transform.LocalScale = new Vector3(fromScale);
        image.Transform.LocalEulerAngles = Vector3.Zero;
        image.Color = image.Color.WithAlpha(alpha);
        image.Transform.ScaleTo(toScale, duration);
        if (spin != 0f) image.Transform.RotateTo(new Vector3(0, 0, spin), duration);
        image.FadeTo(0f, duration).SetEase(Ease.Linear);
    }
}
