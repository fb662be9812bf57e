using System.Numerics;

namespace TileTiers.Engine;

/// <summary>
/// Makes a new particle from a system's settings. Every random pick comes from <see cref="GameRandom"/>
/// so that a seeded run replays its effects; settings with nothing to vary take no draw.
/// </summary>
internal static class ParticleSpawner
{
    const float ShortestLife = 0.01f;

    public static Particle Spawn(ParticleSystem system, Vector2 centre, float z)
    {
        var area = system.EmitArea;
        var position = new Vector2(Around(centre.X, area.X), Around(centre.Y, area.Y));
        var direction = Around(system.DirectionDegrees, system.SpreadDegrees / 2f) * MathF.PI / 180f;
        var speed = MathF.Max(0f, Around(system.Speed, system.SpeedJitter));
        var (sin, cos) = MathF.SinCos(direction);
        var spin = Around(0f, system.SpinDegreesPerSecond);
        return new Particle
        {
            Position = position,
            Velocity = new Vector2(cos, sin) * speed,
            Z = z,
            Life = MathF.Max(ShortestLife, Around(system.Lifetime, system.LifetimeJitter)),
            SpinDegreesPerSecond = spin,
            RotationDegrees = spin != 0f ? GameRandom.Value() * 360f : 0f,
            Color = Pick(system.Colors),
        };
    }

    /// <summary>A value up to <paramref name="reach"/> either side of <paramref name="centre"/>.</summary>
    static float Around(float centre, float reach) =>
        reach == 0f ? centre : centre + (GameRandom.Value() * 2f - 1f) * reach;

    static Color Pick(Color[]? colors) => colors switch
    {
        null or { Length: 0 } => Color.White,
        { Length: 1 } => colors[0],
        _ => colors[GameRandom.Range(0, colors.Length)],
    };
}
