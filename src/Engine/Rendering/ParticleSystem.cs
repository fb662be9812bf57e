using System.Numerics;

namespace TileTiers.Engine;

/// <summary>
/// Confetti, fireworks and sparkles: small sprites that leave from around the object's position
/// and then fly on their own in world space (moving the object later leaves them where they are).
/// They advance in game time, so a paused game holds them still, and live only while the system
/// is active and enabled. The pool is made once, <see cref="MaxParticles"/> long, and emitting
/// into a full pool drops the extra particles, so a running effect allocates nothing.
/// The whole system takes one place in the drawing order, like a sprite renderer.
/// </summary>
public sealed class ParticleSystem : Component, IWorldDrawable
{
    Particle[] pool = Array.Empty<Particle>();
    int live;
    float emissionOwed;
    float emittingFor;
    int sortingOrder;
    long registration;

    public Sprite? Sprite { get; set; }

    /// <summary>Each particle takes one of these tints at random; none means white.</summary>
    public Color[] Colors { get; set; } = { Color.White };

    public int SortingOrder
    {
        get => sortingOrder;
        set => WorldDrawables.SetSortingOrder(this, ref sortingOrder, value);
    }

    /// <summary>Seconds each particle lives, give or take up to <see cref="LifetimeJitter"/> seconds.</summary>
    public float Lifetime { get; set; } = 1f;
    public float LifetimeJitter { get; set; }

    /// <summary>Size in world units (the sprite's longer side) at birth and at the end of life.</summary>
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.2f;

    /// <summary>Launch speed in world units per second, give or take up to <see cref="SpeedJitter"/>.</summary>
    public float Speed { get; set; } = 3f;
    public float SpeedJitter { get; set; }

    /// <summary>The middle of the launch directions (0 = right, 90 = up) and the full width of the fan around it.</summary>
    public float DirectionDegrees { get; set; } = 90f;
    public float SpreadDegrees { get; set; } = 360f;

    /// <summary>World units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>How quickly the speed dies away: the velocity shrinks by e^(−Drag × seconds).</summary>
    public float Drag { get; set; }

    /// <summary>Each particle spins at a random rate up to this, either way; spinning ones start at a random angle.</summary>
    public float SpinDegreesPerSecond { get; set; }

    /// <summary>The closing fraction of each life (0 … 1) over which the particle fades out.</summary>
    public float FadeOutFraction { get; set; } = 0.3f;

    /// <summary>Half-extents of the box around the emitting point where particles are born.</summary>
    public Vector2 EmitArea { get; set; }

    /// <summary>Particles let go at once when the system starts.</summary>
    public int BurstCount { get; set; }

    /// <summary>Particles per second of game time while <see cref="Emitting"/>, for the first <see cref="EmitSeconds"/>.</summary>
    public float EmitRate { get; set; }
    public bool Emitting { get; set; }

    /// <summary>How long, in game seconds from the start, particles come at <see cref="EmitRate"/>; after that at <see cref="EmitRateAfter"/>.</summary>
    public float EmitSeconds { get; set; } = float.PositiveInfinity;

    /// <summary>Particles per second once <see cref="EmitSeconds"/> have passed: a lively start can settle to a calm one, or stop.</summary>
    public float EmitRateAfter { get; set; }

    float CurrentRate => emittingFor < EmitSeconds ? EmitRate : EmitRateAfter;

    /// <summary>The size of the pool; changing it makes a new pool at the next emission.</summary>
    public int MaxParticles { get; set; } = 200;

    public int LiveCount => live;

    long IWorldDrawable.Registration { get => registration; set => registration = value; }

    /// <summary>Particles in flight, or more on the way: the host keeps frames coming.</summary>
    internal bool HasWork => (live > 0 || (Emitting && CurrentRate > 0f)) && IsActiveAndEnabled;

    internal ReadOnlySpan<Particle> Particles => pool.AsSpan(0, live);

    /// <summary>Lets <paramref name="count"/> particles go at once around <paramref name="at"/> (a world point; the object's position by default).</summary>
    public void Burst(int count, Vector2? at = null)
    {
        if (count <= 0 || !IsActiveAndEnabled) return;
        EnsurePool();
        var position = Transform.Position;
        var centre = at ?? new Vector2(position.X, position.Y);
        var before = live;
        while (count-- > 0 && live < pool.Length) pool[live++] = ParticleSpawner.Spawn(this, centre, position.Z);
        if (live != before) MarkDrawChanged();
    }

    protected override void Start()
    {
        EnsurePool();
        Burst(BurstCount);
    }

    protected override void Update()
    {
        var delta = World.Clock.DeltaTime;
        if (delta <= 0f) return;
        var hadParticles = live > 0;
        Advance(delta);
        var rate = CurrentRate;
        if (Emitting) emittingFor += delta;
        if (Emitting && rate > 0f)
        {
            emissionOwed += rate * delta;
            var due = (int)emissionOwed;
            emissionOwed -= due;
            Burst(due);
        }
        if (hadParticles || live > 0) MarkDrawChanged();
    }

    protected override void OnDisable()
    {
        if (live > 0) MarkDrawChanged();
        live = 0;
        emissionOwed = 0f;
    }

    /// <summary>Ages, pushes and turns every particle; the expired leave and the rest keep their order.</summary>
    void Advance(float delta)
    {
        var drag = Drag > 0f ? MathF.Exp(-Drag * delta) : 1f;
        var pull = Gravity * delta;
        var kept = 0;
        for (var i = 0; i < live; i++)
        {
            ref var p = ref pool[i];
            p.Age += delta;
            if (p.Age >= p.Life) continue;
            p.Velocity = (p.Velocity + pull) * drag;
            p.Position += p.Velocity * delta;
            p.RotationDegrees += p.SpinDegreesPerSecond * delta;
            if (kept != i) pool[kept] = p;
            kept++;
        }
        live = kept;
    }

    void EnsurePool()
    {
        var size = Math.Max(0, MaxParticles);
        if (pool.Length == size) return;
        var resized = new Particle[size];
        live = Math.Min(live, size);
        Array.Copy(pool, resized, live);
        pool = resized;
    }

    /// <summary>The size a particle is drawn at, from <see cref="StartSize"/> to <see cref="EndSize"/> over its life.</summary>
    internal float SizeOf(in Particle p) => StartSize + (EndSize - StartSize) * p.Progress;

    /// <summary>Its tint, faded over the last <see cref="FadeOutFraction"/> of its life.</summary>
    internal Color ColorOf(in Particle p)
    {
        if (FadeOutFraction <= 0f) return p.Color;
        var fade = Math.Clamp((1f - p.Progress) / FadeOutFraction, 0f, 1f);
        return p.Color.WithAlpha(p.Color.A * fade);
    }
}
