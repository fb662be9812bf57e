namespace TileTiers.Game.Boards;

// The free-tile rule: a tile is free when nothing of a higher layer lies on it and it is not
// hemmed in on both sides in its own layer. Reads only the value grids; never allocates.
public sealed partial class Board
{
    public bool HasTileAt(int layer, int x, int y) =>
        layer < LayerCount && Layout.IsInside(layer, x, y) && cellValue[BoardLayout.CellIndex(layer, x, y)] > 0;

    public bool IsFree(Cell v) => IsFree(v.Layer, v.Row, v.Column);

    public bool IsFree(int m, int x, int y)
    {
        for (var above = m + 1; above < Layout.Layers; above++)
        {
            var covered = Layout.Cover == CoverRule.SameCell || ((above ^ m) & 1) == 0
                ? HasTileAt(above, x, y)
                : SquareHolds(above, x, y);
            if (covered) return false;
        }
        return !IsHemmedIn(m, x, y);
    }

    /// <summary>Left side first; the right side only when the left holds a tile.</summary>
    public bool IsHemmedIn(int m, int x, int y)
    {
        if (Layout.Side == SideRule.SameRow) return HasTileAt(m, x, y - 1) && HasTileAt(m, x, y + 1);
        // Odd columns sit half a row lower: they touch rows x and x+1 of their neighbours,
        // even columns touch rows x−1 and x.
        var r = (y & 1) == 1 ? x : x - 1;
        return (HasTileAt(m, r, y - 1) || HasTileAt(m, r + 1, y - 1))
            && (HasTileAt(m, r, y + 1) || HasTileAt(m, r + 1, y + 1));
    }

    /// <summary>Offset layers: any of the four cells of <paramref name="layer"/> that can lie on (x, y) of the other parity.</summary>
    // With b = 1 on an odd layer and 0 on an even one: (x−b, y−b), (x−b, y+1−b), (x+1−b, y−b), (x+1−b, y+1−b).
    public bool SquareHolds(int layer, int x, int y)
    {
        var b = layer & 1;
        int r = x - b, c = y - b;
        return HasTileAt(layer, r, c) || HasTileAt(layer, r, c + 1)
            || HasTileAt(layer, r + 1, c) || HasTileAt(layer, r + 1, c + 1);
    }
}
