using System.Numerics;

namespace TileTiers.Tools.TestScenes;

/// <summary>An axis-aligned box in the world: its centre and size, grown to take in points and other boxes.</summary>
public readonly record struct FitBox(Vector3 Center, Vector3 Size)
{
    public Vector3 Min => Center - Size / 2;
    public Vector3 Max => Center + Size / 2;

    public static FitBox FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    public FitBox Encapsulate(Vector3 point) => FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public FitBox Encapsulate(FitBox other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));
}
