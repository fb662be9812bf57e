using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Boards;

/// <summary>Which cells of a layer above lie on a tile.</summary>
public enum CoverRule
{
    /// <summary>Layers lie exactly on top of each other: only the same cell covers.</summary>
    SameCell,
    /// <summary>Odd layers sit half a cell right and down: a cell of the other parity covers a 2 × 2 block.</summary>
    OffsetLayers,
}

/// <summary>Which cells of the tile's own layer hem it in.</summary>
public enum SideRule
{
    /// <summary>(x, y−1) and (x, y+1).</summary>
    SameRow,
    /// <summary>Odd columns sit half a row lower: two cells on each side.</summary>
    StaggeredColumns,
}

/// <summary>Cells that exist in a layer's rectangle but never hold a tile.</summary>
public enum MissingCells
{
    None,
    /// <summary>Row 7 of the odd columns.</summary>
    LastRowOfOddColumns,
    /// <summary>Column 8 of the even rows (also outside the layer for the rules).</summary>
    LastColumnOfEvenRows,
}

/// <summary>
/// Everything in which the four layered layouts differ, so that every board rule is written once and
/// nothing outside this record asks which layout it is: the grids, the cover and side rules, where
/// tiles stand, the gathering and re-stacking of a shuffle, the level files and their records.
/// Cells are stored padded to 8 × 9 per layer: index = layer · 72 + row · 9 + column.
/// </summary>
public sealed partial class BoardLayout
{
    public const int RowStride = 9;
    public const int LayerStride = 72;

    public static readonly BoardLayout Easy = new("Easy", 0, 6, 8, 8, 9, 8, 9, CoverRule.SameCell, SideRule.SameRow, MissingCells.None, 0)
    {
        FileCount = 131,
        TrackStep = 1,
        NewRecord = () => new EasySpec(),
        ReadRecord = JsonRecords.Read<EasySpec>,
        DesignTiles = (24, 144),
    };

    public static readonly BoardLayout Medium = new("Medium", 1, 8, 6, 8, 9, 7, 8, CoverRule.OffsetLayers, SideRule.SameRow, MissingCells.None, 0)
    {
        FileCount = 87,
        TrackStep = 0,
        RestacksWhenStuck = true,
        NewRecord = () => new MediumSpec(),
        ReadRecord = JsonRecords.Read<MediumSpec>,
        DesignTiles = (28, 200),
    };

    public static readonly BoardLayout Hard = new("Hard", 2, 8, 6, 8, 9, 8, 9, CoverRule.SameCell, SideRule.StaggeredColumns, MissingCells.LastRowOfOddColumns, 0)
    {
        FileCount = 58,
        TrackStep = 1,
        OddColumnDrop = 0.5f,
        ChecksWholeLayerWhenPlaced = true,
        NewRecord = () => new HardSpec(),
        ReadRecord = JsonRecords.Read<HardSpec>,
        DesignTiles = (36, 272),
    };

    public static readonly BoardLayout Master = new("Master", 3, 8, 4, 8, 9, 8, 9, CoverRule.SameCell, SideRule.SameRow, MissingCells.LastColumnOfEvenRows, 1)
    {
        FileCount = 25,
        TrackStep = 0,
        OddRowShift = -0.5f,
        NewRecord = () => new MasterSpec(),
        ReadRecord = JsonRecords.Read<MasterSpec>,
        DesignTiles = (36, 184),
    };

    /// <summary>The four layouts in their order (the order of <see cref="Index"/>).</summary>
    public static readonly IReadOnlyList<BoardLayout> All = new[] { Easy, Medium, Hard, Master };

    readonly int evenRows, evenCols, oddRows, oddCols;

    BoardLayout(string name, int index, int layers, int sameCount, int evenRows, int evenCols, int oddRows, int oddCols,
        CoverRule cover, SideRule side, MissingCells missing, int gatherFirstRow)
    {
        Name = name;
        Index = index;
        Layers = layers;
        SameCount = sameCount;
        this.evenRows = evenRows;
        this.evenCols = evenCols;
        this.oddRows = oddRows;
        this.oddCols = oddCols;
        Cover = cover;
        Side = side;
        Missing = missing;
        GatherFirstRow = gatherFirstRow;
    }

    /// <summary>"Easy", "Medium", "Hard" or "Master": the name of its level folder and scene.</summary>
    public string Name { get; }

    /// <summary>0 … 3 in the order of <see cref="All"/> (it seeds the level tools' draws).</summary>
    public int Index { get; }

