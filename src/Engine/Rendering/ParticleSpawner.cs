using System.Numerics;

namespace TileTiers.Engine;

/// <summary>
/// Makes a new particle from a system's settings. Every random pick comes from the world's <see cref="RandomSource"/>
/// so that a seeded run replays its effects; settings with nothing to vary take no draw.
/// </summary>
internal static class ParticleSpawner
{
    const float ShortestLife = 0.01f;

    public static Particle Spawn(ParticleSystem system, Vector2 centre, float z)
    {
        var random = system.World.Random;
        var area = system.EmitArea;
        var position = new Vector2(Around(random, centre.X, area.X), Around(random, centre.Y, area.Y));
        var direction = Around(random, system.DirectionDegrees, system.SpreadDegrees / 2f) * MathF.PI / 180f;
        var speed = MathF.Max(0f, Around(random, system.Speed, system.SpeedJitter));
        var (sin, cos) = MathF.SinCos(direction);
        var spin = Around(random, 0f, system.SpinDegreesPerSecond);
        return new Particle
        {
            Position = position,
            Velocity = new Vector2(cos, sin) * speed,
            Z = z,
            Life = MathF.Max(ShortestLife, Around(random, system.Lifetime, system.LifetimeJitter)),
            SpinDegreesPerSecond = spin,
            RotationDegrees = spin != 0f ? random.Value() * 360f : 0f,
            Color = Pick(random, system.Colors),
        };
    }

    /// <summary>A value up to <paramref name="reach"/> either side of <paramref name="centre"/>.</summary>
    static float Around(RandomSource random, float centre, float reach) =>
        reach == 0f ? centre : centre + (random.Value() * 2f - 1f) * reach;

    static Color Pick(RandomSource random, Color[]? colors) => colors switch
    {
        null or { Length: 0 } => Color.White,
        { Length: 1 } => colors[0],
        _ => colors[random.Range(0, colors.Length)],
    };
}
