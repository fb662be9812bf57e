using TileTiers.Engine;

namespace TileTiers.Game.Frontend;

/// <summary>The game-over panel: one of its pictures, moved to its marker, the first time the panel shows.</summary>
public sealed class PanelGameOver : Component
{
    public Sprite?[] spritesGameOver = Array.Empty<Sprite?>();
    public UIImage? imageGameOver;
    public UIRect? imageGameOverPosition;

    protected override void Start()
    {
        if (imageGameOver == null) return;
        if (spritesGameOver.Length > 0) imageGameOver.Sprite = spritesGameOver[World.Random.Range(0, spritesGameOver.Length)];
        if (imageGameOverPosition != null) imageGameOver.Rect.MoveTo(imageGameOverPosition.CanvasPosition, 1f);
    }
}
