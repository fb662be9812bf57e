namespace TileTiers.Game.Boards;

/// <summary>
/// A cell: layer (<see cref="matrix"/>, 0 = bottom), row (<see cref="x"/>, 0 = top) and column
/// (<see cref="y"/>, 0 = left). Empty when any field is −1. A selection holds a tile's own
/// coordinate object, so a coordinate is not changed once handed out; copy it to keep it.
/// </summary>
public sealed class VectorUnit
{
    public int matrix;
    public int x;
    public int y;

    public VectorUnit() : this(-1, -1, -1) { }

    public VectorUnit(int matrix, int x, int y) => setData(matrix, x, y);

    public VectorUnit(VectorUnit other) : this(other.matrix, other.x, other.y) { }

    public void setData(int matrix, int x, int y)
    {
        this.matrix = matrix;
        this.x = x;
        this.y = y;
    }

    public bool isEmpty() => matrix == -1 || x == -1 || y == -1;

    public bool equal(VectorUnit other) => matrix == other.matrix && x == other.x && y == other.y;

    /// <summary>"matrix_x_y", the form tile objects are named by.</summary>
    public string toString() => $"{matrix}_{x}_{y}";

    public override string ToString() => toString();
}
