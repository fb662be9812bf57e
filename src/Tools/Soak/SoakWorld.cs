using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;
using TileTiers.Game.Levels;
using TileTiers.Tools.TestScenes;

namespace TileTiers.Tools.Soak;

/// <summary>
/// The game as one long run of the program, without a window: the shipped resources, saved files
/// in a data folder on disk, a silent sound device, the recording operating system (emptied as
/// the run goes, so it does not grow), and a frame that is what the window does each turn: the world
/// stepped by 1/60 s, then the list of things to draw built.
/// </summary>
public sealed class SoakWorld
{
    public const float FrameSeconds = 1f / 60f;

    public readonly World World;
    public readonly GameSession Session;
    public readonly FakeOs Os = new();
    readonly DrawList drawList = new();
    readonly DrawListBuilder builder;

    public SoakWorld(string resourceRoot, IFileStore files, int seed)
    {
        World = new World(new EngineServices(new ResourceLoader(new DiskResourceStore(resourceRoot)), files, new SilentAudio(), Os));
        World.Random.Seed(seed);
        Session = TileTiers.Game.GameScenes.StartSession(World);
        builder = new DrawListBuilder(World);
    }

    /// <summary>Frames played so far.</summary>
    public long Frames { get; private set; }

    public void Frame()
    {
        Step();
        BuildDrawList();
    }

    /// <summary>The world's part of a frame alone.</summary>
    public void Step()
    {
        World.Step(FrameSeconds);
        Frames++;
    }

    /// <summary>The list of things to draw, into one list reused frame after frame.</summary>
    public void BuildDrawList() => builder.Build(drawList);

    public void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += FrameSeconds) Frame();
    }

    /// <summary>Steps until <paramref name="done"/> holds, failing after <paramref name="seconds"/> of frames.</summary>
    public void RunUntil(Func<bool> done, float seconds, string what)
    {
        for (var t = 0f; !done(); t += FrameSeconds)
        {
            if (t > seconds) throw new SoakFailure($"{what} did not happen within {seconds:0.#} s");
            Frame();
        }
    }

    /// <summary>Forgets what the operating system was asked for (notices, links), so a long run does not pile it up.</summary>
    public void ForgetRecorded()
    {
        Os.Notices.Clear();
        Os.OpenedUrls.Clear();
        Os.Shared.Clear();
    }

    public string Scene => World.ActiveSceneName;

    /// <summary>A shown object of that name, or none.</summary>
    public GameObject? Shown(string name) => ScenePresses.Shown(World, name);

    public bool IsShown(string name) => Shown(name) != null;

    /// <summary>A click at the middle of a shown button or toggle, through the same hit test as the mouse; the frame runs.</summary>
    public void Press(string button)
    {
        var go = Shown(button) ?? throw new SoakFailure($"there is no \"{button}\" button to press in {Scene}");
        var accepts = ScenePresses.AcceptsPress(go) ?? throw new SoakFailure($"\"{button}\" in {Scene} is not a button");
        if (!accepts) throw new SoakFailure($"the \"{button}\" button of {Scene} does not take presses");
        ScenePresses.Click(World, go);
        Frame();
    }

    public void Key(Key key)
    {
        World.Input.KeyDown(key);
        Frame();
    }

    /// <summary>A click at a world point, the pointer moved there first as a mouse would be.</summary>
    public void TapWorld(Vector2 point)
    {
        World.Input.MoveWorld(point);
        World.Input.TapWorld(point);
        Frame();
    }

    /// <summary>A click on the middle of a tile's picture.</summary>
    public void TapTile(Component tile)
    {
        var p = tile.Transform.Position;
        TapWorld(new Vector2(p.X, p.Y) + TileTemplates.PictureOffset);
    }

    /// <summary>The home screen's list scrolled down, as a player drags it, until <paramref name="part"/> is well inside it.</summary>
    public void ScrollHomeListTo(string part)
    {
        var view = Shown("Play list") ?? throw new SoakFailure("the home screen has no play list");
        var target = (Shown(part) ?? throw new SoakFailure($"the home screen has no \"{part}\"")).GetComponent<UIRect>()!;
        var scroll = view.GetComponent<UIScrollView>()!;
        for (var i = 0; i < 100 && !view.GetComponent<UIRect>()!.ContainsCanvasPoint(target.CanvasPosition); i++) scroll.Drag(new Vector2(0, 50));
        scroll.Drag(new Vector2(0, 150));
    }

    public void ScrollHomeListUp() =>
        (Shown("Play list") ?? throw new SoakFailure("the home screen has no play list")).GetComponent<UIScrollView>()!.Drag(new Vector2(0, -5000));
}

/// <summary>Something the game did that a player would not accept; the run stops with it.</summary>
public sealed class SoakFailure : Exception
{
    public SoakFailure(string message) : base(message) { }
}
