/*
 * Decides whether a point of the board lies inside a named outline. A caller picks a LevelShape
 * from All and asks Inside, which folds the point onto the right half and passes it to the shape's
 * own formula. The formulas are mostly unions and cut-outs of three helpers, Disc, Stroke and Box,
 * and a few are written out as equations. Nothing here changes state, so the answer depends on the
 * point alone.
 */
namespace TileTiers.Tools.LevelDesign;

/// <summary>
/// A left-right symmetric outline over the board, in units where the board spans about −1 … 1
/// both ways (u to the right, v upwards). Every shape depends on |u| only, so a level built from
/// it is its own mirror image.
/// </summary>
public sealed record LevelShape(string Name, Func<float, float, bool> InsideAt)
{
    /// <summary>
    /// The formulas in the catalogue count on u being zero or more: a bare "u &lt;= 0.34f" has no
    /// lower bound and would accept the whole left side. Ask through this method, not through
    /// InsideAt.
    /// </summary>
    public bool Inside(float u, float v) => InsideAt(MathF.Abs(u), v);
}

/// <summary>The catalogue of outlines the level generator draws from.</summary>
public static class LevelShapes
{
    static float Sq(float x) => x * x;

    /// <summary>
    /// An ellipse with its edge included; ru and rv must not be zero. A centre off the axis yields
    /// a mirrored pair, so the bear's one disc at (0.62, 0.62) makes both ears.
    /// </summary>
    static bool Disc(float u, float v, float cu, float cv, float ru, float rv) => Sq((u - cu) / ru) + Sq((v - cv) / rv) <= 1f;

    /// <summary>Within <paramref name="width"/> of the segment (x0, y0)–(x1, y1).</summary>
    static bool Stroke(float u, float v, float x0, float y0, float x1, float y1, float width)
    {
        float dx = x1 - x0, dy = y1 - y0;
        // The point is projected onto the segment, and t is clamped so that beyond an end the
        // distance is taken to that end, which rounds the tips. The two ends must differ: equal
        // ones give 0 / 0, and the NaN makes every point count as outside.
        var t = Math.Clamp(((u - x0) * dx + (v - y0) * dy) / (dx * dx + dy * dy), 0f, 1f);
        return Sq(u - (x0 + t * dx)) + Sq(v - (y0 + t * dy)) <= width * width;
    }

    /// <summary>
    /// Tests only the right edge, since u arrives folded; halfWidth 0.36 thus gives a box 0.72
    /// wide.
    /// </summary>
    static bool Box(float u, float v, float halfWidth, float bottom, float top) => u <= halfWidth && v >= bottom && v <= top;

