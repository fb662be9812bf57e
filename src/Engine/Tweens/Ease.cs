/*
 * Turns a tween's linear progress into eased progress; each curve gives 0 at 0 and 1 at 1.
 */
namespace TileTiers.Engine;

public enum Ease
{
    /// <summary>The default of every tween: fast start, gentle arrival.</summary>
    OutQuad,
    Linear,
    InQuad,
    InOutQuad,
    /// <summary>
    /// Overshoots before settling: progress 0.5 already gives about 1.09.
    /// </summary>
    OutBack,
}

public static class Easing
{
    /// <summary>
    /// OutQuad has no arm of its own; the default arm handles it.
    /// </summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => t * t,
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
        Ease.OutBack => 1f + 2.70158f * MathF.Pow(t - 1f, 3) + 1.70158f * MathF.Pow(t - 1f, 2),
        _ => 1f - (1f - t) * (1f - t),
    };
}
