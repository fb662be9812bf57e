using TileTiers.Engine;

namespace TileTiers.Game.Boards;

// The deal of picture values and the search for a free pair.
public sealed partial class Board
{
    /// <summary>
    /// Values 1, 1, 2, 2, …, D, D, 1, 1, … for the <see cref="TileCount"/> tiles, shuffled; D is the
    /// tile total over the layout's tiles per picture. A level too small for one picture per group
    /// still gets one picture instead of dividing by zero.
    /// </summary>
    public void Deal()
    {
        var total = TileCount;
        var different = total / Layout.SameCount;
        if (different == 0 && total > 0) different = 1;
        if (total % 2 != 0) DevLog.Error($"A level of {total} tiles cannot be dealt in pairs; one tile stays blank.");
        PictureCount = different;
        var values = new int[Math.Max(0, total)];
        for (var j = 0; j < total / 2; j++)
        {
            var v = j % different + 1;
            values[2 * j] = v;
            values[2 * j + 1] = v;
        }
        random.Shuffle(values);
        DealtValues = values;
    }

    /// <summary>The cells of the pair <see cref="FindPair"/> finds, or two empty cells.</summary>
    public Cell[] FreePair()
    {
        return FindPair(out var first, out var second)
            ? new[] { CellOf(first), CellOf(second) }
            : new[] { new Cell(), new Cell() };
    }

    static Cell CellOf(int index)
    {
        var m = index / BoardLayout.LayerStride;
        var k = index % BoardLayout.LayerStride;
        return new Cell(m, k / BoardLayout.RowStride, k % BoardLayout.RowStride);
    }

    // Per picture value: the search generation that last saw it and the first cell it was seen at.
    // A generation stamp replaces clearing a seen-list on every search.
    int[] seenGeneration = new int[64];
    int[] seenCell = new int[64];
    int generation;

    /// <summary>
    /// The first free tile, bottom layer first and row by row, whose picture already showed on an
    /// earlier free tile, with the earliest free tile of that picture (as cell indices). Reads only
    /// the cached flags.
    /// </summary>
    public bool FindPair(out int first, out int second)
    {
        first = second = -1;
        if (++generation == int.MaxValue)
        {
            Array.Clear(seenGeneration);
            generation = 1;
        }
        var counts = TilesPerLayer;
        var layers = Math.Min(LayerCount, counts.Length);
        for (var m = 0; m < layers; m++)
        {
            if (counts[m] <= 0) continue;
            int rows = Layout.RowsOf(m), cols = Layout.ColsOf(m), layerBase = m * BoardLayout.LayerStride;
            for (var x = 0; x < rows; x++)
            {
                var rowBase = layerBase + x * BoardLayout.RowStride;
                for (var y = 0; y < cols; y++)
                {
                    var i = rowBase + y;
                    if (!cellFree[i]) continue;
                    var v = cellValue[i];
                    // A free flag left on an emptied cell is not a tile.
                    if (v <= 0 || Layout.Lacks(m, x, y)) continue;
                    if (v >= seenGeneration.Length) Grow(v);
                    if (seenGeneration[v] == generation)
                    {
                        first = seenCell[v];
                        second = i;
                        return true;
                    }
                    seenGeneration[v] = generation;
                    seenCell[v] = i;
                }
            }
        }
        return false;
    }

    void Grow(int value)
    {
        var size = Math.Max(value + 1, seenGeneration.Length * 2);
        Array.Resize(ref seenGeneration, size);
        Array.Resize(ref seenCell, size);
    }
}
