using TileTiers.Engine;

namespace TileTiers.Game.Frontend;

/// <summary>The game-over panel: one of its pictures, moved to its marker, the first time the panel shows.</summary>
public sealed class GameOverPicture : Component
{
    public Sprite?[] SpritesGameOver = Array.Empty<Sprite?>();
    public UIImage? ImageGameOver;
    public UIRect? ImageGameOverPosition;

    protected override void Start()
    {
        if (ImageGameOver == null) return;
        if (SpritesGameOver.Length > 0) ImageGameOver.Sprite = SpritesGameOver[World.Random.Range(0, SpritesGameOver.Length)];
        if (ImageGameOverPosition != null) ImageGameOver.Rect.MoveTo(ImageGameOverPosition.CanvasPosition, 1f);
    }
}
