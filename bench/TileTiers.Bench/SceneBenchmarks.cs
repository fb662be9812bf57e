using BenchmarkDotNet.Attributes;
using Perfolizer.Mathematics.OutlierDetection;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;
using TileTiers.Game.Levels;

namespace TileTiers.Bench;

/// <summary>
/// Every frame of the opening shuffle of the largest level of a layout, one frame per iteration:
/// the level is opened anew whenever its 66 frames have been measured, so the measured
/// iterations cover each frame of several fresh shuffles alike (the level's first frame, which
/// starts the shuffle, is <see cref="OpeningShuffleBenchmarks.FirstFrame"/>). Median is the
/// typical frame, Max the worst; no outlier is dropped, because the few heavy frames are the point.
/// The Allocated column is that of a single frame; the shuffle's bytes per frame are
/// <see cref="OpeningShuffleBenchmarks.WholeShuffle"/>'s.
/// </summary>
[MemoryDiagnoser, MedianColumn, MaxColumn, Outliers(OutlierMode.DontRemove)]
[FixedJob("EarlyInRun", warmup: 1, iterations: 6 * SceneRig.ShuffleFrames)]
[FixedJob("Warm", warmup: 40 * SceneRig.ShuffleFrames, iterations: 6 * SceneRig.ShuffleFrames, recompiled: true)]
public class OpeningShuffleFrameBenchmarks
{
    [ParamsSource(nameof(Layouts))]
    public BoardLayout Layout = null!;

    public static IEnumerable<BoardLayout> Layouts => BenchBoards.Layouts;

    SceneRig rig = null!;
    BenchLevel level = null!;
    int framesDone = SceneRig.ShuffleFrames;
    bool opened;

    [GlobalSetup]
    public void Setup()
    {
        rig = new SceneRig();
        level = BenchLevel.Of(Layout);
    }

    [IterationSetup]
    public void NextFrame()
    {
        if (framesDone == SceneRig.ShuffleFrames)
        {
            if (opened && !rig.Session.TakesTaps)
                throw new InvalidOperationException($"The opening shuffle of {level.Kind.Scene} had not ended after {SceneRig.ShuffleFrames} frames.");
            rig.OpenLevel(level);
            opened = true;
            framesDone = 0;
        }
        framesDone++;
    }

    [Benchmark]
    public void ShuffleFrame() => rig.Frame();
}

/// <summary>
/// The opening of the largest level of each layout as a whole: its first frame (every component
/// starts, the tiles take off) and the 66 frames of the shuffle that follow, reported per frame.
/// </summary>
[MemoryDiagnoser, MedianColumn, MaxColumn]
[FixedJob("EarlyInRun", warmup: 1, iterations: 10)]
[FixedJob("Warm", warmup: 40, iterations: 40, recompiled: true)]
public class OpeningShuffleBenchmarks
{
    [ParamsSource(nameof(Layouts))]
    public BoardLayout Layout = null!;

    public static IEnumerable<BoardLayout> Layouts => BenchBoards.Layouts;

    SceneRig rig = null!;
    BenchLevel level = null!;

    [GlobalSetup]
    public void Setup()
    {
        rig = new SceneRig();
        level = BenchLevel.Of(Layout);
    }

    [IterationSetup(Target = nameof(FirstFrame))]
    public void OpenUnstarted() => rig.OpenLevelUnstarted(level);

    /// <summary>The frame after the scene is built: Start everywhere, the shuffle's tweens begin.</summary>
    [Benchmark]
    public void FirstFrame() => rig.Frame();

    [IterationSetup(Target = nameof(WholeShuffle))]
    public void OpenStarted() => rig.OpenLevel(level);

    [IterationCleanup(Target = nameof(WholeShuffle))]
    public void CheckShuffleEnded()
    {
        if (!rig.Session.TakesTaps)
            throw new InvalidOperationException($"The opening shuffle of {level.Kind.Scene} had not ended after {SceneRig.ShuffleFrames} frames.");
    }

    /// <summary>The 66 frames after the first, one call; time and bytes are per frame.</summary>
    [Benchmark(OperationsPerInvoke = SceneRig.ShuffleFrames)]
    public void WholeShuffle() => rig.Frames(SceneRig.ShuffleFrames);
}

/// <summary>
/// Building a level scene (the level file read, the deal, a tile placed per cell and the free
/// states worked out), the largest level of each layout. FreshWorld opens it first thing in a
/// run, the way a level opened from the command line is (pictures described for the first time);
/// SameWorld opens it again in the same run, its pictures known already.
/// </summary>
[MemoryDiagnoser, MedianColumn, MaxColumn]
[FixedJob("EarlyInRun", warmup: 1, iterations: 10)]
[FixedJob("Warm", warmup: 40, iterations: 40, recompiled: true)]
public class LevelSetUpBenchmarks
{
    public enum Opening { FreshWorld, SameWorld }

