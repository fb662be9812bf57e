namespace TileTiers.Game.Boards;

// Local re-evaluation of free states: after a row is placed and after a tile is removed. Only
// the cells whose state can have changed are visited; there is no full-board pass.
public sealed partial class Board
{
    /// <summary>Asks the tile in the cell, when there is one, to work out, show and store its free state.</summary>
    public void Reevaluate(int layer, int x, int y)
    {
        if (HasTileAt(layer, x, y)) cellTile[BoardLayout.CellIndex(layer, x, y)]?.CheckFree();
    }

    public void ReevaluateRow(int layer, int row)
    {
        var cols = Layout.ColsOf(layer);
        for (var y = 0; y < cols; y++)
            if (!Layout.Lacks(layer, row, y)) Reevaluate(layer, row, y);
    }

    /// <summary>After the tile at <paramref name="v"/> was removed: the tiles under it, then its side neighbours.</summary>
    public void ReevaluateAround(Cell v)
    {
        int m = v.Layer, x = v.Row, y = v.Column;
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

    /// <summary>Offset layers: re-evaluates the tiles among the four cells of <paramref name="layer"/> over or under (x, y).</summary>
    public void ReevaluateSquare(int layer, int x, int y)
    {
        var b = layer & 1;
        int r = x - b, c = y - b;
        Reevaluate(layer, r, c);
        Reevaluate(layer, r, c + 1);
        Reevaluate(layer, r + 1, c);
        Reevaluate(layer, r + 1, c + 1);
    }
}
