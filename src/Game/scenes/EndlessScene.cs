using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Endless;
using TileTiers.Game.Frontend;
using TileTiers.Game.Levels;

namespace TileTiers.Game.Scenes;

/// <summary>
/// The Endless scene: the fitted camera that places the end line near the top and the start row of
/// seven columns 14.63 units below it, the fly-out anchors around the view, the driver, the top bar
/// (pause, score, best) and the panels. The Zumbla scene is dressed with the same camera backdrop,
/// bar and panels (the shared builders below).
/// </summary>
public static class EndlessScene
{
    public const string UnitTemplate = "Unit/Endless";

    public const float HalfWidth = 5f;

    /// <summary>The start row, 16.63 units below the top of the view, with its tiles whole on a wide screen.</summary>
    public const float MinHalfHeight = 8.9f;

    /// <summary>The seven columns, with a little air between tiles side by side.</summary>
    public const float ColumnPitch = 1.25f;

    /// <summary>The end line's collider: thin, so a tile ends the game when its face meets the drawn line.</summary>
    public const float EndLineHeight = 0.3f;

    public const float TopBarHeight = 200f;

    public static void Register(World world)
    {
        world.Services.Resources.RegisterTemplate(UnitTemplate, ScoreTileTemplate.Build<Endless_Unit>);
        world.RegisterScene(SceneScript.GameEndless, Build);
    }

    public static void Build(World world)
    {
        var kit = new SceneKit(world);
        var camera = CameraWithBackdrop(kit, HalfWidth, MinHalfHeight, Vector2.Zero);
        var fit = camera.AddComponent<HandleCameraSimple>();
        fit.halfWidth = HalfWidth;
        fit.minHalfHeight = MinHalfHeight;
        string[] names = { "North", "Northeast", "East", "Southeast", "South", "Southwest", "West", "Northwest" };
        for (var i = 0; i < names.Length; i++) fit.edgeAnchors[i] = world.CreateObject(names[i], camera.Transform);

        var startRow = world.CreateObject("Start row");
        var starts = new GameObject[EndlessManager.lengthArrStartPosition];
        for (var i = 0; i < starts.Length; i++)
        {
            starts[i] = world.CreateObject("Start point " + i, startRow.Transform);
            starts[i].Transform.LocalPosition = new Vector3((i - (starts.Length - 1) / 2f) * ColumnPitch, 0, 0);
        }
        fit.startPosition = startRow;
        fit.endPosition = EndMarker(kit);

        var (driver, scenes, keys) = kit.GameController(controller => controller.AddComponent<EndlessManager>());
        driver.templateUnit = world.Services.Resources.LoadTemplate(UnitTemplate);
        driver.arrStartPosition = starts;
        driver.endPosition = fit.endPosition;
        driver.arrPositionMoveTo = fit.edgeAnchors.OfType<GameObject>().ToArray();

        var canvas = kit.Canvas();
        ScoreBar(kit, canvas, driver, keys, withTimer: false);
        Panels(kit, canvas, driver, keys, scenes, scenes.OpenGameEndless);
    }

    /// <summary>
    /// The end marker draws the line across the whole view; the line that ends the game is its child,
    /// so the drawing stays while the tiles tumble after the line has been touched.
    /// </summary>
    static GameObject EndMarker(SceneKit kit)
    {
        var world = kit.World;
        var marker = world.CreateObject("End marker");
        var drawn = marker.AddComponent<SpriteRenderer>();
        drawn.Sprite = kit.Sprite("UI/EndLine");
        var viewHalfWidth = CameraFit.HalfHeight(HalfWidth, MinHalfHeight, world.Screen.Aspect) * world.Screen.Aspect;
        drawn.Size = new Vector2(2f * MathF.Max(HalfWidth, viewHalfWidth), EndLineHeight);
        drawn.SortingOrder = -5;

        var line = world.CreateObject("End line", marker.Transform);
        line.Tag = ScoreModeUnit.tagNameEndPosition;
        var collider = line.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(2f * HalfWidth, EndLineHeight);
        collider.ReportsContacts = true;
        return marker;
    }

    /// <summary>The main camera at <paramref name="at"/>, with a random backdrop a little larger than its fitted view.</summary>
    internal static GameObject CameraWithBackdrop(SceneKit kit, float halfWidth, float minHalfHeight, Vector2 at)
    {
        var world = kit.World;
        var go = world.CreateObject("Main Camera");
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent<Camera>().BackgroundColor = Palette.WorldClear;
        var aspect = world.Screen.Aspect;
        var h = CameraFit.HalfHeight(halfWidth, minHalfHeight, aspect);
        var backdrop = world.CreateObject("Backdrop", go.Transform);
        var renderer = backdrop.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = -100;
        renderer.Size = new Vector2(2f * h * aspect, 2f * h) * 1.02f;
        backdrop.AddComponent<RandomBackground>();
        return go;
    }

    /// <summary>The top bar of a score mode: pause, the score, the pack name and then the best score; the timer bar when asked.</summary>
    internal static UIImage? ScoreBar(SceneKit kit, GameObject canvas, ScoreModeManager driver, LevelKeys keys, bool withTimer)
    {
        var bar = kit.Bar(canvas, "Top bar", top: true, TopBarHeight, "UI/BarTop").GameObject;
        var pause = kit.RoundButton(bar, "Pause", SceneKit.TopLeft, new Vector2(105, -95), 130, ButtonColor.Blue, "UI/IconPause", driver.clickButtonPause);
        driver.buttonPause = pause.GameObject;
        keys.pause = pause;
        driver.textScore = kit.Text(bar, "Score", SceneKit.Top, new Vector2(0, withTimer ? -62 : -92), new Vector2(360, 100), "0", withTimer ? 68 : 80, Palette.Ink);
        driver.textScore.Wrap = false;
        var best = kit.Text(bar, "Best score", SceneKit.TopRight, new Vector2(-190, -95), new Vector2(330, 110), "", 38, Palette.InkSoft);
        best.Rect.Pivot = SceneKit.Centre;
        best.Wrap = false;
        driver.textBestScore = best;
        if (!withTimer) return null;
        var track = kit.Image(bar, "Time track", SceneKit.Top, new Vector2(0, -150), new Vector2(380, 30), null, Palette.BarTrack);
        var fill = kit.Image(track.GameObject, "Time left", SceneKit.Centre, Vector2.Zero, new Vector2(368, 18), null, Palette.Mint);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 1f;
        return fill;
    }

    /// <summary>The pause panel and the game-over panel with the final score; "Try again" opens the mode afresh.</summary>
    internal static void Panels(SceneKit kit, GameObject canvas, ScoreModeManager driver, LevelKeys keys, SceneScript scenes, Action playAgain)
    {
        (driver.panelPause, keys.continueButton) = GamePanels.Pause(kit, canvas, driver.clickButtonContinue, driver.clickButtonQuit, scenes);
        var lost = GamePanels.Lost(kit, canvas, "Game over", "", withScore: true, playAgain, scenes);
        driver.panelGameOver = lost.panel;
        driver.textFinalScore = lost.score;
        driver.textFinalNote = lost.note;
    }
}
