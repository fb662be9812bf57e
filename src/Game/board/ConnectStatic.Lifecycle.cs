using TileTiers.Engine;

namespace TileTiers.Game.Board;

// Building and emptying the board of a level.
public static partial class ConnectStatic
{
    public static void create_EmptyMatrix_Easy() => CreateEmpty(BoardLayout.Easy);
    public static void create_EmptyMatrix_Medium() => CreateEmpty(BoardLayout.Medium);
    public static void create_EmptyMatrix_Hard() => CreateEmpty(BoardLayout.Hard);
    public static void create_EmptyMatrix_Master() => CreateEmpty(BoardLayout.Master);

    public static void clearData_Easy() => Clear(BoardLayout.Easy);
    public static void clearData_Medium() => Clear(BoardLayout.Medium);
    public static void clearData_Hard() => Clear(BoardLayout.Hard);
    public static void clearData_Master() => Clear(BoardLayout.Master);

    public static void destroyObjectAt_Easy(VectorUnit v) => DestroyObjectAt(v);
    public static void destroyObjectAt_Medium(VectorUnit v) => DestroyObjectAt(v);
    public static void destroyObjectAt_Hard(VectorUnit v) => DestroyObjectAt(v);
    public static void destroyObjectAt_Master(VectorUnit v) => DestroyObjectAt(v);

    /// <summary>An empty board of the layout; the dealt values are left for the deal to replace.</summary>
    public static void CreateEmpty(BoardLayout l)
    {
        layout = l;
        Allocate(l.Layers);
        arrObject = new List<IBoardTile>();
        lengthUnitsAllMatrix = new int[l.Layers];
        amountUnit = 0;
        vectorUnit1 = new VectorUnit();
        vectorUnit2 = new VectorUnit();
    }

    /// <summary>
    /// Destroys every tile (cells visited layer, row, column ascending, skipping cells the layout
    /// lacks) and drops the grids. The totals keep their last values.
    /// </summary>
    public static void Clear(BoardLayout l)
    {
        var layers = Math.Min(layerCount, l.Layers);
        for (var m = 0; m < layers; m++)
            for (var x = 0; x < l.RowsOf(m); x++)
                for (var y = 0; y < l.ColsOf(m); y++)
                    if (!l.Lacks(m, x, y)) DestroyObjectAt(new VectorUnit(m, x, y));
        Allocate(0);
        lengthUnitsAllMatrix = null;
        arrValueDefault = null;
        arrObject.Clear();
        vectorUnit1 = new VectorUnit();
        vectorUnit2 = new VectorUnit();
    }

    /// <summary>Destroys the cell's tile (gone at the end of the frame) and clears its value.</summary>
    public static void DestroyObjectAt(VectorUnit v)
    {
        var i = Index(v);
        var tile = cellObject[i];
        if (tile != null)
        {
            cellObject[i] = null;
            tile.GameObject.World.Destroy(tile.GameObject);
        }
        cellValue[i] = 0;
    }
}
