using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Endless;
using TileTiers.Game.Frontend;
using TileTiers.Game.ScoreModes;
using TileTiers.Game.Zumbla;

namespace TileTiers.Game.Scenes;

/// <summary>
/// The Zumbla scene: the camera sized for the track (whose coordinates are fixed) and looking a
/// little below its middle so the top bar stays clear of the end piece, the track's parent, the
/// driver with the piece and tile templates, and the score bar with its timer and the panels.
/// </summary>
public static class ZumblaScene
{
    public const string UnitTemplate = "Unit/Zumbla";

    /// <summary>The eight columns, the entrance at the left and a margin.</summary>
    public const float HalfWidth = 5f;

    /// <summary>From the lowest row's tiles to the end piece, with the top bar above it.</summary>
    public const float MinHalfHeight = 8.6f;

    public static readonly Vector2 CameraAt = new(0f, -0.3f);

    public static void Register(World world)
    {
        var resources = world.Services.Resources;
        resources.RegisterTemplate(UnitTemplate, ScoreTileTemplate.Build<ZumblaTile>);
        ZumblaTrackPieces.Register(resources);
        world.RegisterScene(Screens.GameZumbla, Build);
    }

    public static void Build(World world)
    {
        var kit = new SceneKit(world);
        var resources = world.Services.Resources;
        var camera = PlayScreenParts.CameraWithBackdrop(kit, CameraFit.HalfHeight(HalfWidth, MinHalfHeight, world.Screen.Aspect), CameraAt);
        var fit = camera.AddComponent<ZumblaCamera>();
        fit.HalfWidth = HalfWidth;
        fit.MinHalfHeight = MinHalfHeight;

        var (driver, scenes, keys) = kit.GameController(controller => controller.AddComponent<ZumblaDriver>());
        driver.PathParent = world.CreateObject("Track");
        driver.TemplateRow = resources.LoadTemplate(ZumblaTrackPieces.Row);
        driver.TemplateLeftDown = resources.LoadTemplate(ZumblaTrackPieces.LeftDown);
        driver.TemplateLeftTop = resources.LoadTemplate(ZumblaTrackPieces.LeftTop);
        driver.TemplateRightDown = resources.LoadTemplate(ZumblaTrackPieces.RightDown);
        driver.TemplateRightTop = resources.LoadTemplate(ZumblaTrackPieces.RightTop);
        driver.TemplateEnd = resources.LoadTemplate(ZumblaTrackPieces.End);
        driver.TileTemplate = resources.LoadTemplate(UnitTemplate);

        var canvas = kit.Canvas();
        driver.PushBar = ScoreModeParts.ScoreBar(kit, canvas, driver, keys, withTimer: true);
        ScoreModeParts.Intro(kit, canvas, ScoreModeIntro.Mode.Zumbla);
        ScoreModeParts.Panels(kit, canvas, driver, keys, scenes, scenes.OpenGameZumbla);
    }
}
