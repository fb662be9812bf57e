using TileTiers.Game.Boards;
using TileTiers.Game.Core;

namespace TileTiers.Game.Levels;

/// <summary>Shows a free pair: both tiles glow for 3 s and shake. Showing the same pair again costs nothing.</summary>
public sealed class HintButton : SupportButton
{
    /// <summary>The level whose board the hint searches.</summary>
    public LevelDriver? Driver;

    public void ShowHint()
    {
        if (!TakesPresses || Driver == null) return;
        Session.Sounds?.PlayHint();
        var board = Driver.Board;
        var pair = board.FreePair();
        if (pair[0].IsEmpty() || pair[1].IsEmpty()) return;
        if (board.TileAt(pair[0]) is LevelTile { IsHinted: true } && board.TileAt(pair[1]) is LevelTile { IsHinted: true })
        {
            ShakeHint(board, pair);
            return;
        }
        SetHintData(board, pair);
        ShakeHint(board, pair);
        UseOne();
    }

    static void SetHintData(Board board, Cell[] pair)
    {
        foreach (var v in pair) (board.TileAt(v) as LevelTile)?.ShowHint(true);
    }

    static void ShakeHint(Board board, Cell[] pair)
    {
        board.ShakeTileAt(pair[0]);
        board.ShakeTileAt(pair[1]);
    }
}
