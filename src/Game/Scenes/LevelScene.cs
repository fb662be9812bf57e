/*
 * Assembles a complete level scene from a LevelKind, with one registered builder per kind. Build
 * first works out the LevelView, since the camera, win effect and shuffle anchors are all placed
 * from it. It then makes the world objects, creates the driver and gives it references to them,
 * and only then builds the canvas, whose buttons bind to that driver. The LevelKeys object travels
 * along and collects the buttons that the keyboard can press.
 */
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Frontend;
using TileTiers.Game.Levels;

namespace TileTiers.Game.Scenes;

/// <summary>
/// The four level scenes, one builder with the layout's data: the fitted camera and its backdrop,
/// the board's layer anchors, the anchors the shuffle and the fly-aways aim at, the driver, the top
/// bar (pause, caption, clock), the bottom bar (hint, shuffle, pack name) and the panels.
/// </summary>
public static class LevelScene
{
    /// <summary>
    /// Half the width that always shows: the board's nine columns, as far as the widest level's stack
    /// leans and reaches with its tiles' sides (9.41 units), and a small margin on each side.
    /// </summary>
    public const float HalfWidth = 4.85f;

    /// <summary>The board, the bars and a little air, on a screen wider than a phone.</summary>
    public const float MinHalfHeight = 8.45f;

    public const float TopBarHeight = 200f;
    /// <summary>
    /// LevelView also reads both bar heights, in canvas units, to centre the board between the
    /// bars: (300 - 200) / 2 = 50, so the camera looks 50 units' worth lower and the board appears
    /// that much higher.
    /// </summary>
    public const float BottomBarHeight = 300f;

    public static void Register(World world)
    {
        // Each pass has its own kind variable, so every lambda keeps the kind it was registered
        // with.
        foreach (var kind in LevelKind.All) world.RegisterScene(kind.Scene, w => Build(w, kind));
    }

    public static void Build(World world, LevelKind kind)
    {
        var kit = new SceneKit(world);
        var view = LevelView.For(world, kind.Layout);
        var camera = BuildCamera(kit, view);

        var parentMatrix = world.CreateObject("Board");
        var layers = new GameObject[kind.Layout.Layers];
        for (var m = 0; m < layers.Length; m++)
        {
            layers[m] = world.CreateObject("Layer " + m, parentMatrix.Transform);
            // The index is the layer number both here and in driver.LayerAnchors, so the array
            // order must match LayerOrigin. The offset is local, so moving the board carries its
            // layers along.
            layers[m].Transform.LocalPosition = new Vector3(kind.Layout.LayerOrigin(m), 0);
        }

        var effect = world.CreateObject("Win effect");
        // Centred on the camera's point, not the board's, which sits higher in the view.
        effect.Transform.Position = new Vector3(view.CameraAt, 0);
        effect.AddComponent<WinEffect>().Effects = WinEffects.All(world.Services.Resources);
        effect.SetActive(false);

        // AddDriver runs inside GameController before the scene operations, keys and tile focus
        // are added, so they join a controller whose driver already has its Kind.
        var (driver, scenes, keys) = kit.GameController(controller => AddDriver(controller, kind));
        driver.BoardObject = parentMatrix;
        driver.LayerAnchors = layers;
        driver.WinEffect = effect;
        // The array's elements are nullable; OfType drops any nulls and keeps the clockwise order
        // from north. BuildCamera must have filled it by now.
        driver.FlyAwayAnchors = camera.EdgeAnchors.OfType<GameObject>().ToArray();
        ShuffleAnchors.Build(world, driver, view);

        var canvas = kit.Canvas();
        BuildTopBar(kit, canvas, driver, kind, keys);
        BuildBottomBar(kit, canvas, driver, keys);
        // Built after the bars so that the dimmers cover them.
        LevelPanels.Build(kit, canvas, driver, scenes, kind, keys);
        driver.GameObject.AddComponent<TileHover>();
    }

    static LevelDriver AddDriver(GameObject controller, LevelKind kind)
    {
        var driver = controller.AddComponent<LevelDriver>();
        driver.Kind = kind;
        return driver;
    }