    public int Layers { get; }

    /// <summary>Tiles per picture that the deal aims at.</summary>
    public int SameCount { get; }

    public CoverRule Cover { get; }
    public SideRule Side { get; }
    public MissingCells Missing { get; }

    /// <summary>First row of the gathering slots (rows first, +2, +4, +6; columns 0, 2, 4, 6, 8).</summary>
    public int GatherFirstRow { get; }

    /// <summary>
    /// A stuck board (at most one tile free) is packed onto the even layers before its shuffle: the
    /// offset layers can leave every tile covered.
    /// </summary>
    public bool RestacksWhenStuck { get; private init; }

    /// <summary>
    /// A whole layer is placed before its free states are worked out, because the side rule of a row
    /// reads the row below it (staggered columns).
    /// </summary>
    public bool ChecksWholeLayerWhenPlaced { get; private init; }

    /// <summary>Tile totals of the first and the last designed level (the level generator's curve).</summary>
    public (int First, int Last) DesignTiles { get; private init; }

    public override string ToString() => Name;

    public const int GatheringSlots = 20;

    public int RowsOf(int layer) => (layer & 1) == 0 ? evenRows : oddRows;

    public int ColsOf(int layer) => (layer & 1) == 0 ? evenCols : oddCols;

    /// <summary>Within the layer for the rules (a negative row or column is always outside).</summary>
    public bool IsInside(int layer, int x, int y)
    {
        if ((x | y) < 0 || x >= RowsOf(layer)) return false;
        var width = ColsOf(layer);
        if (Missing == MissingCells.LastColumnOfEvenRows && (x & 1) == 0) width--;
        return y < width;
    }

    /// <summary>A cell of the rectangle that never holds a tile; walks over the layer skip it.</summary>
    public bool Lacks(int layer, int x, int y) => Missing switch
    {
        MissingCells.LastRowOfOddColumns => (y & 1) == 1 && x == RowsOf(layer) - 1,
        MissingCells.LastColumnOfEvenRows => (x & 1) == 0 && y == ColsOf(layer) - 1,
        _ => false,
    };

    /// <summary>Width W of the flat cell index row × W + column in level files.</summary>
    public int FileWidth(int layer) => ColsOf(layer);

    public static int CellIndex(int layer, int x, int y) => layer * LayerStride + x * RowStride + y;

    /// <summary>Slot j (0 … 19) of the gathering of the last tiles, on layer 0.</summary>
    public Cell GatheringSlot(int j) => new(0, GatherFirstRow + 2 * (j / 5), 2 * (j % 5));

    /// <summary>Where a gathered tile rests: measured from the world origin, not shifted for Master.</summary>
    public static Vector2 GatheringPlace(Cell slot) =>
        new(slot.Column * Tunables.ColumnPitch, -slot.Row * Tunables.RowPitch);

    /// <summary>Cells of the re-stacking: every cell of the even layers (4 × 72).</summary>
    public int RestackingCells => evenRows * evenCols * ((Layers + 1) / 2);

    /// <summary>
    /// The most tiles a level of this layout may hold: its usable cells, and for a layout that
    /// re-stacks no more than the re-stacking can pack (288), since its shuffle may ask for one at any time.
    /// </summary>
    public int TileCapacity => tileCapacity ??= CountTileCapacity();

    int? tileCapacity;

    int CountTileCapacity()
    {
        {
            var cells = 0;
            for (var m = 0; m < Layers; m++)
                for (var x = 0; x < RowsOf(m); x++)
                    for (var y = 0; y < ColsOf(m); y++)
                        if (!Lacks(m, x, y)) cells++;
            return RestacksWhenStuck ? Math.Min(cells, RestackingCells) : cells;
        }
    }

    /// <summary>Cell j of the re-stacking: layers 6, 4, 2, 0, each row by row, every cell used.</summary>
    /// <exception cref="ArgumentOutOfRangeException">j is not below <see cref="RestackingCells"/>: level files never hold that many tiles.</exception>
    public Cell RestackingCell(int j)
    {
        if (j < 0 || j >= RestackingCells)
            throw new ArgumentOutOfRangeException(nameof(j), j, $"The re-stacking has {RestackingCells} cells.");
        var evenCells = evenRows * evenCols;
        var layer = Layers - 2 - 2 * (j / evenCells);
        var k = j % evenCells;
        return new Cell(layer, k / evenCols, k % evenCols);
    }
}
