/*
 * Start builds one particle system per colour pair as a child of this object, and Update then
 * counts down on the game clock and bursts them in turn at random points. Launching ends once the
 * elapsed time passes the limit, while sparks already out live on.
 */
using System.Numerics;
using TileTiers.Engine;

namespace TileTiers.Game.Frontend;

/// <summary>Fireworks: a burst of coloured sparks at a random point of the sky every so often, for <see cref="LaunchSeconds"/>.</summary>
public sealed class FireworksShow : Component
{
    static readonly Color[][] Shells =
    {
        new[] { Color.FromHex("#FF5C7A"), Color.FromHex("#FFB3C1") },
        new[] { Color.FromHex("#FFC940"), Color.FromHex("#FFF1B8") },
        new[] { Color.FromHex("#4BA3F2"), Color.FromHex("#C7E6FF") },
        new[] { Color.FromHex("#3FBF8F"), Color.FromHex("#C4F2DF") },
        new[] { Color.FromHex("#A77BF3"), Color.FromHex("#E2D4FF") },
    };

    /// <summary>
    /// Copied into the systems once, in Start, so it must be set before then.
    /// </summary>
    public Sprite? Sprite;
    public float Every = 0.55f;

    /// <summary>How long shells are launched (game seconds from the start); the last ones burst out after it.</summary>
    public float LaunchSeconds = float.PositiveInfinity;
    float launchedFor;
    readonly List<ParticleSystem> shells = new();
    /// <summary>
    /// Begins at zero, so the first shell bursts in the first update.
    /// </summary>
    float untilNext;
    int next;

    protected override void Start()
    {
        foreach (var colors in Shells)
        {
            var p = World.CreateObject("Shell", Transform).AddComponent<ParticleSystem>();
            p.Sprite = Sprite;
            p.Colors = colors;
            p.SortingOrder = 40;
            p.SpreadDegrees = 360;
            p.Speed = 3.4f;
            p.SpeedJitter = 1.2f;
            p.Gravity = new Vector2(0, -1.6f);
            p.Drag = 1.4f;
            p.Lifetime = 1.5f;
            p.LifetimeJitter = 0.4f;
            p.StartSize = 0.45f;
            p.EndSize = 0.12f;
            p.FadeOutFraction = 0.6f;
            p.MaxParticles = 120;
            shells.Add(p);
        }
    }

    protected override void Update()
    {
        untilNext -= World.Clock.DeltaTime;
        launchedFor += World.Clock.DeltaTime;
        if (untilNext > 0f || shells.Count == 0 || launchedFor > LaunchSeconds) return;
        // Restarts from the full interval, dropping any overshoot: with 0.55 s and a 2.6 s limit,
        // about five shells go up.
        untilNext = Every;
        var at = Transform.Position;
        var point = new Vector2(at.X + World.Random.Range(-3.5f, 3.5f), at.Y + World.Random.Range(-1f, 5.5f));
        // Round robin: a system's turn returns after 5 × 0.55 = 2.75 s, past its sparks' 1.5 s
        // base lifetime.
        shells[next++ % shells.Count].Burst(50, point);
    }
}
