using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;

using TileTiers.Game.ScoreModes;

namespace TileTiers.Game.Endless;

/// <summary>A rising tile of the Endless mode: any tile in play takes a touch.</summary>
public sealed class EndlessTile : ScoreModeTile
{
    public EndlessDriver Manager = null!;

    protected override ScoreModeDriver Driver => Manager;

    /// <summary>Shows the picture and sets the tile rising to the end marker's height.</summary>
    public void Place(int value, Sprite? picture, float endPositionY, EndlessDriver driver, float timeMove)
    {
        this.Picture = value;
        PictureRenderer.Sprite = picture;
        Manager = driver;
        MoveToEndPosition(endPositionY, timeMove);
    }

    /// <summary>Straight up at one speed; every tile rises alike, whatever height it starts from.</summary>
    public void MoveToEndPosition(float endPosition, float timeMove) =>
        Transform.MoveYTo(endPosition, timeMove).SetEase(Ease.Linear);

    protected override void OnTouchDown()
    {
        if (Session.IsPaused || IsSelected) return;
        Select();
        Session.Sounds?.PlayTap();
    }

    /// <summary>Drawn above the tiles still rising while the pair flies away.</summary>
    public override void LeavePlay()
    {
        base.LeavePlay();
        FaceRenderer.SortingOrder += 10;
        PictureRenderer.SortingOrder += 10;
    }
}
