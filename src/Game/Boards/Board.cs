using System.Numerics;
using TileTiers.Engine;

namespace TileTiers.Game.Boards;

/// <summary>
/// The board of a layered level: per-layer grids of tiles, picture values (0 = empty) and cached
/// free flags, the tile counts, the selection, the dealt values and the live tiles. The level
/// driver owns one per level. Grids are flat arrays padded to 8 × 9 per layer
/// (<see cref="BoardLayout.CellIndex"/>) so the rules read them without allocating.
/// </summary>
public sealed partial class Board
{
    readonly IBoardTile?[] cellTile;
    readonly int[] cellValue;
    readonly bool[] cellFree;
    readonly RandomSource random;

    /// <summary>An empty board of the layout; <paramref name="driver"/> hears of matches, the win and a stuck board.</summary>
    public Board(BoardLayout layout, RandomSource random, IBoardDriver? driver = null)
    {
        Layout = layout;
        this.random = random;
        Driver = driver;
        LayerCount = layout.Layers;
        var cells = LayerCount * BoardLayout.LayerStride;
        cellTile = new IBoardTile?[cells];
        cellValue = new int[cells];
        cellFree = new bool[cells];
        TilesPerLayer = new int[LayerCount];
    }

    public BoardLayout Layout { get; }

    /// <summary>Hears of matches, the win and a stuck board: the level driver that owns the board.</summary>
    public IBoardDriver? Driver { get; set; }

    /// <summary>Layers the board has (0 once it is cleared).</summary>
    public int LayerCount { get; private set; }

    /// <summary>Tiles on each layer.</summary>
    public int[] TilesPerLayer { get; set; }

    /// <summary>Tiles on the board; the win comes when it reaches 0.</summary>
    public int TileCount { get; set; }

    /// <summary>Different pictures of the deal.</summary>
    public int PictureCount { get; private set; }

    /// <summary>The picture values of the deal, one per tile in the order tiles are created.</summary>
    public int[]? DealtValues { get; private set; }

    /// <summary>The live tiles, in the order they were created.</summary>
    public List<IBoardTile> Tiles { get; } = new();

    /// <summary>The tile picked first of a pair, if any.</summary>
    public PairSelection<IBoardTile> Selection { get; } = new();

    static int Index(Cell v) => BoardLayout.CellIndex(v.Layer, v.Row, v.Column);

    // ---- cells ----

    public IBoardTile? TileAt(Cell v) => cellTile[Index(v)];
    public IBoardTile? TileAt(int layer, int x, int y) => cellTile[BoardLayout.CellIndex(layer, x, y)];
    public void SetTileAt(Cell v, IBoardTile? tile) => cellTile[Index(v)] = tile;
    public int ValueAt(Cell v) => cellValue[Index(v)];
    public int ValueAt(int layer, int x, int y) => cellValue[BoardLayout.CellIndex(layer, x, y)];
    public void SetValueAt(Cell v, int value) => cellValue[Index(v)] = value;
    public void SetFreeAt(Cell v, bool isFree) => cellFree[Index(v)] = isFree;

    /// <summary>The cached free flag of a cell (what the pair search reads).</summary>
    public bool FreeFlagAt(int layer, int x, int y) => cellFree[BoardLayout.CellIndex(layer, x, y)];

    /// <summary>A tile added where the level places it: its cell, its value, the counts and the tile list (not yet evaluated).</summary>
    public void AddTile(IBoardTile tile, Cell cell, int value)
    {
        SetTileAt(cell, tile);
        SetValueAt(cell, value);
        TilesPerLayer[cell.Layer]++;
        TileCount++;
        Tiles.Add(tile);
    }

    // ---- moving a tile: a taking half and a putting half ----

    /// <summary>Moves one tile; a caller moving several takes them all first, then puts each.</summary>
    public void MoveTile(Cell from, Cell to, Vector2 newPosition)
    {
        var value = TakeTileAt(from, out var tile);
        if (tile != null) PutTile(tile, value, to, newPosition);
    }

    /// <summary>Takes the tile off its cell (none, 0, not free; one fewer in its layer) and returns its value.</summary>
    public int TakeTileAt(Cell from, out IBoardTile? tile)
    {
        var i = Index(from);
        tile = cellTile[i];
        if (tile == null) return 0;
        var value = cellValue[i];
        cellTile[i] = null;
        cellValue[i] = 0;
        cellFree[i] = false;
        TilesPerLayer[from.Layer]--;
        return value;
    }

    /// <summary>Puts a taken tile into an empty cell, shown free, resting at <paramref name="newPosition"/>.</summary>
    public void PutTile(IBoardTile tile, int value, Cell to, Vector2 newPosition)
    {
        var i = Index(to);
        if (cellTile[i] != null) throw new InvalidOperationException($"Cell {to} already holds a tile.");
        cellTile[i] = tile;
        cellValue[i] = value;
        cellFree[i] = true;
        TilesPerLayer[to.Layer]++;
        tile.Cell = new Cell(to);
        tile.ShowFree(true);
        tile.RestingPlace = newPosition;
        tile.DrawOnLayer(to.Layer);
    }

    // ---- the end of a board ----

    /// <summary>
    /// Destroys every tile (cells visited layer, row, column ascending, skipping cells the layout
    /// lacks) and empties the board. The totals keep their last values.
    /// </summary>
    public void Clear()
    {
        for (var m = 0; m < LayerCount; m++)
            for (var x = 0; x < Layout.RowsOf(m); x++)
                for (var y = 0; y < Layout.ColsOf(m); y++)
                    if (!Layout.Lacks(m, x, y)) DestroyTileAt(new Cell(m, x, y));
        LayerCount = 0;
        Array.Clear(cellFree);
        DealtValues = null;
        Tiles.Clear();
        EndSelection();
    }

    /// <summary>Destroys the cell's tile (gone at the end of the frame) and clears its value.</summary>
    public void DestroyTileAt(Cell v)
    {
        var i = Index(v);
        var tile = cellTile[i];
        if (tile != null)
        {
            cellTile[i] = null;
            tile.GameObject.World.Destroy(tile.GameObject);
        }
        cellValue[i] = 0;
    }
}