    static LevelCamera BuildCamera(SceneKit kit, LevelView view)
    {
        var go = PlayScreenParts.CameraWithBackdrop(kit, view.HalfHeight, Vector2.Zero);
        var fit = go.AddComponent<LevelCamera>();
        // These must be the same limits LevelView.For uses, or the camera's fit would differ from
        // the half height that sized the backdrop and placed the shuffle anchors.
        fit.HalfWidth = HalfWidth;
        fit.MinHalfHeight = MinHalfHeight;
        fit.LookAt = view.CameraAt;
        fit.PlacesAnchors = true;
        // The anchors are created without positions, which is why PlacesAnchors is set on the
        // camera above.
        PlayScreenParts.EdgeAnchors(kit.World, go, fit.EdgeAnchors);
        return fit;
    }

    static void BuildTopBar(SceneKit kit, GameObject canvas, LevelDriver driver, LevelKind kind, LevelKeys keys)
    {
        var bar = kit.Bar(canvas, "Top bar", top: true, TopBarHeight, "UI/BarTop").GameObject;
        var pause = kit.RoundButton(bar, "Pause", SceneKit.TopLeft, new Vector2(105, -95), 130, ButtonColor.Blue, "UI/IconPause", driver.Pause);
        driver.PauseButton = pause.GameObject;
        keys.Pause = pause;
        // With a clock the caption moves up to leave room for the time bar at -140; without one it
        // lines up with the pause button.
        var captionY = kind.HasClock ? -68f : -95f;
        driver.CaptionText = kit.Text(bar, "Level caption", SceneKit.Top, new Vector2(0, captionY), new Vector2(600, 90), "", 60, Palette.Ink);
        var tilesLeft = kit.Text(bar, "Tiles left", SceneKit.TopRight, new Vector2(-115, -95), new Vector2(190, 110), "", 42, Palette.InkSoft);
        // With a centred pivot the 190-wide label at -115 spans 210 to 20 units from the bar's
        // right edge.
        tilesLeft.Rect.Pivot = SceneKit.Centre;
        tilesLeft.Wrap = false;
        var count = bar.AddComponent<TilesLeftLabel>();
        count.Label = tilesLeft;
        count.Driver = driver;
        if (!kind.HasClock) return;
        PlayScreenParts.LevelClock(kit, bar, driver, -140);
    }

    static void BuildBottomBar(SceneKit kit, GameObject canvas, LevelDriver driver, LevelKeys keys)
    {
        var bar = kit.Bar(canvas, "Bottom bar", top: false, BottomBarHeight, "UI/BarBottom").GameObject;
        driver.BottomBar = bar;

        // Made without an action because the handler belongs to a component that sits on the
        // button's own object, and so can only be bound afterwards.
        var hintButton = kit.RoundButton(bar, "Hint", SceneKit.Centre, new Vector2(-300, -10), 170, ButtonColor.Orange, "UI/IconHint");
        var hint = hintButton.GameObject.AddComponent<HintButton>();
        hint.Driver = driver;
        hintButton.OnClick(hint.ShowHint);
        SupportLook(kit, hint, hintButton);
        keys.Hint = hintButton;

        var shuffleButton = kit.RoundButton(bar, "Shuffle", SceneKit.Centre, new Vector2(300, -10), 170, ButtonColor.Green, "UI/IconShuffle");
        var shuffle = shuffleButton.GameObject.AddComponent<ShuffleButton>();
        // Handlers run in the order they are bound, so the use is counted before the shuffle
        // starts.
        shuffleButton.OnClick(shuffle.CountShuffle);
        shuffleButton.OnClick(driver.StartShuffle);
        SupportLook(kit, shuffle, shuffleButton);
        keys.Shuffle = shuffleButton;

        // The 360-wide label spans -180 to 180, and the 170-wide buttons begin at 215 on either
        // side, leaving 35 units free.
        var name = kit.Text(bar, "Pack name", SceneKit.Centre, new Vector2(0, -10), new Vector2(360, 120), "", 48, Palette.Ink);
        bar.AddComponent<PackNameLabel>().PackName = name;
    }

    static void SupportLook(SceneKit kit, SupportButton support, UIButton button)
    {
        support.Button = button;
        support.CanvasGroup = button.GameObject.AddComponent<CanvasGroup>();
        // Badge returns the number's label, not its circle, so the support script can write the
        // count straight into it; it starts empty.
        support.TextNumber = kit.Badge(button.GameObject, button.GameObject.Name + " uses");
    }
}
