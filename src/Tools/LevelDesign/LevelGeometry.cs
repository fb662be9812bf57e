using System.Numerics;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;

namespace TileTiers.Tools.LevelDesign;

/// <summary>
/// A layout seen by a level designer: on top of the board's own description (grid sizes, cells
/// that never hold a tile, tiles per picture), each cell's centre around the board's centre
/// (world units, y up), its mirror image, and the cells of the layer below that a tile there rests on.
/// </summary>
public sealed class LevelGeometry
{
    readonly BoardLayout board;

    LevelGeometry(BoardLayout layout)
    {
        Layout = layout;
        board = layout;
    }

    static readonly LevelGeometry[] ByLayout = BoardLayout.All.Select(l => new LevelGeometry(l)).ToArray();

    /// <summary>The geometry of a layout.</summary>
    public static LevelGeometry For(BoardLayout layout) => ByLayout[layout.Index];

    public BoardLayout Layout { get; }

    /// <summary>The board's own description, where the rules and the cell positions live.</summary>
    public BoardLayout Board => board;

    public int Layers => board.Layers;

    bool OddMediumLayer(int layer) => board.Cover == CoverRule.OffsetLayers && layer % 2 == 1;

    public int Rows(int layer) => board.RowsOf(layer);

    /// <summary>Columns of the layer's grid, which is also the width of a flat index row.</summary>
    public int Columns(int layer) => board.FileWidth(layer);

    /// <summary>The cell can hold a tile.</summary>
    public bool Exists(int layer, int row, int column) =>
        column < Columns(layer) && board.IsInside(layer, row, column) && !board.Lacks(layer, row, column);

    public int Index(int layer, int row, int column) => row * Columns(layer) + column;

    public (int row, int column) Cell(int layer, int index) => (index / Columns(layer), index % Columns(layer));

    /// <summary>The centre of a cell in world units, as play draws it, with the board's centre at the origin and y up.</summary>
    public Vector2 Centre(int layer, int row, int column) => board.CellPosition(layer, row, column) - board.BoardCentre;

    /// <summary>
    /// The cell's centre on the board's plan, for laying outlines over it: <see cref="Centre"/> without
    /// the layers' lift, and with each row centred on the middle line, so that a cell and its
    /// <see cref="MirrorColumn"/> lie at mirrored points (in play Master's rows are 0.02 off that).
    /// </summary>
    public Vector2 PlanCentre(int layer, int row, int column)
    {
        var lift = layer * BoardLayout.LayerLift;
        var here = Centre(layer, row, column) - lift;
        var mirrored = Centre(layer, row, MirrorColumn(layer, row, column)) - lift;
        return new Vector2((here.X - mirrored.X) / 2, here.Y);
    }

    /// <summary>The cell on the other side of the vertical centre line (the same row).</summary>
    public int MirrorColumn(int layer, int row, int column)
    {
        var width = Columns(layer);
        while (width > 0 && board.Lacks(layer, row, width - 1)) width--;
        return width - 1 - column;
    }

    /// <summary>The cells of the layer below that lie under this cell: a tile here must rest on one of them.</summary>
    public IEnumerable<(int row, int column)> CellsBelow(int layer, int row, int column)
    {
        if (layer == 0) yield break;
        if (board.Cover == CoverRule.SameCell)
        {
            yield return (row, column);
            yield break;
        }
        // An odd layer's cell lies over the 2 × 2 even cells (r … r+1, c … c+1); an even cell over the odd cells (r−1 … r, c−1 … c).
        var d = OddMediumLayer(layer) ? 0 : -1;
        for (var dr = 0; dr <= 1; dr++)
            for (var dc = 0; dc <= 1; dc++)
                if (Exists(layer - 1, row + d + dr, column + d + dc)) yield return (row + d + dr, column + d + dc);
    }

    public IEnumerable<(int row, int column)> CellsOf(int layer)
    {
        for (var r = 0; r < Rows(layer); r++)
            for (var c = 0; c < Columns(layer); c++)
                if (Exists(layer, r, c)) yield return (r, c);
    }

    /// <summary>Tiles per picture the deal aims at, which also bounds a level's size (47 pictures at most).</summary>
    public int TilesPerPicture => board.SameCount;

    /// <summary>The largest tile total whose deal needs no more than the smallest pack's 47 pictures.</summary>
    public int MaxTiles => 47 * TilesPerPicture + TilesPerPicture - 1;
}
