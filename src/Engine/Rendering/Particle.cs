using System.Numerics;

namespace TileTiers.Engine;

/// <summary>One particle in flight, in world units and seconds of game time.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Z;
    public float RotationDegrees;
    public float SpinDegreesPerSecond;
    public float Age;
    public float Life;
    public Color Color;

    /// <summary>0 when born, 1 when due to vanish.</summary>
    public readonly float Progress => Life <= 0f ? 1f : Age / Life;
}
