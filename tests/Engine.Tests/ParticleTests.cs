/*
 * Checks how a particle system spawns, moves, ages, draws and goes idle, in a headless world
 * advanced by fixed 1/60 s frames. Each test builds a world, configures one system through Effect
 * and steps the clock, then reads either LiveCount or the draw list the world yields. The first
 * step matters in the burst tests: it starts the component, and only then does the configured
 * burst go off.
 */
using System.Numerics;
using TileTiers.Engine;
using Xunit;

namespace TileTiers.Engine.Tests;

public class ParticleTests
{
    static readonly Sprite Dot = new("dot", "dot.png", 16, 16);

    /// <summary>
    /// setUp runs after the component is added but before any step, so the values it sets,
    /// BurstCount among them, are in place when the system starts.
    /// </summary>
    static ParticleSystem Effect(World world, Action<ParticleSystem> setUp)
    {
        var system = world.CreateObject("effect").AddComponent<ParticleSystem>();
        system.Sprite = Dot;
        setUp(system);
        return system;
    }

    /// <summary>
    /// Builds into a new list on each call, so a result kept from before a step can be compared
    /// with a later one.
    /// </summary>
    static List<DrawItem> Drawn(World world)
    {
        var list = new DrawList();
        new DrawListBuilder(world).Build(list);
        return list.Items;
    }

    /// <summary>
    /// Takes in everything drawn, so it gives particle positions only in a world where the effect
    /// alone draws.
    /// </summary>
    static Vector2[] DrawnPositions(World world) => Drawn(world).Select(i => i.Matrix.Translation).ToArray();

    [Fact]
    public void A_burst_spawns_its_particles_at_once_and_they_are_gone_after_their_lifetime()
    {
        var world = TestWorlds.Create();
        var system = Effect(world, s => { s.BurstCount = 12; s.Lifetime = 0.5f; s.LifetimeJitter = 0.1f; s.SpeedJitter = 1f; });

        world.Step(TestWorlds.Frame); // starts: the burst goes
        system.Burst(5, at: new Vector2(3, 3));

        Assert.Equal(17, system.LiveCount);
        Assert.Equal(17, Drawn(world).Count(i => i.Kind == DrawKind.Sprite && i.Sprite == Dot));
        Assert.True(world.HasRunningWork);
        var version = world.DrawVersion;
        world.Step(TestWorlds.Frame);
        Assert.NotEqual(version, world.DrawVersion); // moving particles ask for a redraw

        // With the frame already stepped, this outlasts the 0.5 s lifetime plus its 0.1 jitter.
        world.Run(0.6f);
        Assert.Equal(0, system.LiveCount);
        Assert.Empty(Drawn(world));
        Assert.False(world.HasRunningWork);
        version = world.DrawVersion;
        world.Step(TestWorlds.Frame);
        Assert.Equal(version, world.DrawVersion); // nothing left to redraw
    }

    [Fact]
    public void Time_scale_zero_freezes_particles_and_one_lets_them_run_out()
    {
        var world = TestWorlds.Create();
        var system = Effect(world, s => { s.BurstCount = 8; s.Gravity = new(0, -5); });
        world.Step(TestWorlds.Frame);
        var before = DrawnPositions(world);

        world.Clock.TimeScale = 0f;
        // Three seconds is well past the one second that empties the system below, so ageing by
        // unscaled time would show here.
        world.Run(3f);
        Assert.Equal(before, DrawnPositions(world));
        Assert.Equal(8, system.LiveCount);

        world.Clock.TimeScale = 1f;
        world.Run(1f);
        Assert.Equal(0, system.LiveCount);
    }

    [Fact]
    public void Particles_fly_in_world_space_and_gravity_pulls_them_down()
    {
        var world = TestWorlds.Create();
        // Zero speed and an emit area without height leave gravity as the only motion: X must stay
        // as born, and Y starts at 0.
        var system = Effect(world, s => { s.BurstCount = 6; s.Speed = 0f; s.Gravity = new(0, -10); s.EmitArea = new(1, 0); s.Lifetime = 2f; });
        world.Step(TestWorlds.Frame);
        var born = DrawnPositions(world);

        system.Transform.Position = new(4, 2, 0); // they do not follow
        world.Run(0.5f);
        var later = DrawnPositions(world);

        Assert.Equal(born.Select(p => p.X), later.Select(p => p.X));
        Assert.All(born, p => Assert.InRange(p.X, -1f, 1f));
        // Stepping 31 frames gives about 1.29 or 1.38, depending on whether position or velocity
        // is advanced first; the band admits both.
        Assert.All(later, p => Assert.InRange(p.Y, -1.5f, -1.2f)); // ½ g t² is 1.33 after 0.52 s
    }

