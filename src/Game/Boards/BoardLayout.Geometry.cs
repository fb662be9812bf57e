using System.Numerics;
using TileTiers.Game.Core;

namespace TileTiers.Game.Boards;

// Where tiles stand and in which order a level's tiles are created. Play, the level tools and the
// editor all read this, so a tile is drawn, tried out and designed in the same place.
public sealed partial class BoardLayout
{
    /// <summary>
    /// How far each layer's anchor sits up and left of the one below, which is also how thick a tile
    /// is drawn: its side shows below and right of its face, each layer's side a band of its own,
    /// so a stack of two, three or four can be counted at a glance (more than six screen pixels a
    /// layer at the default window).
    /// </summary>
    public static readonly Vector2 LayerLift = new(-0.11f, 0.15f);

    /// <summary>Rows an odd column stands lower than an even one (Hard's staggered columns).</summary>
    public float OddColumnDrop { get; private init; }

    /// <summary>How far an odd row stands right of an even one, in world units (Master's rows, 0.5 left).</summary>
    public float OddRowShift { get; private init; }

    /// <summary>A tile's place relative to its layer anchor.</summary>
    public Vector2 LocalPosition(int x, int y)
    {
        var px = y * Tunables.ColumnPitch;
        var py = -Tunables.RowPitch * (x + ((y & 1) == 1 ? OddColumnDrop : 0f));
        if ((x & 1) == 1) px += OddRowShift;
        return new Vector2(px, py);
    }

    /// <summary>
    /// A layer's anchor relative to the board's origin (layer 0's anchor). Medium's odd layers sit
    /// half a cell right and down as well, over the 2 × 2 blocks of the even layers.
    /// </summary>
    public Vector2 LayerOrigin(int layer)
    {
        var origin = layer * LayerLift;
        if (Cover == CoverRule.OffsetLayers && (layer & 1) == 1)
            origin += new Vector2(Tunables.ColumnPitch / 2, -Tunables.RowPitch / 2);
        return origin;
    }

    /// <summary>A cell's centre relative to the board's origin.</summary>
    public Vector2 CellPosition(int layer, int x, int y) => LayerOrigin(layer) + LocalPosition(x, y);

    /// <summary>The middle of layer 0's cells, in the frame of <see cref="CellPosition"/>: where to centre the board.</summary>
    // Measured on first use: the placement offsets are set after the constructor has run.
    public Vector2 BoardCentre => boardCentre ??= MeasureBoardCentre();

    Vector2? boardCentre;

    Vector2 MeasureBoardCentre()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var cell in CellsOfLayer(0))
        {
            var p = CellPosition(cell.Layer, cell.Row, cell.Column);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min + max) / 2;
    }

    /// <summary>Every cell of a layer that can hold a tile, row by row.</summary>
    public IEnumerable<Cell> CellsOfLayer(int layer)
    {
        for (var x = 0; x < RowsOf(layer); x++)
            for (var y = 0; y < ColsOf(layer); y++)
                if (!Lacks(layer, x, y)) yield return new Cell(layer, x, y);
    }

    /// <summary>
    /// The cells of a level's tiles in the order they are created (and dealt their pictures): top
    /// layer first, row by row, column by column, skipping the cells the layout lacks; a cell is
    /// taken when its index (row × <see cref="FileWidth"/> + column) is the next one of its layer's
    /// list. So an index the layout lacks, or one passed over by a list that is not ascending, is
    /// never created.
    /// </summary>
    public IEnumerable<Cell> PlacementOrder(IReadOnlyList<int[]> layers)
    {
        var cells = new List<Cell>();
        Placement(layers, cells);
        return cells;
    }

    /// <summary>The same cells appended to <paramref name="into"/>, without a list of its own (level set-up is timed).</summary>
    public void Placement(IReadOnlyList<int[]> layers, List<Cell> into)
    {
        for (var m = Math.Min(Layers, layers.Count) - 1; m >= 0; m--)
        {
            var list = layers[m];
            if (list == null || list.Length == 0) continue;
            var placed = 0;
            var width = FileWidth(m);
            for (var x = 0; x < RowsOf(m) && placed < list.Length; x++)
                for (var y = 0; y < ColsOf(m) && placed < list.Length; y++)
                    if (!Lacks(m, x, y) && x * width + y == list[placed])
                    {
                        into.Add(new Cell(m, x, y));
                        placed++;
                    }
        }
    }
}
