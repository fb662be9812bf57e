using System.Numerics;
using TileTiers.Engine;

namespace TileTiers.Game.Board;

/// <summary>
/// The board of the layered level being played: per-layer grids of tiles, picture values
/// (0 = empty) and cached free flags, the tile counts, the two selections, the dealt values and
/// the live tiles. Process-wide; each level rebuilds it. Grids are flat arrays padded to 8 × 9
/// per layer (<see cref="BoardLayout.CellIndex"/>) so the rules read them without allocating.
/// </summary>
public static partial class ConnectStatic
{
    public const float distance_Col = 0.96f;
    public const float distance_Row = 1.33f;
    public const int EASY_ROW = 8, EASY_COL = 9, lengthMatrix_Easy = 6, annimal_Same_Easy = 8;
    public const int Medium_Even_ROW = 8, Medium_Even_COL = 9, Medium_Odd_ROW = 7, Medium_Odd_COL = 8;
    public const int lengthMatrix_Medium = 8, annimal_Same_Medium = 6;
    public const int Hard_ROW_Even = 8, Hard_ROW_Odd = 7, Hard_COL = 9, lengthMatrix_Hard = 8, annimal_Same_Hard = 6;
    public const int Master_ROW = 8, Master_COL_Even = 8, Master_COL_Odd = 9, lengthMatrix_Master = 8, annimal_Same_Master = 4;

    static IBoardTile?[] cellObject = Array.Empty<IBoardTile?>();
    static int[] cellValue = Array.Empty<int>();
    static bool[] cellActive = Array.Empty<bool>();

    /// <summary>The layout of the board built last; none before the first level.</summary>
    public static BoardLayout? layout { get; private set; }

    /// <summary>Layers the board has now (0 before the first level and after clearing).</summary>
    public static int layerCount { get; private set; }

    public static int[]? lengthUnitsAllMatrix;
    public static int amountUnit;
    public static VectorUnit vectorUnit1 = new();
    public static VectorUnit vectorUnit2 = new();
    public static int amountAnimalDifferent;
    public static int[]? arrValueDefault;
    public static List<IBoardTile> arrObject = new();

    /// <summary>No board at all, as at the start of the app (tests start from here).</summary>
    public static void reset()
    {
        layout = null;
        Allocate(0);
        lengthUnitsAllMatrix = null;
        amountUnit = 0;
        vectorUnit1 = new VectorUnit();
        vectorUnit2 = new VectorUnit();
        amountAnimalDifferent = 0;
        arrValueDefault = null;
        arrObject = new List<IBoardTile>();
    }

    static void Allocate(int layers)
    {
        layerCount = layers;
        var cells = layers * BoardLayout.LayerStride;
        cellObject = new IBoardTile?[cells];
        cellValue = new int[cells];
        cellActive = new bool[cells];
    }

    /// <summary>Rows of a layer's grid on the current board.</summary>
    public static int gridRows(int matrix) => Current.RowsOf(matrix);

    /// <summary>Columns of a layer's grid on the current board.</summary>
    public static int gridCols(int matrix) => Current.ColsOf(matrix);

    static BoardLayout Current => layout ?? throw new InvalidOperationException("No board has been built.");

    static int Index(VectorUnit v) => BoardLayout.CellIndex(v.matrix, v.x, v.y);

    // ---- cells ----

    public static IBoardTile? objectAtVector(VectorUnit v) => cellObject[Index(v)];
    public static IBoardTile? objectAtVector(int matrix, int x, int y) => cellObject[BoardLayout.CellIndex(matrix, x, y)];
    public static void setObjectAtVector(VectorUnit v, IBoardTile? tile) => cellObject[Index(v)] = tile;
    public static int valueAtVector(VectorUnit v) => cellValue[Index(v)];
    public static int valueAtVector(int matrix, int x, int y) => cellValue[BoardLayout.CellIndex(matrix, x, y)];
    public static void setValueAtVector(VectorUnit v, int value) => cellValue[Index(v)] = value;
    public static void setActiveAtVector(VectorUnit v, bool isActive) => cellActive[Index(v)] = isActive;

    /// <summary>The cached free flag of a cell (what the pair search reads).</summary>
    public static bool activeAtVector(int matrix, int x, int y) => cellActive[BoardLayout.CellIndex(matrix, x, y)];

    /// <summary>Asks the tile in the cell to work out, show and store its free state.</summary>
    public static void checkActiveObectAtVector(int matrix, int x, int y) =>
        cellObject[BoardLayout.CellIndex(matrix, x, y)]?.checkActice();

    // ---- tiles by position in arrObject (the shuffle exchanges pictures through these) ----

    public static Sprite? getSpriteUnit(int index) => arrObject[index].PictureSprite;
    public static void setSpriteUnit(int index, Sprite? sprite) => arrObject[index].PictureSprite = sprite;
    public static int getValueUnit(int index) => valueAtVector(arrObject[index].vectorUnit);
    public static void setValueUnit(int index, int value) => setValueAtVector(arrObject[index].vectorUnit, value);

    // ---- moving a tile: a taking half and a putting half ----

    /// <summary>Moves one tile; a caller moving several takes them all first, then puts each.</summary>
    public static void moveObjectTo(VectorUnit from, VectorUnit to, Vector2 newPosition)
    {
        var value = TakeObjectAt(from, out var tile);
        if (tile != null) PutObjectAt(tile, value, to, newPosition);
    }

    /// <summary>Takes the tile off its cell (none, 0, not free; one fewer in its layer) and returns its value.</summary>
    public static int TakeObjectAt(VectorUnit from, out IBoardTile? tile)
    {
        var i = Index(from);
        tile = cellObject[i];
        if (tile == null) return 0;
        var value = cellValue[i];
        cellObject[i] = null;
        cellValue[i] = 0;
        cellActive[i] = false;
        lengthUnitsAllMatrix![from.matrix]--;
        return value;
    }

    /// <summary>Puts a taken tile into an empty cell, shown free, resting at <paramref name="newPosition"/>.</summary>
    public static void PutObjectAt(IBoardTile tile, int value, VectorUnit to, Vector2 newPosition)
    {
        var i = Index(to);
        if (cellObject[i] != null) throw new InvalidOperationException($"Cell {to} already holds a tile.");
        cellObject[i] = tile;
        cellValue[i] = value;
        cellActive[i] = true;
        lengthUnitsAllMatrix![to.matrix]++;
        tile.vectorUnit = new VectorUnit(to);
        tile.setActive(true);
        tile.currentposition = newPosition;
        tile.setNewLayer(to.matrix);
    }
}
