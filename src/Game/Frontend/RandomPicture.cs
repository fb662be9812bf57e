using TileTiers.Engine;

namespace TileTiers.Game.Frontend;

/// <summary>Shows one of its pictures, drawn at random when it starts.</summary>
public sealed class RandomPicture : Component
{
    public Sprite?[] Sprites = Array.Empty<Sprite?>();

    protected override void Start()
    {
        if (Sprites.Length == 0) return;
        RandomBackground.ShowPicture(GameObject, Sprites[World.Random.Range(0, Sprites.Length)]);
    }
}
