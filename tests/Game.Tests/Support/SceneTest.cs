using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Board;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;
using TileTiers.Game.Levels;
using TileTiers.Game.Tools.TestScenes;
using Xunit;

namespace TileTiers.Game.Tests;

/// <summary>
/// The real scenes on the shipped resources, headless: a 540 × 960 screen, a stepped clock, and
/// presses at the tiles' world points through the same hit test the mouse uses. Saved files live
/// in memory; the first scene opened is the home screen unless a test opens a level directly.
/// </summary>
public abstract class SceneTest : IDisposable
{
    public const float Frame = 1f / 60f;

    readonly DevLog.ISink previousSink = DevLog.Sink;
    protected readonly DevLog.RecordingSink log = new();
    protected readonly MemoryFileStore files = new("/data");
    protected readonly FakeAudioDevice audio = new();
    protected readonly FakeOs os = new();
    protected readonly World world;

    protected SceneTest()
    {
        TileTiers.Game.Tools.Soak.SoakWorld.ResetProcessState(20261224);
        DevLog.Sink = log;
        var store = new DiskResourceStore(Path.Combine(AppContext.BaseDirectory, "Resources"));
        world = new World(new EngineServices(new ResourceLoader(store), files, audio, os));
        GameScenes.RegisterAll(world);
    }

    public virtual void Dispose()
    {
        DevLog.Sink = previousSink;
        GameRandom.Unseed();
        GameStatic.reset();
        ConnectStatic.reset();
        world.Clock.TimeScale = 1f;
    }

    protected void Run(float seconds) => world.Run(seconds, Frame);

    protected void Step() => world.Step(Frame);

    /// <summary>
    /// The home screen, as the game starts (the saved files are read there). On a first start the
    /// tutorial covers it; unless asked to leave it open, it is closed as its OK button would.
    /// </summary>
    protected void OpenHome(bool keepTutorial = false)
    {
        world.LoadSceneNow(SceneScript.Home);
        Step();
        if (keepTutorial) return;
        if (world.Objects.Select(o => o.GetComponent<Panel_Tutorial>()).OfType<Panel_Tutorial>().FirstOrDefault() is { GameObject.ActiveSelf: true } tutorial)
            tutorial.closePanel();
    }

    /// <summary>A level scene of a track at a given level, opened the way the track's button does.</summary>
    protected LevelManagerScript OpenLevel(Track track, int level)
    {
        OpenHome();
        if (track == Track.Easy) GameStatic.dataSpec!.levelEasy = level;
        else GameStatic.dataSpec!.levelHard = level;
        if (track == Track.Easy) SceneScript.openGameEasy(world);
        else SceneScript.openGameHard(world);
        Step(); // the scene is built at the end of this frame
        Step(); // and starts in this one
        return Driver;
    }

    protected LevelManagerScript Driver => GameStatic.findSceneController()!.GetComponent<LevelManagerScript>()!;

    protected static IEnumerable<UnitScript> Tiles => ConnectStatic.arrObject.Cast<UnitScript>();

    /// <summary>A left click at the middle of the tile's face.</summary>
    protected void Tap(UnitScript tile)
    {
        var p = tile.Transform.Position;
        world.Input.TapWorld(new Vector2(p.X, p.Y) + UnitTemplates.PictureOffset);
        Step();
    }

    protected void TapButton(string name)
    {
        var button = Find(name).GetComponent<UIButton>()!;
        world.Input.TapUI(button);
        Step();
    }

    protected GameObject Find(string name) =>
        world.Objects.FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy) ?? throw new Xunit.Sdk.XunitException($"No active object named \"{name}\".");

    protected bool IsShown(string name) => world.Objects.Any(o => o.Name == name && o.ActiveInHierarchy);

    /// <summary>Waits out a running shuffle, then clicks the two tiles of the first free pair.</summary>
    protected void PlayOnePair()
    {
        for (var i = 0; i < 200 && !GameStatic.isClickable; i++) Step();
        var pair = ConnectStatic.PairOf(ConnectStatic.layout!);
        Assert.False(pair[0].isEmpty(), "no free pair on a board that is not being shuffled");
        var first = (UnitScript)ConnectStatic.objectAtVector(pair[0])!;
        var second = (UnitScript)ConnectStatic.objectAtVector(pair[1])!;
        Tap(first);
        Tap(second);
    }

    /// <summary>Clicks free pairs until the board is empty, checking the board after every move.</summary>
    protected void PlayToWin()
    {
        for (var moves = 0; ConnectStatic.amountUnit > 0; moves++)
        {
            Assert.True(moves < 400, "the level did not end");
            var before = ConnectStatic.amountUnit;
            PlayOnePair();
            Assert.Equal(before - 2, ConnectStatic.amountUnit);
            if (ConnectStatic.amountUnit > 0) Boards.AssertConsistent();
        }
    }
}
