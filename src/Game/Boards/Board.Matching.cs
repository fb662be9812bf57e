using TileTiers.Engine;

namespace TileTiers.Game.Boards;

// Taps on tiles and the removal of a matched pair.
public sealed partial class Board
{
    /// <summary>
    /// A tap on a tile that takes taps: it becomes the first of a pair (glowing), completes a pair
    /// with the first one (both are removed), or, showing another picture, takes the first one's place.
    /// </summary>
    public PairStep Tap(IBoardTile tile)
    {
        var step = Selection.Tap(tile, ValueAt(tile.Cell), out var first);
        switch (step)
        {
            case PairStep.First:
                tile.ShowSelected(true);
                break;
            case PairStep.Switched:
                SwitchOffGlow(first);
                tile.ShowSelected(true);
                break;
            case PairStep.Pair:
                first!.LeaveBoard();
                tile.LeaveBoard();
                RemovePair(first.Cell, tile.Cell);
                break;
        }
        return step;
    }

    /// <summary>Switches off the glow of the selected tile still on the board and ends the selection.</summary>
    public void EndSelection()
    {
        SwitchOffGlow(Selection.First);
        Selection.Clear();
    }

    void SwitchOffGlow(IBoardTile? tile)
    {
        if (tile == null || tile.Cell.IsEmpty() || tile.Cell.Layer >= LayerCount) return;
        if (TileAt(tile.Cell) == tile) tile.ShowSelected(false);
    }

    /// <summary>
    /// Removes the pair in cells <paramref name="first"/> and <paramref name="second"/>: hands both tiles
    /// to the driver's match animation, clears the cells, frees the tiles around them, then declares
    /// the win or asks for a shuffle when no free pair is left.
    /// </summary>
    public void RemovePair(Cell first, Cell second)
    {
        var c1 = new Cell(first);
        var c2 = new Cell(second);
        var o1 = TileAt(c1);
        var o2 = TileAt(c2);
        Selection.Clear();
        if (o1 == null || o2 == null || c1.SameAs(c2))
        {
            // A stale selection must not take counts down for tiles that are not there.
            DevLog.Error($"No pair of tiles at {c1} and {c2}; nothing is removed.");
            return;
        }
        Driver?.PlayMatch(o1.GameObject, o2.GameObject);
        ClearCell(c1);
        ClearCell(c2);
        TilesPerLayer[c1.Layer]--;
        TilesPerLayer[c2.Layer]--;
        Tiles.Remove(o1);
        Tiles.Remove(o2);
        ReevaluateAround(c1);
        ReevaluateAround(c2);
        TileCount -= 2;
        if (TileCount <= 0)
        {
            Driver?.Win();
            return;
        }
        if (!FindPair(out _, out _)) Driver?.StartShuffle();
    }

    void ClearCell(Cell v)
    {
        var i = Index(v);
        cellTile[i] = null;
        cellValue[i] = 0;
        cellFree[i] = false;
    }
}
