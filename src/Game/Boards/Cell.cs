namespace TileTiers.Game.Boards;

/// <summary>
/// A cell: layer (<see cref="Layer"/>, 0 = bottom), row (<see cref="Row"/>, 0 = top) and column
/// (<see cref="Column"/>, 0 = left). Empty when any field is −1. A selection holds a tile's own
/// coordinate object, so a coordinate is not changed once handed out; copy it to keep it.
/// </summary>
public sealed class Cell
{
    public int Layer;
    public int Row;
    public int Column;

    public Cell() : this(-1, -1, -1) { }

    public Cell(int layer, int x, int y) => Set(layer, x, y);

    public Cell(Cell other) : this(other.Layer, other.Row, other.Column) { }

    public void Set(int layer, int x, int y)
    {
        this.Layer = layer;
        this.Row = x;
        this.Column = y;
    }

    public bool IsEmpty() => Layer == -1 || Row == -1 || Column == -1;

    public bool SameAs(Cell other) => Layer == other.Layer && Row == other.Row && Column == other.Column;

    /// <summary>"matrix_x_y", the form tile objects are named by.</summary>
    public string ObjectName() => $"{Layer}_{Row}_{Column}";

    public override string ToString() => ObjectName();
}
