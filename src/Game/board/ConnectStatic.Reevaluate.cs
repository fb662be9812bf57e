namespace TileTiers.Game.Board;

// Local re-evaluation of free states: after a row is placed and after a tile is removed. Only
// the cells whose state can have changed are visited; there is no full-board pass.
public static partial class ConnectStatic
{
    public static void checkActiveObjectAtVector_Easy(int matrix, int x, int y) => Reevaluate(BoardLayout.Easy, matrix, x, y);
    public static void checkActiveObjectAtVector_Medium(int matrix, int x, int y) => Reevaluate(BoardLayout.Medium, matrix, x, y);
    public static void checkActiveObjectAtVector_Hard(int matrix, int x, int y) => Reevaluate(BoardLayout.Hard, matrix, x, y);
    public static void checkActiveObjectAtVector_Master(int matrix, int x, int y) => Reevaluate(BoardLayout.Master, matrix, x, y);

    public static void checkActiveRow_Easy(int matrix, int row) => ReevaluateRow(BoardLayout.Easy, matrix, row);
    public static void checkActiveRow_Medium(int matrix, int row) => ReevaluateRow(BoardLayout.Medium, matrix, row);
    public static void checkActiveRow_Hard(int matrix, int row) => ReevaluateRow(BoardLayout.Hard, matrix, row);
    public static void checkActiveRow_Master(int matrix, int row) => ReevaluateRow(BoardLayout.Master, matrix, row);

    public static void activeAllUnit_BelowAndLeftRight_Easy(VectorUnit v) => ReevaluateAround(BoardLayout.Easy, v);
    public static void activeAllUnit_BelowAndLeftRight_Medium(VectorUnit v) => ReevaluateAround(BoardLayout.Medium, v);
    public static void activeAllUnit_BelowAndLeftRight_Hard(VectorUnit v) => ReevaluateAround(BoardLayout.Hard, v);
    public static void activeAllUnit_BelowAndLeftRight_Master(VectorUnit v) => ReevaluateAround(BoardLayout.Master, v);

    /// <summary>Medium: re-evaluates the tiles among the four cells of <paramref name="matrix"/> over or under (x, y).</summary>
    public static void active_Square_UnitWith_AbovePosition_Medium(int matrix, int x, int y) =>
        ReevaluateSquare(BoardLayout.Medium, matrix, x, y);

    /// <summary>Re-evaluates the cell when it holds a tile.</summary>
    public static void Reevaluate(BoardLayout l, int matrix, int x, int y)
    {
        if (HasUnitAt(l, matrix, x, y)) checkActiveObectAtVector(matrix, x, y);
    }

    public static void ReevaluateRow(BoardLayout l, int matrix, int row)
    {
        var cols = l.ColsOf(matrix);
        for (var y = 0; y < cols; y++)
            if (!l.Lacks(matrix, row, y)) Reevaluate(l, matrix, row, y);
    }

    /// <summary>After the tile at <paramref name="v"/> was removed: the tiles under it, then its side neighbours.</summary>
    public static void ReevaluateAround(BoardLayout l, VectorUnit v)
    {
        int m = v.matrix, x = v.x, y = v.y;
        for (var below = m - 1; below >= 0; below--)
        {
            if (l.Cover == CoverRule.SameCell || ((below ^ m) & 1) == 0) Reevaluate(l, below, x, y);
            else ReevaluateSquare(l, below, x, y);
        }
        if (l.Side == SideRule.SameRow)
        {
            Reevaluate(l, m, x, y - 1);
            Reevaluate(l, m, x, y + 1);
            return;
        }
        var r = (y & 1) == 1 ? x : x - 1;
        Reevaluate(l, m, r, y - 1);
        Reevaluate(l, m, r + 1, y - 1);
        Reevaluate(l, m, r, y + 1);
        Reevaluate(l, m, r + 1, y + 1);
    }

    static void ReevaluateSquare(BoardLayout l, int matrix, int x, int y)
    {
        var b = matrix & 1;
        int r = x - b, c = y - b;
        Reevaluate(l, matrix, r, c);
        Reevaluate(l, matrix, r, c + 1);
        Reevaluate(l, matrix, r + 1, c);
        Reevaluate(l, matrix, r + 1, c + 1);
    }
}
