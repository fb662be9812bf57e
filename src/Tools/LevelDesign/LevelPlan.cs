namespace TileTiers.Tools.LevelDesign;

/// <summary>The occupied cells of a level, layer by layer, as a designer works with them.</summary>
public sealed class LevelPlan
{
    readonly bool[][,] cells;

    public LevelPlan(LevelGeometry geometry)
    {
        Geometry = geometry;
        cells = new bool[geometry.Layers][,];
        for (var m = 0; m < geometry.Layers; m++) cells[m] = new bool[geometry.Rows(m), geometry.Columns(m)];
    }

    public LevelGeometry Geometry { get; }

    public bool Has(int layer, int row, int column) =>
        layer >= 0 && layer < cells.Length && Geometry.Exists(layer, row, column) && cells[layer][row, column];

    public void Set(int layer, int row, int column, bool value)
    {
        if (!Geometry.Exists(layer, row, column)) throw new ArgumentOutOfRangeException(nameof(column), $"No cell {layer}_{row}_{column} in this layout.");
        cells[layer][row, column] = value;
    }

    public int Count(int layer) => Geometry.CellsOf(layer).Count(c => cells[layer][c.row, c.column]);

    public int Total => Enumerable.Range(0, Geometry.Layers).Sum(Count);

    /// <summary>A tile here would rest on at least one tile of the layer below (always true on the bottom layer).</summary>
    public bool IsSupported(int layer, int row, int column) =>
        layer == 0 || Geometry.CellsBelow(layer, row, column).Any(b => Has(layer - 1, b.row, b.column));

    /// <summary>Some tile of the layer above rests on this cell.</summary>
    public bool CarriesAnything(int layer, int row, int column)
    {
        if (layer + 1 >= Geometry.Layers) return false;
        foreach (var (r, c) in Geometry.CellsOf(layer + 1))
            if (Has(layer + 1, r, c) && Geometry.CellsBelow(layer + 1, r, c).Contains((row, column))) return true;
        return false;
    }

    /// <summary>The flat indices of each layer, ascending: the level file's arrays.</summary>
    public int[][] ToIndexLists() =>
        Enumerable.Range(0, Geometry.Layers)
            .Select(m => Geometry.CellsOf(m).Where(c => cells[m][c.row, c.column]).Select(c => Geometry.Index(m, c.row, c.column)).ToArray())
            .ToArray();

    public static LevelPlan FromIndexLists(LevelGeometry geometry, int[][] layers)
    {
        var plan = new LevelPlan(geometry);
        for (var m = 0; m < Math.Min(layers.Length, geometry.Layers); m++)
            foreach (var index in layers[m])
            {
                var (r, c) = geometry.Cell(m, index);
                if (geometry.Exists(m, r, c)) plan.Set(m, r, c, true);
            }
        return plan;
    }

    /// <summary>A text picture of the layers side by side, '#' for a tile: for reports and failing tests.</summary>
    public string Sketch()
    {
        var lines = new List<string>();
        for (var r = 0; r < 8; r++)
            lines.Add(string.Join("  ", Enumerable.Range(0, Geometry.Layers).Select(m =>
                new string(Enumerable.Range(0, 9).Select(c => Has(m, r, c) ? '#' : Geometry.Exists(m, r, c) ? '.' : ' ').ToArray()))));
        return string.Join('\n', lines);
    }
}
