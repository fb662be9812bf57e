using System.Numerics;

namespace TileTiers.Engine;

/// <summary>
/// Where an arrow key moves a focus among places on the screen or in the world (y up): to a place in
/// a cone of 60° either side of the arrow's direction, the nearest one, with the distance across the
/// direction counting double so that a place straight ahead wins over a nearer one off to the side.
/// At the edge, with nothing in the cone, the focus stays where it is.
/// </summary>
public static class ArrowStep
{
    /// <summary>tan 60°: how far across a place may lie for each unit it lies ahead.</summary>
    const float ConeSlope = 1.7320508f;

    const float AcrossWeight = 2f;

    /// <summary>Places closer ahead than this are beside the focus, not ahead of it.</summary>
    const float MinAhead = 1e-4f;

    static readonly Key[] Arrows = { Key.Left, Key.Right, Key.Up, Key.Down };

    /// <summary>The arrow's direction, y up; zero for any other key.</summary>
    public static Vector2 DirectionOf(Key key) => key switch
    {
        Key.Left => new Vector2(-1, 0),
        Key.Right => new Vector2(1, 0),
        Key.Up => new Vector2(0, 1),
        Key.Down => new Vector2(0, -1),
        _ => Vector2.Zero,
    };

    /// <summary>The arrow that went down in this frame and no reader has taken, if any.</summary>
    public static Key? Pressed(PointerInput input)
    {
        foreach (var key in Arrows)
            if (input.GetKeyDown(key)) return key;
        return null;
    }

    /// <summary>The index of the place an arrow in <paramref name="direction"/> moves to from <paramref name="from"/>; -1 when none lies that way.</summary>
    public static int Next(Vector2 from, Vector2 direction, IReadOnlyList<Vector2> places)
    {
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < places.Count; i++)
        {
            var offset = places[i] - from;
            var ahead = Vector2.Dot(offset, direction);
            if (ahead <= MinAhead) continue;
            var across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            if (across > ahead * ConeSlope) continue;
            var score = ahead + AcrossWeight * across;
            if (score < bestScore)
            {
                best = i;
                bestScore = score;
            }
        }
        return best;
    }

    /// <summary>The index of the place nearest <paramref name="to"/>; -1 when there are none.</summary>
    public static int Nearest(Vector2 to, IReadOnlyList<Vector2> places)
    {
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < places.Count; i++)
        {
            var distance = Vector2.DistanceSquared(places[i], to);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }
        return best;
    }
}
