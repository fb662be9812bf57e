using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;
using TileTiers.Game.Levels;
using TileTiers.Tools.TestScenes;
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

    readonly IDisposable logCapture;
    protected readonly DevLog.RecordingSink log = new();
    protected readonly MemoryFileStore files = new("/data");
    protected readonly FakeAudioDevice audio = new();
    protected readonly FakeOs os = new();
    protected World world;
    protected GameSession session;

    protected SceneTest()
    {
        logCapture = DevLog.Capture(log);
        (world, session) = StartGame();
    }

    /// <summary>
    /// The program closed and started again on this machine: a new world and session on the same
    /// saved files, sound device and operating system. Nothing of the run before is carried over.
    /// </summary>
    protected void Restart() => (world, session) = StartGame();

    (World, GameSession) StartGame()
    {
        var store = new DiskResourceStore(Path.Combine(AppContext.BaseDirectory, "Resources"));
        var started = new World(new EngineServices(new ResourceLoader(store), files, audio, os));
        started.Random.Seed(20261224);
        return (started, GameScenes.StartSession(started));
    }

    public virtual void Dispose()
    {
        logCapture.Dispose();
    }

    protected void Run(float seconds) => world.Run(seconds, Frame);

    protected void Step() => world.Step(Frame);

    /// <summary>
    /// The home screen, as the game starts (the saved files are read there). On a first start the
    /// tutorial covers it; unless asked to leave it open, it is closed as its OK button would.
    /// </summary>
    protected void OpenHome(bool keepTutorial = false, bool keepIntros = false)
    {
        world.LoadSceneNow(Screens.Home);
        Step();
        // The score modes' first-play cards wait for a press; tests of the modes' play skip them.
        if (!keepIntros) session.Tutorial.hasShownEndless = session.Tutorial.hasShownZumbla = true;
        if (keepTutorial) return;
        if (world.Objects.Select(o => o.GetComponent<TutorialDemo>()).OfType<TutorialDemo>().FirstOrDefault() is { GameObject.ActiveSelf: true } tutorial)
            tutorial.Close();
    }

    /// <summary>A level scene of a track at a given level, opened the way the track's button does.</summary>
    protected LevelDriver OpenLevel(Track track, int level)
    {
        OpenHome();
        if (track == Track.Easy) session.Progress.levelEasy = level;
        else session.Progress.levelHard = level;
        if (track == Track.Easy) Screens.OpenEasyTrack(world);
        else Screens.OpenHardTrack(world);
        Step(); // the scene is built at the end of this frame
        Step(); // and starts in this one
        return Driver;
    }

    protected LevelDriver Driver => session.FindSceneController()!.GetComponent<LevelDriver>()!;

    /// <summary>The board of the level being played.</summary>
    protected Board Board => Driver.Board;

    protected IEnumerable<LevelTile> Tiles => Board.Tiles.Cast<LevelTile>();

    /// <summary>The layout called "Easy", "Medium", "Hard" or "Master" (theory data names layouts).</summary>
    protected static BoardLayout LayoutNamed(string name) => BoardLayout.All.Single(l => l.Name == name);

    /// <summary>A left click at the middle of the tile's face.</summary>
    protected void Tap(LevelTile tile)
    {
        var p = tile.Transform.Position;
        world.Input.TapWorld(new Vector2(p.X, p.Y) + TileTemplates.PictureOffset);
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

    /// <summary>Scrolls the home screen's list down until the named part is well inside it, as a player's drags would.</summary>
    protected void ScrollHomeListTo(string name)
    {
        var view = Find("Play list");
        var scroll = view.GetComponent<UIScrollView>()!;
        var viewport = view.GetComponent<UIRect>()!;
        var target = Find(name).GetComponent<UIRect>()!;
        for (var i = 0; i < 100 && !viewport.ContainsCanvasPoint(target.CanvasPosition); i++) scroll.Drag(new Vector2(0, 50));
        scroll.Drag(new Vector2(0, 150));
    }

    protected bool IsShown(string name) => world.Objects.Any(o => o.Name == name && o.ActiveInHierarchy);

    /// <summary>Waits out a running shuffle, then clicks the two tiles of the first free pair.</summary>
    protected void PlayOnePair()
    {
        for (var i = 0; i < 200 && !session.TakesTaps; i++) Step();
        var pair = Board.FreePair();
        Assert.False(pair[0].IsEmpty(), "no free pair on a board that is not being shuffled");
        var first = (LevelTile)Board.TileAt(pair[0])!;
        var second = (LevelTile)Board.TileAt(pair[1])!;
        Tap(first);
        Tap(second);
    }

    /// <summary>Clicks free pairs until the board is empty, checking the board after every move.</summary>
    protected void PlayToWin()
    {
        for (var moves = 0; Board.TileCount > 0; moves++)
        {
            Assert.True(moves < 400, "the level did not end");
            var before = Board.TileCount;
            PlayOnePair();
            Assert.Equal(before - 2, Board.TileCount);
            if (Board.TileCount > 0) Boards.AssertConsistent(Board);
        }
    }
}
