using BenchmarkDotNet.Attributes;
using Perfolizer.Mathematics.OutlierDetection;
using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Endless;
using TileTiers.Game.Frontend;
using TileTiers.Game.ScoreModes;
using TileTiers.Game.Zumbla;

namespace TileTiers.Bench;

/// <summary>
/// The home screen's heaviest frames, one per iteration: the one that starts the freshly built
/// scene (every component's start, the tutorial's demonstration on a first start, the music), and
/// the ones in which a press opens the tutorial or the picture chooser over it.
/// </summary>
[MemoryDiagnoser, MedianColumn, MaxColumn, Outliers(OutlierMode.DontRemove)]
[FixedJob("Warm", warmup: 40, iterations: 40, recompiled: true)]
public class HomeFrameBenchmarks
{
    public enum Moment { FirstFrame, TutorialOpens, ChooserOpens }

    [Params(Moment.FirstFrame, Moment.TutorialOpens, Moment.ChooserOpens)]
    public Moment At;

    SceneRig rig = null!;

    [IterationSetup]
    public void Prepare()
    {
        rig = new SceneRig();
        rig.World.LoadSceneNow(Screens.Home);
        if (At == Moment.FirstFrame) return;
        rig.Frame();
        rig.World.Objects.Select(o => o.GetComponent<TutorialDemo>()).OfType<TutorialDemo>().First().Close();
        rig.Frames(60);
        // The press reaches the button in the measured frame, as the mouse's would.
        var button = rig.Game.Shown(At == Moment.TutorialOpens ? "Tutorial" : "Pictures")!.GetComponent<UIButton>()!;
        rig.World.Input.TapUI(button);
    }

    [IterationCleanup]
    public void Check()
    {
        var panel = At == Moment.ChooserOpens ? "Chooser panel" : "Tutorial panel";
        if (!rig.Game.IsShown(panel)) throw new InvalidOperationException($"{panel} is not shown after the measured frame.");
    }

    [Benchmark]
    public void Frame() => rig.Frame();
}

/// <summary>Building the home screen in a new world, the saved files read (from memory) on the way: what comes before its first frame.</summary>
[MemoryDiagnoser, MedianColumn, MaxColumn]
[FixedJob("EarlyInRun", warmup: 1, iterations: 10)]
[FixedJob("Warm", warmup: 40, iterations: 40, recompiled: true)]
public class HomeSetUpBenchmarks
{
    SceneRig rig = null!;

    [IterationSetup]
    public void NewWorld() => rig = new SceneRig();

    [Benchmark]
    public void Build() => rig.World.LoadSceneNow(Screens.Home);
}

/// <summary>
/// The score modes' heaviest frames, one per iteration, on a full field: the frame in which the
/// first tile reaches the end and every tile starts its tumble (Endless: 60 tiles rising; Zumbla:
/// a tile on each of the 72 cells), and the frame in which new tiles arrive (Endless: a line of
/// five enters under the 60; Zumbla: the push that sends every tile of the full track on and feeds
/// a new batch in, as the game's own schedule brings it).
/// </summary>
[MemoryDiagnoser, MedianColumn, MaxColumn, Outliers(OutlierMode.DontRemove)]
[FixedJob("Warm", warmup: 40, iterations: 40, recompiled: true)]
public class ScoreModeHeaviestFrameBenchmarks
{
    public enum Mode { Endless, Zumbla }

    public enum Moment { GameEnds, TilesArrive }

    [Params(Mode.Endless, Mode.Zumbla)]
    public Mode Game;

    [Params(Moment.GameEnds, Moment.TilesArrive)]
    public Moment At;

    SceneRig rig = null!;
    ScoreModeDriver driver = null!;

    [IterationSetup]
    public void Prepare()
    {
        rig = new SceneRig();
        rig.OpenHome();
        rig.World.LoadScene(Game == Mode.Endless ? Screens.GameEndless : Screens.GameZumbla);
        rig.Frame(); // built at the end of this frame
        rig.Frame(); // and started in this one
        if (Game == Mode.Endless) PrepareEndless();
        else PrepareZumbla();
    }

    void PrepareEndless()
    {
        var endless = EndlessFrameBenchmarks.Fill(rig);
        driver = endless;
        if (At == Moment.TilesArrive)
        {
            // The game's schedule adds a line in its sequence; here the line is made just before the frame it enters in.
            endless.AddRow();
            return;
        }
        // The highest tile's rise is completed at once, onto the end line: the contact of the next frame ends the game.
        var top = rig.World.FindAllWithTag(ScoreModeTile.TagUnit).MaxBy(t => t.Transform.Position.Y)!;
        rig.World.Tweens.Complete(top.Transform);
    }

    void PrepareZumbla()
    {
        var zumbla = rig.Session.FindSceneController()!.GetComponent<ZumblaDriver>()!;
        driver = zumbla;
        var world = rig.World;
        // The three opening feeds, then the round in which taps are allowed until the push.
        for (var i = 0; i < 5 * 60 && !rig.Session.TakesTaps; i++) rig.Frame();
        var pushAt = world.Clock.Time + zumbla.TimeDelayMoveUp;
        ZumblaFrameBenchmarks.Fill(rig, moving: false);
        if (At == Moment.TilesArrive)
        {
            while (world.Clock.Time + SceneRig.FrameSeconds < pushAt - 1e-4) rig.Frame();
            return;
        }
        // The farthest tile runs onto the end piece; it touches it in the measured frame.
        var last = zumbla.ListUnit.MaxBy(u => u.CurrentIndexPath)!;
        last.Transform.Position = zumbla.PathPoints[^1];
    }

    [IterationCleanup]
    public void Check()
    {
        if (At == Moment.GameEnds && !driver.IsGameOver) throw new InvalidOperationException($"{Game} did not end in the measured frame.");
        if (At == Moment.TilesArrive && Game == Mode.Zumbla && rig.Session.TakesTaps) throw new InvalidOperationException("The Zumbla push did not come in the measured frame.");
    }

    [Benchmark]
    public void Frame() => rig.Frame();
}
