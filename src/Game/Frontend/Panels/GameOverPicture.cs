using TileTiers.Engine;

namespace TileTiers.Game.Frontend;

/// <summary>
/// The game-over panel: one of its pictures, moved to its marker, the first time the panel shows;
/// the glad picture instead when the game ended on a new best score.
/// </summary>
public sealed class GameOverPicture : Component
{
    public Sprite?[] SpritesGameOver = Array.Empty<Sprite?>();
    public Sprite? SpriteNewBest;

    /// <summary>Set before the panel shows: the game just ended set a new best score.</summary>
    public bool IsNewBest;
    public UIImage? ImageGameOver;
    public UIRect? ImageGameOverPosition;

    protected override void Start()
    {
        if (ImageGameOver == null) return;
        if (IsNewBest && SpriteNewBest != null) ImageGameOver.Sprite = SpriteNewBest;
        else if (SpritesGameOver.Length > 0) ImageGameOver.Sprite = SpritesGameOver[World.Random.Range(0, SpritesGameOver.Length)];
        if (ImageGameOverPosition != null) ImageGameOver.Rect.MoveTo(ImageGameOverPosition.CanvasPosition, 1f);
    }
}
