using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;

namespace TileTiers.Game.Endless;

/// <summary>A rising tile of the Endless mode: any tile in play takes a touch.</summary>
public sealed class Endless_Unit : ScoreModeUnit
{
    public EndlessManager manager = null!;

    protected override ScoreModeManager Driver => manager;

    /// <summary>Shows the picture and sets the tile rising to the end marker's height.</summary>
    public void setData(int value, Sprite? animal, float endPositionY, EndlessManager endlessManager, float timeMove)
    {
        this.value = value;
        spriteAnimal.Sprite = animal;
        manager = endlessManager;
        moveToEndPosition(endPositionY, timeMove);
    }

    /// <summary>Straight up at one speed; every tile rises alike, whatever height it starts from.</summary>
    public void moveToEndPosition(float endPosition, float timeMove) =>
        Transform.MoveYTo(endPosition, timeMove).SetEase(Ease.Linear);

    protected override void OnTouchDown()
    {
        if (Session.IsPaused || isClicked) return;
        select();
        Session.Sounds?.PlayTap();
    }

    /// <summary>Drawn above the tiles still rising while the pair flies away.</summary>
    public override void setCanNotTap()
    {
        base.setCanNotTap();
        spriteUnit.SortingOrder += 10;
        spriteAnimal.SortingOrder += 10;
    }
}
