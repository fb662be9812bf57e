using TileTiers.Engine;

namespace TileTiers.Game.Frontend;

/// <summary>Shows one of its pictures, drawn at random when it starts.</summary>
public sealed class RandomSpriteInList : Component
{
    public Sprite?[] arrSprite = Array.Empty<Sprite?>();

    protected override void Start()
    {
        if (arrSprite.Length == 0) return;
        RandomBackground.ShowPicture(GameObject, arrSprite[World.Random.Range(0, arrSprite.Length)]);
    }
}
