using System.Numerics;

namespace TileTiers.Tools.TestScenes;

/// <summary>An axis-aligned box in the world: its centre and size, grown to take in points and other boxes.</summary>
public readonly record struct FitBox(Vector3 center, Vector3 size)
{
    public Vector3 min => center - size / 2;
    public Vector3 max => center + size / 2;

    public static FitBox FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    public FitBox Encapsulate(Vector3 point) => FromMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    public FitBox Encapsulate(FitBox other) => FromMinMax(Vector3.Min(min, other.min), Vector3.Max(max, other.max));
}
