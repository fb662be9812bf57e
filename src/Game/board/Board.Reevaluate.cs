namespace TileTiers.Game.Boards;

// Local re-evaluation of free states: after a row is placed and after a tile is removed. Only
// the cells whose state can have changed are visited; there is no full-board pass.
public sealed partial class Board
{
    /// <summary>Asks the tile in the cell, when there is one, to work out, show and store its free state.</summary>
    public void Reevaluate(int matrix, int x, int y)
    {
        if (HasTileAt(matrix, x, y)) cellTile[BoardLayout.CellIndex(matrix, x, y)]?.checkActice();
    }

    public void ReevaluateRow(int matrix, int row)
    {
        var cols = Layout.ColsOf(matrix);
        for (var y = 0; y < cols; y++)
            if (!Layout.Lacks(matrix, row, y)) Reevaluate(matrix, row, y);
    }

    /// <summary>After the tile at <paramref name="v"/> was removed: the tiles under it, then its side neighbours.</summary>
    public void ReevaluateAround(VectorUnit v)
    {
        int m = v.matrix, x = v.x, y = v.y;
        for (var below = m - 1; below >= 0; below--)
        {
            if (Layout.Cover == CoverRule.SameCell || ((below ^ m) & 1) == 0) Reevaluate(below, x, y);
            else ReevaluateSquare(below, x, y);
        }
        if (Layout.Side == SideRule.SameRow)
        {
            Reevaluate(m, x, y - 1);
            Reevaluate(m, x, y + 1);
            return;
        }
        var r = (y & 1) == 1 ? x : x - 1;
        Reevaluate(m, r, y - 1);
        Reevaluate(m, r + 1, y - 1);
        Reevaluate(m, r, y + 1);
        Reevaluate(m, r + 1, y + 1);
    }

    /// <summary>Offset layers: re-evaluates the tiles among the four cells of <paramref name="matrix"/> over or under (x, y).</summary>
    public void ReevaluateSquare(int matrix, int x, int y)
    {
        var b = matrix & 1;
        int r = x - b, c = y - b;
        Reevaluate(matrix, r, c);
        Reevaluate(matrix, r, c + 1);
        Reevaluate(matrix, r + 1, c);
        Reevaluate(matrix, r + 1, c + 1);
    }
}
