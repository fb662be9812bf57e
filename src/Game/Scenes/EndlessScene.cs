using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Endless;
using TileTiers.Game.Frontend;
using TileTiers.Game.Levels;
using TileTiers.Game.ScoreModes;

namespace TileTiers.Game.Scenes;

/// <summary>
/// The Endless scene: the fitted camera that places the end line near the top and the start row of
/// seven columns 14.63 units below it, the fly-out anchors around the view, the driver, the top bar
/// (pause, score, best) and the panels.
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

    public static void Register(World world)
    {
        world.Services.Resources.RegisterTemplate(UnitTemplate, ScoreTileTemplate.Build<EndlessTile>);
        world.RegisterScene(Screens.GameEndless, Build);
    }

    public static void Build(World world)
    {
        var kit = new SceneKit(world);
        var camera = PlayScreenParts.CameraWithBackdrop(kit, CameraFit.HalfHeight(HalfWidth, MinHalfHeight, world.Screen.Aspect), Vector2.Zero);
        var fit = camera.AddComponent<EndlessCamera>();
        fit.HalfWidth = HalfWidth;
        fit.MinHalfHeight = MinHalfHeight;
        PlayScreenParts.EdgeAnchors(world, camera, fit.EdgeAnchors);

        var startRow = world.CreateObject("Start row");
        var starts = new GameObject[EndlessDriver.Columns];
        for (var i = 0; i < starts.Length; i++)
        {
            starts[i] = world.CreateObject("Start point " + i, startRow.Transform);
            starts[i].Transform.LocalPosition = new Vector3((i - (starts.Length - 1) / 2f) * ColumnPitch, 0, 0);
        }
        fit.StartPosition = startRow;
        fit.EndPosition = EndMarker(kit);

        var (driver, scenes, keys) = kit.GameController(controller => controller.AddComponent<EndlessDriver>());
        driver.TileTemplate = world.Services.Resources.LoadTemplate(UnitTemplate);
        driver.StartPoints = starts;
        driver.EndPosition = fit.EndPosition;
        driver.FlyAwayAnchors = fit.EdgeAnchors.OfType<GameObject>().ToArray();

        var canvas = kit.Canvas();
        ScoreModeParts.ScoreBar(kit, canvas, driver, keys, withTimer: false);
        ScoreModeParts.Intro(kit, canvas, ScoreModeIntro.Mode.Endless);
        ScoreModeParts.Panels(kit, canvas, driver, keys, scenes, scenes.OpenGameEndless);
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
        line.Tag = ScoreModeTile.TagEndLine;
        var collider = line.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(2f * HalfWidth, EndLineHeight);
        collider.ReportsContacts = true;
        return marker;
    }
}
