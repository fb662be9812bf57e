using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Tools.LevelDesign;

namespace TileTiers.Bench;

/// <summary>Boards of the size a level can have, dealt by the board itself from a fixed seed.</summary>
public static class BenchBoards
{
    static World? world;

    public static World World => world ??= new World(EngineServices.Headless());

    /// <summary>The four layouts, a parameter of the board benchmarks (shown by name).</summary>
    public static IEnumerable<BoardLayout> Layouts => BoardLayout.All;

    /// <summary>
    /// A board of the layout on its first <paramref name="limit"/> usable cells, top layer first and
    /// row by row, dealt by the world's random source and evaluated.
    /// </summary>
    public static Board Build(BoardLayout layout, int limit = int.MaxValue)
    {
        World.Random.Seed(12345);
        var cells = new List<Cell>();
        for (var m = layout.Layers - 1; m >= 0; m--)
            for (var x = 0; x < layout.RowsOf(m); x++)
                for (var y = 0; y < layout.ColsOf(m); y++)
                    if (!layout.Lacks(m, x, y) && cells.Count < limit) cells.Add(new Cell(m, x, y));
        var board = new Board(layout, World.Random) { TileCount = cells.Count };
        board.Deal();
        board.TileCount = 0;
        for (var i = 0; i < cells.Count; i++)
        {
            var tile = World.CreateObject(cells[i].ObjectName()).AddComponent<SimulatedTile>();
            tile.Cell = cells[i];
            tile.Board = board;
            board.AddTile(tile, cells[i], board.DealtValues![i]);
        }
        foreach (var tile in board.Tiles) tile.CheckFree();
        return board;
    }
}
