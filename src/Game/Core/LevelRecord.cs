using TileTiers.Game.Boards;

namespace TileTiers.Game.Core;

/// <summary>
/// What the four level records share: the layer arrays in layer order and the operations on them.
/// The records keep their layers as public fields (matrix0 …) because those are the file's members;
/// this base holds no fields of its own so the file form stays exactly those members.
/// </summary>
public abstract class LevelRecord
{
    public abstract BoardLayout Layout { get; }

    /// <summary>Number of layers: six for Easy, eight for the others.</summary>
    public abstract int LayerCount { get; }

    public abstract int[] GetLayer(int layer);

    protected abstract void PutLayer(int layer, int[] value);

    /// <summary>Which old layer becomes new layer i when the stack is turned over.</summary>
    protected virtual int ReversedSource(int i) => LayerCount - 1 - i;

    public List<int[]> Layers()
    {
        var list = new List<int[]>(LayerCount);
        for (var m = 0; m < LayerCount; m++) list.Add(GetLayer(m));
        return list;
    }

    public int[] TilesPerLayer()
    {
        var lengths = new int[LayerCount];
        for (var m = 0; m < LayerCount; m++) lengths[m] = GetLayer(m).Length;
        return lengths;
    }

    public int TileCount()
    {
        var sum = 0;
        for (var m = 0; m < LayerCount; m++) sum += GetLayer(m).Length;
        return sum;
    }

    /// <summary>Replaces one layer's cell list; a layer outside the record is ignored.</summary>
    public void SetLayer(int layer, int[] value)
    {
        if (layer >= 0 && layer < LayerCount) PutLayer(layer, value);
    }

    public void TurnOver()
    {
        var old = Layers();
        for (var i = 0; i < LayerCount; i++) PutLayer(i, old[ReversedSource(i)]);
    }

    protected static int[] FullLayer(int rows, int cols) => new int[rows * cols];
}
