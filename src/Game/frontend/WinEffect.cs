using TileTiers.Engine;

namespace TileTiers.Game.Frontend;

/// <summary>Plays one of its effects, drawn at random, the first time the holder shows.</summary>
public sealed class WinEffect : Component
{
    public Template?[] arrEffects = Array.Empty<Template?>();

    protected override void Start()
    {
        if (arrEffects.Length == 0) return;
        World.Instantiate(arrEffects[World.Random.Range(0, arrEffects.Length)], Transform);
    }
}