    /// <summary>
    /// Where a formula mixes the two operators without brackets, &amp;&amp; binds before ||, so
    /// each || starts another part of the shape. The stairs round the height to quarters: v = 1
    /// gives a half width of 0.2, v = 0 gives 0.2 + 0.8 · 2/4 = 0.6, and v = −1 gives 1.
    /// </summary>
    public static readonly LevelShape[] All =
    {
        new("diamond", (u, v) => u + MathF.Abs(v) <= 1f),
        new("disc", (u, v) => u * u + v * v <= 1f),
        new("ring", (u, v) => { var r = u * u + v * v; return r <= 1f && r >= 0.3f; }),
        new("heart", (u, v) =>
        {
            // Scales and shifts the heart curve to sit within the board: on the axis it runs from
            // y = −1 to 1, which is v from −0.92 to 0.68.
            float x = 1.25f * u, y = 1.25f * v + 0.15f;
            return MathF.Pow(x * x + y * y - 1f, 3) - x * x * y * y * y <= 0f;
        }),
        new("cross", (u, v) => (u <= 0.34f && MathF.Abs(v) <= 1f) || (MathF.Abs(v - 0.15f) <= 0.3f && u <= 1f)),
        new("pyramid", (u, v) => v >= -1f && v <= 1f && u <= (1.05f - v) / 2f + 0.05f),
        new("arch", (u, v) => Box(u, v, 1f, -1f, 1f) && !(u < 0.42f && v < 0.25f) && !(v > 0.8f && u > 0.8f)),
        new("stairs", (u, v) => v >= -1f && v <= 1f && u <= 0.2f + 0.8f * MathF.Floor((1f - v) / 2f * 4f + 0.5f) / 4f),
        new("frame", (u, v) => Box(u, v, 1f, -1f, 1f) && !(u < 0.52f && MathF.Abs(v) < 0.58f)),
        new("tower", (u, v) => Box(u, v, 0.36f, -1f, 0.9f) || Box(u, v, 0.85f, -1f, -0.55f) || Box(u, v, 0.6f, 0.55f, 1f)),
        new("hourglass", (u, v) => MathF.Abs(v) <= 1f && u <= 0.18f + 0.82f * MathF.Abs(v)),
        new("letter H", (u, v) => MathF.Abs(v) <= 1f && (u >= 0.5f && u <= 1f || u <= 1f && MathF.Abs(v) <= 0.2f)),
        new("letter T", (u, v) => Box(u, v, 0.28f, -1f, 1f) || Box(u, v, 1f, 0.6f, 1f)),
        new("letter U", (u, v) => Box(u, v, 1f, -1f, 1f) && !(u < 0.45f && v > -0.5f)),
        new("letter A", (u, v) => v >= -1f && v <= 1f && MathF.Abs(u - (1f - v) / 2f * 0.8f) <= 0.26f || Box(u, v, 0.6f, -0.35f, -0.1f)),
        new("letter X", (u, v) => Stroke(u, v, 0f, 0f, 0.95f, 1f, 0.3f) || Stroke(u, v, 0f, 0f, 0.95f, -1f, 0.3f)),
        new("letter V", (u, v) => Stroke(u, v, 0f, -1f, 0.85f, 1f, 0.3f)),
        new("letter Y", (u, v) => Stroke(u, v, 0f, 0f, 0.85f, 1f, 0.28f) || Box(u, v, 0.25f, -1f, 0f)),
        new("letter M", (u, v) => Box(u, v, 1f, -1f, 1f) && u >= 0.62f || Stroke(u, v, 0f, -0.1f, 0.7f, 0.9f, 0.26f)),
        new("letter O", (u, v) => { var r = Sq(u / 0.9f) + Sq(v); return r <= 1f && r >= 0.36f; }),
        new("butterfly", (u, v) => Disc(u, v, 0.5f, 0.35f, 0.48f, 0.55f) || Disc(u, v, 0.42f, -0.5f, 0.38f, 0.42f) || Box(u, v, 0.12f, -0.8f, 0.8f)),
        new("cat", (u, v) => Disc(u, v, 0f, -0.15f, 0.85f, 0.75f) || (v >= 0.35f && v <= 1f && u >= 0.3f && u <= 0.85f - (v - 0.35f) * 0.7f)),
        new("bear", (u, v) => Disc(u, v, 0f, -0.2f, 0.8f, 0.72f) || Disc(u, v, 0.62f, 0.62f, 0.3f, 0.3f)),
        new("bunny", (u, v) => Disc(u, v, 0f, -0.5f, 0.75f, 0.5f) || Disc(u, v, 0.3f, 0.45f, 0.17f, 0.55f)),
        new("owl", (u, v) => Disc(u, v, 0f, -0.15f, 0.75f, 0.82f) || (v > 0.4f && v <= 1f && u > 0.45f && u < 0.85f)),
        new("turtle", (u, v) => Disc(u, v, 0f, -0.05f, 0.62f, 0.62f) || Disc(u, v, 0f, 0.78f, 0.2f, 0.22f) || Disc(u, v, 0.62f, 0.5f, 0.2f, 0.18f) || Disc(u, v, 0.62f, -0.62f, 0.2f, 0.18f)),
        new("crab", (u, v) => Disc(u, v, 0f, -0.2f, 0.72f, 0.45f) || Disc(u, v, 0.75f, 0.55f, 0.25f, 0.3f) || Stroke(u, v, 0.45f, 0.1f, 0.7f, 0.4f, 0.14f)),
        new("fish", (u, v) => Disc(u, v, 0f, 0.2f, 0.55f, 0.8f) || (v < -0.45f && v >= -1f && u <= 0.15f + (-0.45f - v) * 1.2f)),
        new("bee", (u, v) => Disc(u, v, 0f, -0.2f, 0.45f, 0.75f) || Disc(u, v, 0.55f, 0.45f, 0.42f, 0.3f)),
        new("frog", (u, v) => Disc(u, v, 0f, -0.25f, 0.95f, 0.6f) || Disc(u, v, 0.5f, 0.45f, 0.28f, 0.3f)),
        new("tree", (u, v) => v >= -0.4f && v <= 1f && u <= (1f - v) * 0.62f || Box(u, v, 0.2f, -1f, -0.4f)),
        new("star", (u, v) =>
        {
            // With u first, the angle is measured from straight up, so one point of the star
            // stands at the top.
            var angle = MathF.Atan2(u, v);
            var radius = MathF.Sqrt(u * u + v * v);
            // The cosine's absolute value peaks every 72 degrees, which makes five points: the
            // radius is 0.98 at 0 degrees and 0.48 in the notch at 36. Without Abs the cosine at
            // 72 degrees would be −1 and that point would vanish.
            var spike = 0.48f + 0.5f * MathF.Pow(MathF.Abs(MathF.Cos(2.5f * angle)), 3);
            return radius <= spike;
        }),
    };
}
