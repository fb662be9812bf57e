using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;
using TileTiers.Game.Levels;
using TileTiers.Tools.Soak;

namespace TileTiers.Bench;

/// <summary>The largest shipped level of a layout and the track level that opens it.</summary>
public sealed record BenchLevel(LevelKind Kind, int File, int Tiles, int TrackLevel)
{
    // Easy plays file level / 2 + 1 on odd levels of the easy track, Medium file level / 2 on even ones (Hard
    // and Master the same on the hard track), each counted round its layout's files. Every level here is in
    // a pass that keeps the layers the right way up: Hard file 58 is reached as position 116 (the second
    // pass; the first pass's last file takes the flipped flag), Master file 25 as position 50.
    public static readonly BenchLevel Easy = new(LevelKind.Easy, 129, 144, 257);
    public static readonly BenchLevel Medium = new(LevelKind.Medium, 85, 202, 170);
    public static readonly BenchLevel Hard = new(LevelKind.Hard, 58, 276, 231);
    public static readonly BenchLevel Master = new(LevelKind.Master, 25, 178, 100);

    public static readonly IReadOnlyList<BenchLevel> All = new[] { Easy, Medium, Hard, Master };

    /// <summary>The level measured for the layout.</summary>
    public static BenchLevel Of(BoardLayout layout) => All.First(l => l.Kind.Layout == layout);
}

/// <summary>
/// The game's real scenes on the shipped resources, headless, the way the soak plays them
/// (<see cref="SoakWorld"/>): a 540 × 960 screen, saved files in memory (or a given store), a
/// silent sound device and log, and a fixed random source. A frame is what the host does each
/// turn: step the world, then build the draw list (one list and one builder, reused).
/// </summary>
public sealed class SceneRig
{
    public const float FrameSeconds = SoakWorld.FrameSeconds;

    /// <summary>The opening shuffle: 0.6 s out and 0.5 s home, 66 frames after the level's first frame.</summary>
    public const int ShuffleFrames = 66;

    public readonly SoakWorld Game;
    public World World => Game.World;

    /// <summary>The run's session: a fresh one per rig.</summary>
    public GameSession Session => Game.Session;

    public SceneRig(IFileStore? files = null, int seed = 20261224)
    {
        Game = new SoakWorld(Path.Combine(AppContext.BaseDirectory, "Resources"), files ?? new MemoryFileStore("/data"), seed);
        DevLog.Sink = SilentLog.Instance;
    }

    /// <summary>One frame of the host: the world stepped, the draw list built.</summary>
    public void Frame() => Game.Frame();

    public void Step() => Game.Step();

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>The home screen, as the game starts (the saved files are read there).</summary>
    public void OpenHome()
    {
        World.LoadSceneNow(Screens.Home);
        Frame();
    }

    /// <summary>
    /// Home, then the level through the track's button: built at the end of the first frame, left
    /// unstarted (the next frame starts it and its opening shuffle).
    /// </summary>
    public void OpenLevelUnstarted(BenchLevel level)
    {
        OpenHome();
        var data = Session.Progress;
        if (level.Kind.Track == Track.Easy)
        {
            data.levelEasy = level.TrackLevel;
            Screens.OpenEasyTrack(World);
        }
        else
        {
            data.levelHard = level.TrackLevel;
            Screens.OpenHardTrack(World);
        }
        Frame();
        if (World.ActiveSceneName != level.Kind.Scene)
            throw new InvalidOperationException($"Track level {level.TrackLevel} opened {World.ActiveSceneName}, not {level.Kind.Scene}.");
        var tiles = Driver.Board.TileCount;
        if (tiles != level.Tiles)
            throw new InvalidOperationException($"{level.Kind.Scene} level file {level.File} was expected to hold {level.Tiles} tiles, not {tiles}.");
    }

    /// <summary>The level built and started: its first frame has run, the opening shuffle is under way.</summary>
    public void OpenLevel(BenchLevel level)
    {
        OpenLevelUnstarted(level);
        Frame();
    }

    /// <summary>The driver of the level scene shown.</summary>
    public LevelDriver Driver => Session.FindSceneController()?.GetComponent<LevelDriver>()
        ?? throw new InvalidOperationException($"{World.ActiveSceneName} has no level driver.");

    /// <summary>The board of the level being played.</summary>
    public Board Board => Driver.Board;

    public HintButton HintButton =>
        World.Objects.Select(o => o.GetComponent<HintButton>()).FirstOrDefault(h => h != null && h.GameObject.ActiveInHierarchy)
        ?? throw new InvalidOperationException("The level has no hint button.");

    /// <summary>The tiles that glow as a hint now.</summary>
    public LevelTile[] HintedTiles => Board.Tiles.OfType<LevelTile>().Where(t => t.IsHinted).ToArray();

    sealed class SilentLog : DevLog.ISink
    {
        public static readonly SilentLog Instance = new();
        public void Write(bool isError, string line) { }
    }
}