    [Fact]
    public void A_particle_system_draws_in_its_place_among_the_sprites_and_nothing_when_inactive()
    {
        var world = TestWorlds.Create();
        // "high" is created before "low", so creation order alone cannot produce the expected
        // sequence.
        foreach (var (name, order) in new[] { ("high", 9), ("low", 1) })
            world.Sprite(name, Vector2.Zero, order).GetComponent<SpriteRenderer>()!.Sprite = new Sprite(name, name + ".png", 10, 10);
        var system = Effect(world, s => { s.BurstCount = 3; s.SortingOrder = 5; });
        // Shares order 5 with the particles but is created after them, so the tie must go to the
        // earlier object.
        world.Sprite("same order, later", Vector2.Zero, 5).GetComponent<SpriteRenderer>()!.Sprite = new Sprite("later", "later.png", 10, 10);
        world.Step(TestWorlds.Frame);

        Assert.Equal(new[] { "low", "dot", "dot", "dot", "later", "high" }, Drawn(world).Select(i => i.Sprite!.Name));

        system.GameObject.SetActive(false);
        Assert.Equal(new[] { "low", "later", "high" }, Drawn(world).Select(i => i.Sprite!.Name));
        Assert.False(world.HasRunningWork);
    }

    [Fact]
    public void A_steady_stream_of_particles_allocates_nothing()
    {
        var world = TestWorlds.Create();
        var system = Effect(world, s =>
        {
            s.Emitting = true;
            s.EmitRate = 120f;
            s.Lifetime = 0.5f;
            s.LifetimeJitter = 0.1f;
            // Above the roughly 60 alive at once (120 × 0.5), so the cap does not shape the count.
            s.MaxParticles = 100;
            s.Colors = new[] { Color.White, Color.FromHex("#FFD23F"), Color.FromHex("#3FA9F5") };
            s.Gravity = new(0, -4);
            s.Drag = 0.5f;
            s.SpinDegreesPerSecond = 180f;
            s.StartSize = 0.3f;
            s.EndSize = 0.1f;
        });
        var builder = new DrawListBuilder(world);
        // Shared by all frames, so storage grown during the 300 warm-up frames is reused in the
        // 300 measured ones.
        var list = new DrawList();

        var allocated = Allocations.OverFrames(300, () =>
        {
            world.Step(TestWorlds.Frame);
            builder.Build(list);
        });

        Assert.Equal(0, allocated);
        Assert.InRange(system.LiveCount, 45, 75); // 120 a second living about half a second
    }

    [Theory]
    [InlineData(0f, 0, 0)]      // a lively start that stops: nothing left, and nothing keeps the frames coming
    [InlineData(20f, 15, 25)]   // a lively start that settles: 20 a second living about a second
    public void A_lively_start_settles_to_the_rate_after_it(float rateAfter, int fewest, int most)
    {
        var world = TestWorlds.Create();
        var system = Effect(world, s =>
        {
            s.Emitting = true;
            s.EmitRate = 200f;
            s.EmitSeconds = 1f;
            s.EmitRateAfter = rateAfter;
            s.Lifetime = 1f;
            s.MaxParticles = 400;
        });

        for (var t = 0f; t < 0.5f; t += TestWorlds.Frame) world.Step(TestWorlds.Frame);
        Assert.InRange(system.LiveCount, 80, 120); // 200 a second for half a second
        // Reaches about 3 s in all: the fast rate ends at 1 s and its last particles die near 2 s,
        // leaving only those of the later rate.
        for (var t = 0f; t < 2.5f; t += TestWorlds.Frame) world.Step(TestWorlds.Frame);
        Assert.InRange(system.LiveCount, fewest, most);
        // Emitting is still true here, so a rate of zero after the start must by itself let the
        // world go idle.
        Assert.Equal(rateAfter > 0f, world.HasRunningWork);
    }
}
