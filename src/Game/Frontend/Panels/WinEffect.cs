using TileTiers.Engine;

namespace TileTiers.Game.Frontend;

/// <summary>Plays one of its effects, drawn at random, the first time the holder shows.</summary>
public sealed class WinEffect : Component
{
    public Template?[] Effects = Array.Empty<Template?>();

    protected override void Start()
    {
        if (Effects.Length == 0) return;
        World.Instantiate(Effects[World.Random.Range(0, Effects.Length)], Transform);
    }
}