    const string NothingScene = "Bench/Nothing";

    [ParamsSource(nameof(Layouts))]
    public BoardLayout Layout = null!;

    public static IEnumerable<BoardLayout> Layouts => BenchBoards.Layouts;

    [Params(Opening.FreshWorld, Opening.SameWorld)]
    public Opening Open;

    SceneRig rig = null!;
    BenchLevel level = null!;

    [GlobalSetup]
    public void Setup()
    {
        level = BenchLevel.Of(Layout);
        if (Open == Opening.SameWorld) rig = PreparedRig();
    }

    SceneRig PreparedRig()
    {
        var r = new SceneRig();
        r.World.RegisterScene(NothingScene, _ => { });
        var why = DirectStart.Prepare(r.World, level.Kind.Scene, level.TrackLevel);
        if (why != null) throw new InvalidOperationException(why);
        return r;
    }

    [IterationSetup]
    public void Prepare()
    {
        if (Open == Opening.FreshWorld) rig = PreparedRig();
        else rig.World.LoadSceneNow(NothingScene);
    }

    [Benchmark]
    public void LoadScene() => rig.World.LoadSceneNow(level.Kind.Scene);

    [IterationCleanup]
    public void CheckBuilt()
    {
        var tiles = rig.Board.TileCount;
        if (tiles != level.Tiles)
            throw new InvalidOperationException($"{level.Kind.Scene} was built with {tiles} tiles, not {level.Tiles}.");
    }
}

/// <summary>
/// A frame of play at rest: the largest level of each layout after its opening shuffle, no tile
/// moving, a hint pair glowing (Hard and Master: the clock's bar draining). The glow lasts 3 s,
/// so each iteration of 120 frames (2 s) starts with the pair lit again the way the hint button
/// lights it; time and bytes are per frame.
/// </summary>
[MemoryDiagnoser, MedianColumn, MaxColumn]
[FixedJob("Warm", warmup: 40, iterations: 40, invocations: 120, recompiled: true)]
public class SteadyPlayBenchmarks
{
    [ParamsSource(nameof(Layouts))]
    public BoardLayout Layout = null!;

    public static IEnumerable<BoardLayout> Layouts => BenchBoards.Layouts;

    SceneRig rig = null!;
    Cell[] pair = Array.Empty<Cell>();

    [GlobalSetup]
    public void Setup()
    {
        var level = BenchLevel.Of(Layout);
        rig = new SceneRig();
        rig.OpenLevel(level);
        rig.Frames(SceneRig.ShuffleFrames + 30); // the shuffle, then the tiles' fade to their true look
        rig.HintButton.ShowHint();
        rig.Frames(30); // the hinted pair's shake
        pair = rig.HintedTiles.Select(t => t.Cell).ToArray();
        if (pair.Length != 2) throw new InvalidOperationException($"{pair.Length} tiles glow after the hint, not 2.");
        var clockTweens = level.Kind.HasClock ? 1 : 0;
        if (rig.World.Tweens.ActiveCount != clockTweens)
            throw new InvalidOperationException($"{rig.World.Tweens.ActiveCount} tweens still run on a board at rest.");
    }

    /// <summary>The pair's glow lit again, as the hint button lights it.</summary>
    [IterationSetup]
    public void LightHint()
    {
        var board = rig.Board;
        foreach (var v in pair) (board.TileAt(v) as LevelTile)?.ShowHint(true);
    }

    [Benchmark]
    public void PlayFrame() => rig.Frame();
}

/// <summary>The saved progress written (atomically, flushed to disk) and both saved files read, in a temporary folder.</summary>
[MemoryDiagnoser, MedianColumn, MaxColumn]
public class SavedFilesBenchmarks
{
    string folder = "";
    SavedFiles saved = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "tiletiers-bench-" + Guid.NewGuid().ToString("N"));
        var rig = new SceneRig(new DiskFileStore(folder));
        StartUp.PrepareFiles(rig.World);
        saved = rig.Session.Saved;
        var data = saved.Progress;
        data.levelEasy = BenchLevel.Medium.TrackLevel;
        data.levelHard = BenchLevel.Hard.TrackLevel;
        saved.SaveProgress();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void SaveData() => saved.SaveProgress();

    [Benchmark]
    public void LoadSetting() => saved.Load();
}
