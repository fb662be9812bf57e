using TileTiers.Game.Core;

namespace TileTiers.Game.Board;

// The free-tile rule: a tile is free when nothing of a higher layer lies on it and it is not
// hemmed in on both sides in its own layer. Reads only the value grids; never allocates.
public static partial class ConnectStatic
{
    public static bool hasUnitAt_Easy(int matrix, int x, int y) => HasUnitAt(BoardLayout.Easy, matrix, x, y);
    public static bool hasUnitAt_Medium(int matrix, int x, int y) => HasUnitAt(BoardLayout.Medium, matrix, x, y);
    public static bool hasUnitAt_Hard(int matrix, int x, int y) => HasUnitAt(BoardLayout.Hard, matrix, x, y);
    public static bool hasUnitAt_Master(int matrix, int x, int y) => HasUnitAt(BoardLayout.Master, matrix, x, y);

    public static bool checkHasUnitLeftRight_Easy(VectorUnit v) => IsHemmedIn(BoardLayout.Easy, v.matrix, v.x, v.y);
    public static bool checkHasUnitLeftRight_Medium(VectorUnit v) => IsHemmedIn(BoardLayout.Medium, v.matrix, v.x, v.y);
    public static bool checkHasUnitLeftRight_Hard(VectorUnit v) => IsHemmedIn(BoardLayout.Hard, v.matrix, v.x, v.y);
    public static bool checkHasUnitLeftRight_Master(VectorUnit v) => IsHemmedIn(BoardLayout.Master, v.matrix, v.x, v.y);

    public static bool isActive_Easy(VectorUnit v) => IsFree(BoardLayout.Easy, v.matrix, v.x, v.y);
    public static bool isActive_Medium(VectorUnit v) => IsFree(BoardLayout.Medium, v.matrix, v.x, v.y);
    public static bool isActive_Hard(VectorUnit v) => IsFree(BoardLayout.Hard, v.matrix, v.x, v.y);
    public static bool isActive_Master(VectorUnit v) => IsFree(BoardLayout.Master, v.matrix, v.x, v.y);

    /// <summary>Medium: any of the four cells of <paramref name="matrix"/> that can lie on (x, y) of the other parity.</summary>
    public static bool check_Square_Matrix_Above_Medium(int matrix, int x, int y) => SquareHolds(BoardLayout.Medium, matrix, x, y);

    /// <summary>The free rule of the layout <see cref="GameStatic.modeGame"/> names; none for the score modes.</summary>
    public static bool? IsActiveForMode(VectorUnit v) => GameStatic.modeGame switch
    {
        ModeGame.Easy => isActive_Easy(v),
        ModeGame.Medium => isActive_Medium(v),
        ModeGame.Hard => isActive_Hard(v),
        ModeGame.Master => isActive_Master(v),
        _ => null,
    };

    public static bool HasUnitAt(BoardLayout l, int matrix, int x, int y) =>
        l.IsInside(matrix, x, y) && cellValue[BoardLayout.CellIndex(matrix, x, y)] > 0;

    public static bool IsFree(BoardLayout l, int m, int x, int y)
    {
        for (var above = m + 1; above < l.Layers; above++)
        {
            var covered = l.Cover == CoverRule.SameCell || ((above ^ m) & 1) == 0
                ? HasUnitAt(l, above, x, y)
                : SquareHolds(l, above, x, y);
            if (covered) return false;
        }
        return !IsHemmedIn(l, m, x, y);
    }

    /// <summary>Left side first; the right side only when the left holds a tile.</summary>
    public static bool IsHemmedIn(BoardLayout l, int m, int x, int y)
    {
        if (l.Side == SideRule.SameRow) return HasUnitAt(l, m, x, y - 1) && HasUnitAt(l, m, x, y + 1);
        // Odd columns sit half a row lower: they touch rows x and x+1 of their neighbours,
        // even columns touch rows x−1 and x.
        var r = (y & 1) == 1 ? x : x - 1;
        return (HasUnitAt(l, m, r, y - 1) || HasUnitAt(l, m, r + 1, y - 1))
            && (HasUnitAt(l, m, r, y + 1) || HasUnitAt(l, m, r + 1, y + 1));
    }

    // With b = 1 on an odd layer and 0 on an even one: (x−b, y−b), (x−b, y+1−b), (x+1−b, y−b), (x+1−b, y+1−b).
    static bool SquareHolds(BoardLayout l, int matrix, int x, int y)
    {
        var b = matrix & 1;
        int r = x - b, c = y - b;
        return HasUnitAt(l, matrix, r, c) || HasUnitAt(l, matrix, r, c + 1)
            || HasUnitAt(l, matrix, r + 1, c) || HasUnitAt(l, matrix, r + 1, c + 1);
    }
}
