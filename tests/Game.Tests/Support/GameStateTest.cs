using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using Xunit;

namespace TileTiers.Game.Tests;

/// <summary>
/// A fresh game: a headless world on in-memory services with a session of its own, a fixed
/// random seed and a recording log. The progress record is the first-start one. Boards built with
/// the helpers below become <see cref="board"/>.
/// </summary>
public abstract class GameStateTest : IDisposable
{
    public const float Frame = 1f / 60f;

    readonly IDisposable logCapture;
    protected readonly DevLog.RecordingSink log = new();
    protected readonly MemoryResourceStore resources = new();
    protected readonly MemoryFileStore files = new("/data");
    protected readonly FakeAudioDevice audio = new();
    protected readonly FakeOs os = new();
    protected readonly World world;
    protected readonly GameSession session;

    /// <summary>The board built last by <see cref="EmptyBoard"/>, <see cref="Place"/>, <see cref="Full"/> or <see cref="Level"/>.</summary>
    protected Board board = null!;

    protected GameStateTest()
    {
        logCapture = DevLog.Capture(log);
        world = new World(new EngineServices(new ResourceLoader(resources), files, audio, os));
        world.Random.Seed(20261223);
        session = GameSession.Start(world);
    }

    public virtual void Dispose() => logCapture.Dispose();

    /// <summary>A scene named "Test" built by <paramref name="build"/>, loaded now.</summary>
    protected void LoadScene(Action<World> build, string name = "Test")
    {
        world.RegisterScene(name, build);
        world.LoadSceneNow(name);
    }

    /// <summary>The driver every board built by the helpers below is given unless one is named: see <see cref="DriveBoards"/>.</summary>
    protected IBoardDriver? boardDriver;

    /// <summary>
    /// A stub driver on an object tagged as the scene's controller, given to every board the helpers
    /// build from now on, as a level scene's driver owns the level's board.
    /// </summary>
    protected StubDriver DriveBoards()
    {
        var driver = StubDriver.Create(world);
        boardDriver = driver;
        return driver;
    }

    /// <summary>The layout called "Easy", "Medium", "Hard" or "Master" (theory data names layouts).</summary>
    protected static BoardLayout LayoutNamed(string name) => Boards.LayoutNamed(name);

    /// <summary>
    /// An empty board of the layout, on this world's random source, made <see cref="board"/>; its
    /// driver is <paramref name="driver"/>, else <see cref="boardDriver"/> (a stub driver then records this board).
    /// </summary>
    protected Board EmptyBoard(BoardLayout layout, IBoardDriver? driver = null)
    {
        board = new Board(layout, world.Random, driver ?? boardDriver);
        if (board.Driver is StubDriver stub) stub.board = board;
        return board;
    }

    /// <summary>Tiles (layer, row, column, picture) on an empty board of the layout, evaluated once all are placed.</summary>
    protected List<StubTile> Place(BoardLayout layout, params (int m, int x, int y, int v)[] tiles)
    {
        EmptyBoard(layout);
        var placed = tiles.Select(t => Add(t.m, t.x, t.y, t.v)).ToList();
        foreach (var t in placed) t.CheckFree();
        return placed;
    }

    /// <summary>One tile added to <see cref="board"/>, as the driver places it (not yet evaluated).</summary>
    protected StubTile Add(int m, int x, int y, int v) => Boards.Add(world, board, m, x, y, v);

    /// <summary>Every usable cell of the layout, with pictures from the board's own deal.</summary>
    protected List<StubTile> Full(BoardLayout layout) => Level(layout, Boards.Cells(layout).ToList());

    /// <summary>The given cells, top layer first and row by row as a level is placed, pictures dealt by the board.</summary>
    protected List<StubTile> Level(BoardLayout layout, IReadOnlyCollection<Cell> cells)
    {
        EmptyBoard(layout);
        return Boards.Level(world, board, cells);
    }
}
