using TileTiers.Game.Tools.LevelDesign;
using TileTiers.Engine;
using TileTiers.Game.Board;
using TileTiers.Game.Core;

namespace TileTiers.Bench;

/// <summary>Boards of the size a level can have, dealt by the board itself from a fixed seed.</summary>
public static class BenchBoards
{
    static World? world;

    public static World World => world ??= new World(EngineServices.Headless());

    /// <summary>The first <paramref name="limit"/> usable cells, top layer first and row by row, dealt and evaluated.</summary>
    public static void Build(ModeGame mode, int limit = int.MaxValue)
    {
        GameRandom.Seed(12345);
        GameStatic.init(World);
        GameStatic.modeGame = mode;
        var l = BoardLayout.Of(mode);
        var cells = new List<VectorUnit>();
        for (var m = l.Layers - 1; m >= 0; m--)
            for (var x = 0; x < l.RowsOf(m); x++)
                for (var y = 0; y < l.ColsOf(m); y++)
                    if (!l.Lacks(m, x, y) && cells.Count < limit) cells.Add(new VectorUnit(m, x, y));
        ConnectStatic.CreateEmpty(l);
        ConnectStatic.amountUnit = cells.Count;
        ConnectStatic.Deal(l);
        for (var i = 0; i < cells.Count; i++)
        {
            var tile = World.CreateObject(cells[i].toString()).AddComponent<SimulatedTile>();
            tile.vectorUnit = cells[i];
            ConnectStatic.setObjectAtVector(cells[i], tile);
            ConnectStatic.setValueAtVector(cells[i], ConnectStatic.arrValueDefault![i]);
            ConnectStatic.lengthUnitsAllMatrix![cells[i].matrix]++;
            ConnectStatic.arrObject.Add(tile);
        }
        foreach (var tile in ConnectStatic.arrObject) tile.checkActice();
    }
}
