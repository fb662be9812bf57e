using System.Numerics;
using TileTiers.Engine;

namespace TileTiers.Game.Boards;

/// <summary>
/// What the board asks of a tile of a layered level. The tile component implements it; the board
/// only refers to tiles, the scene owns them.
/// </summary>
public interface IBoardTile
{
    /// <summary>The tile's object: destroyed, shaken and animated through it.</summary>
    GameObject GameObject { get; }

    /// <summary>The tile's cell; the board rewrites it when it moves the tile.</summary>
    Cell Cell { get; set; }

    /// <summary>The free state last worked out for the tile.</summary>
    bool IsFree { get; }

    /// <summary>The picture the tile shows (exchanged by the shuffle).</summary>
    Sprite? PictureSprite { get; set; }

    /// <summary>Where the tile rests, and returns to after a shuffle.</summary>
    Vector2 RestingPlace { get; set; }

    /// <summary>
    /// Works out the free state anew: <see cref="Board.IsFree(Cell)"/>, shown with
    /// <see cref="ShowFree"/> and stored with <see cref="Board.SetFreeAt"/>.
    /// </summary>
    void CheckFree();

    /// <summary>Touchable and bright (true) or untouchable and dimmed; leaves <see cref="IsFree"/> alone.</summary>
    void ShowFree(bool isFree);

    /// <summary>Selection glow on or off.</summary>
    void ShowSelected(bool selected);

    /// <summary>A matched tile: no more touches or glow, drawn above every layer while it flies off.</summary>
    void LeaveBoard();

    /// <summary>Drawing order for a tile that now lies on this layer.</summary>
    void DrawOnLayer(int layer);
}
