using System.Numerics;
using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>
/// The visible part of a partly filled image, as a polygon in the unit square (0,0 bottom-left,
/// 1,1 top-right) that is drawn as a fan from its first point. Position and texture coordinates
/// are both read off it, so the picture is cut, never squeezed.
/// </summary>
public static class FillShape
{
    /// <summary>Fills <paramref name="points"/> and returns how many it used (0: nothing shows).</summary>
    public static int Build(FillMethod method, float amount, int origin, bool clockwise, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (method == FillMethod.None || amount >= 1f) return Rect(0, 0, 1, 1, points);
        if (amount <= 0f) return 0;
        switch (method)
        {
            case FillMethod.Horizontal:
                return origin == 1 ? Rect(1 - amount, 0, 1, 1, points) : Rect(0, 0, amount, 1, points);
            case FillMethod.Vertical:
                return origin == 1 ? Rect(0, 1 - amount, 1, 1, points) : Rect(0, 0, 1, amount, points);
            case FillMethod.Radial360:
                return Radial(amount, origin, clockwise, points);
            default:
                return Rect(0, 0, 1, 1, points);
        }
    }

    /// <summary>Room enough for any shape: the centre, a start, four corners, an end.</summary>
    public const int MaxPoints = 8;

    static int Rect(float x0, float y0, float x1, float y1, Span<Vector2> points)
    {
        points[0] = new Vector2(x0, y0);
        points[1] = new Vector2(x0, y1);
        points[2] = new Vector2(x1, y1);
        points[3] = new Vector2(x1, y0);
        return 4;
    }

    static int Radial(float amount, int origin, bool clockwise, Span<Vector2> points)
    {
        // Origins: 0 bottom, 1 right, 2 top, 3 left; angles counter-clockwise from the right.
        var start = (origin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        var sweep = amount * 360f * (clockwise ? -1f : 1f);
        var n = 0;
        points[n++] = new Vector2(0.5f, 0.5f);
        points[n++] = OnEdge(start);
        // Corners lie at 45° + k·90°; add each one the sweep passes, in sweep order.
        var steps = 0;
        var corner = clockwise ? FloorTo(start, 45f) : CeilTo(start, 45f);
        while (steps++ < 4)
        {
            var reached = clockwise ? corner > start + sweep : corner < start + sweep;
            if (!reached) break;
            if (corner != start) points[n++] = OnEdge(corner);
            corner += clockwise ? -90f : 90f;
        }
        points[n++] = OnEdge(start + sweep);
        return n;
    }

    // The next corner angle (45 + k·90) at or beyond a in each direction.
    static float CeilTo(float a, float offset) => MathF.Ceiling((a - offset) / 90f) * 90f + offset;
    static float FloorTo(float a, float offset) => MathF.Floor((a - offset) / 90f) * 90f + offset;

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> leaves the unit square.</summary>
    static Vector2 OnEdge(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var t = 0.5f / MathF.Max(MathF.Abs(cos), MathF.Abs(sin));
        return new Vector2(Math.Clamp(0.5f + cos * t, 0f, 1f), Math.Clamp(0.5f + sin * t, 0f, 1f));
    }
}
