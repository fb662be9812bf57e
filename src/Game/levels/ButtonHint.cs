using TileTiers.Game.Boards;
using TileTiers.Game.Core;

namespace TileTiers.Game.Levels;

/// <summary>Shows a free pair: both tiles glow for 3 s and shake. Showing the same pair again costs nothing.</summary>
public sealed class ButtonHint : SupportButton
{
    /// <summary>The level whose board the hint searches.</summary>
    public LevelDriver? driver;

    public void clickButtonHint()
    {
        if (!TakesPresses || driver == null) return;
        Session.Sounds?.PlayHint();
        var board = driver.Board;
        var pair = board.FreePair();
        if (pair[0].isEmpty() || pair[1].isEmpty()) return;
        if (board.TileAt(pair[0]) is UnitScript { isHint: true } && board.TileAt(pair[1]) is UnitScript { isHint: true })
        {
            shakeHint(board, pair);
            return;
        }
        setHintData(board, pair);
        shakeHint(board, pair);
        UseOne();
    }

    static void setHintData(Board board, VectorUnit[] arrVectorHint)
    {
        foreach (var v in arrVectorHint) (board.TileAt(v) as UnitScript)?.setHint(true);
    }

    static void shakeHint(Board board, VectorUnit[] arrVectorHint)
    {
        board.ShakeTileAt(arrVectorHint[0]);
        board.ShakeTileAt(arrVectorHint[1]);
    }
}
