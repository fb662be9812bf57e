using System.Numerics;
using TileTiers.Engine;

namespace TileTiers.Game.Frontend;

/// <summary>
/// The celebrations a win can play, as particle templates: confetti raining from the top, fireworks
/// bursting in the sky, and sparkles twinkling over the board. Each plays by itself once created: a
/// lively few seconds while the panel comes in, then calm (the confetti and the fireworks are over,
/// the sparkles keep twinkling gently), so a player who stays on the panel is not looking at, nor
/// paying the power for, a celebration that never ends.
/// </summary>
public static class WinEffects
{
    /// <summary>
    /// These names tie Register to All; a new effect needs a name, a registration and an entry in
    /// All.
    /// </summary>
    public const string Confetti = "Effects/Confetti";
    public const string Fireworks = "Effects/Fireworks";
    public const string Sparkles = "Effects/Sparkles";

    static readonly Color[] Festive =
    {
        Color.FromHex("#FF5C7A"), Color.FromHex("#FFC940"), Color.FromHex("#3FBF8F"),
        Color.FromHex("#4BA3F2"), Color.FromHex("#A77BF3"), Color.FromHex("#FF9A3D"),
    };

    /// <summary>Seconds of the lively start: confetti keeps falling from the top, shells keep bursting, sparkles come thick.</summary>
    public const float ConfettiSeconds = 1.2f, FireworksSeconds = 2.6f, SparklesLivelySeconds = 2.5f;

    /// <summary>Sparkles a second once the start is over: a few twinkling at a time.</summary>
    public const float SparklesCalmRate = 3f;

    /// <summary>Draws above every tile, even one flying off.</summary>
    const int EffectOrder = 40;

    public static void Register(ResourceLoader resources)
    {
        // The method itself is handed over, not its result: there is no world here to build in
        // yet.
        resources.RegisterTemplate(Confetti, BuildConfetti);
        resources.RegisterTemplate(Fireworks, BuildFireworks);
        resources.RegisterTemplate(Sparkles, BuildSparkles);
    }

    /// <summary>
    /// An entry may be null, as the return type allows, so the array's length doesn't tell how many
    /// effects were found.
    /// </summary>
    public static Template?[] All(ResourceLoader resources) =>
        new[] { resources.LoadTemplate(Confetti), resources.LoadTemplate(Fireworks), resources.LoadTemplate(Sparkles) };

    static GameObject BuildConfetti(World world)
    {
        var go = world.CreateObject("Confetti");
        var res = world.Services.Resources;
        for (var i = 0; i < 2; i++)
        {
            var layer = world.CreateObject("Confetti " + i, go.Transform);
            layer.Transform.LocalPosition = new Vector3(0, 9.5f, 0);
            var p = layer.AddComponent<ParticleSystem>();
            p.Sprite = res.LoadSprite("UI/Confetti" + i * 2) ?? res.LoadSprite("UI/Confetti0");
            p.Colors = Festive;
            p.SortingOrder = EffectOrder;
            p.EmitArea = new Vector2(5.5f, 0.3f);
            p.DirectionDegrees = -90;
            p.SpreadDegrees = 30;
            p.Speed = 2.5f;
            p.SpeedJitter = 1.5f;
            p.Gravity = new Vector2(0, -2.2f);
            p.Drag = 0.6f;
            p.SpinDegreesPerSecond = 360;
            p.Lifetime = 3.2f;
            p.LifetimeJitter = 0.6f;
            p.StartSize = 0.32f;
            p.EndSize = 0.28f;
            p.FadeOutFraction = 0.2f;
            p.BurstCount = 60;
            p.EmitRate = 40;
            p.EmitSeconds = ConfettiSeconds;
            p.Emitting = true;
            p.MaxParticles = 320;
        }
        return go;
    }

    static GameObject BuildFireworks(World world)
    {
        var go = world.CreateObject("Fireworks");
        var show = go.AddComponent<FireworksShow>();
        show.Sprite = world.Services.Resources.LoadSprite("UI/Sparkle");
        show.LaunchSeconds = FireworksSeconds;
        return go;
    }

    static GameObject BuildSparkles(World world)
    {
        var go = world.CreateObject("Sparkles");
        var p = go.AddComponent<ParticleSystem>();
        p.Sprite = world.Services.Resources.LoadSprite("UI/Sparkle");
        p.Colors = new[] { Color.White, Color.FromHex("#FFE89A"), Color.FromHex("#BFE8FF") };
        p.SortingOrder = EffectOrder;
        p.EmitArea = new Vector2(4.6f, 6f);
        p.DirectionDegrees = 90;
        p.SpreadDegrees = 360;
        p.Speed = 0.3f;
        p.SpeedJitter = 0.3f;
        p.SpinDegreesPerSecond = 120;
        p.Lifetime = 1.4f;
        p.LifetimeJitter = 0.6f;
        p.StartSize = 0.9f;
        p.EndSize = 0.1f;
        p.FadeOutFraction = 0.5f;
        p.BurstCount = 40;
        p.EmitRate = 45;
        p.EmitSeconds = SparklesLivelySeconds;
        p.EmitRateAfter = SparklesCalmRate;
        p.Emitting = true;
        p.MaxParticles = 200;
        return go;
    }
}
