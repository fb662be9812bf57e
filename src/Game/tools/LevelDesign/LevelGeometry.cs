using System.Numerics;
using TileTiers.Game.Core;

namespace TileTiers.Game.Tools.LevelDesign;

/// <summary>
/// Where the cells of a layout lie, for designing levels: grid sizes, which cells exist, each
/// cell's centre (in world units, around the board's centre, y up), its mirror image, and the
/// cells of the layer below that a tile there rests on.
/// </summary>
public sealed class LevelGeometry
{
    const float Col = 0.96f, Row = 1.33f;

    LevelGeometry(ModeGame layout) => Layout = layout;

    public static readonly LevelGeometry Easy = new(ModeGame.Easy);
    public static readonly LevelGeometry Medium = new(ModeGame.Medium);
    public static readonly LevelGeometry Hard = new(ModeGame.Hard);
    public static readonly LevelGeometry Master = new(ModeGame.Master);

    public static LevelGeometry For(ModeGame layout) => layout switch
    {
        ModeGame.Easy => Easy,
        ModeGame.Medium => Medium,
        ModeGame.Hard => Hard,
        ModeGame.Master => Master,
        _ => throw new ArgumentOutOfRangeException(nameof(layout), layout, "Only the layered layouts have levels."),
    };

    public ModeGame Layout { get; }

    public int Layers => Layout == ModeGame.Easy ? 6 : 8;

    bool OddMediumLayer(int layer) => Layout == ModeGame.Medium && layer % 2 == 1;

    public int Rows(int layer) => OddMediumLayer(layer) ? 7 : 8;

    /// <summary>Columns of the layer's grid, which is also the width of a flat index row.</summary>
    public int Columns(int layer) => OddMediumLayer(layer) ? 8 : 9;

    public bool Exists(int layer, int row, int column)
    {
        if (row < 0 || column < 0 || row >= Rows(layer) || column >= Columns(layer)) return false;
        if (Layout == ModeGame.Hard && column % 2 == 1 && row == 7) return false;
        if (Layout == ModeGame.Master && row % 2 == 0 && column == 8) return false;
        return true;
    }

    public int Index(int layer, int row, int column) => row * Columns(layer) + column;

    public (int row, int column) Cell(int layer, int index) => (index / Columns(layer), index % Columns(layer));

    /// <summary>The centre of a cell in world units, with the board's centre at the origin and y up.</summary>
    public Vector2 Centre(int layer, int row, int column)
    {
        float x = column, y = row;
        if (OddMediumLayer(layer)) { x += 0.5f; y += 0.5f; }
        if (Layout == ModeGame.Hard && column % 2 == 1) y += 0.5f;
        if (Layout == ModeGame.Master && row % 2 == 0) x += 0.5f;
        return new Vector2((x - 4f) * Col, (3.5f - y) * Row);
    }

    /// <summary>The cell on the other side of the vertical centre line (the same row).</summary>
    public int MirrorColumn(int layer, int row, int column)
    {
        var width = Layout == ModeGame.Master && row % 2 == 0 ? 8 : Columns(layer);
        return width - 1 - column;
    }

    /// <summary>The cells of the layer below that lie under this cell: a tile here must rest on one of them.</summary>
    public IEnumerable<(int row, int column)> CellsBelow(int layer, int row, int column)
    {
        if (layer == 0) yield break;
        if (Layout != ModeGame.Medium)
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
    public int TilesPerPicture => Layout switch { ModeGame.Easy => 8, ModeGame.Master => 4, _ => 6 };

    /// <summary>The largest tile total whose deal needs no more than the smallest pack's 47 pictures.</summary>
    public int MaxTiles => 47 * TilesPerPicture + TilesPerPicture - 1;
}
