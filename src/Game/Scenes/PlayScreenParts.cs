using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Frontend;
using TileTiers.Game.Levels;

namespace TileTiers.Game.Scenes;

/// <summary>What the play scenes (the levels and the score modes) are built of alike: the camera with its backdrop, the anchors at the view's edges, the timer bar and the hard track's clock.</summary>
public static class PlayScreenParts
{
    static readonly Vector2 ClockTrack = new(420, 34);
    const float ClockGap = 24f, ClockNumberWidth = 100f;

    static readonly string[] EdgeNames = { "North", "Northeast", "East", "Southeast", "South", "Southwest", "West", "Northwest" };

    /// <summary>
    /// The main camera at <paramref name="at"/>, with a random backdrop a little larger than the view
    /// it is fitted to (<paramref name="halfHeight"/>), so a rounding pixel never shows the clear colour.
    /// </summary>
    public static GameObject CameraWithBackdrop(SceneKit kit, float halfHeight, Vector2 at)
    {
        var world = kit.World;
        var go = world.CreateObject("Main Camera");
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent<Camera>().BackgroundColor = Palette.WorldClear;
        var aspect = world.Screen.Aspect;
        var backdrop = world.CreateObject("Backdrop", go.Transform);
        var renderer = backdrop.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = -100;
        renderer.Size = new Vector2(2f * halfHeight * aspect, 2f * halfHeight) * 1.02f;
        backdrop.AddComponent<RandomBackground>();
        return go;
    }

    /// <summary>The eight anchors at the view's edges (north first, clockwise), children of the camera, into <paramref name="anchors"/>.</summary>
    public static void EdgeAnchors(World world, GameObject camera, GameObject?[] anchors)
    {
        for (var i = 0; i < EdgeNames.Length; i++) anchors[i] = world.CreateObject(EdgeNames[i], camera.Transform);
    }

    /// <summary>A draining time bar in a top bar: its track and the fill that shows the time left.</summary>
    public static UIImage TimerBar(SceneKit kit, GameObject bar, float y, Vector2 trackSize, float inset) =>
        TimerBar(kit, bar, new Vector2(0, y), trackSize, inset);

    static UIImage TimerBar(SceneKit kit, GameObject bar, Vector2 at, Vector2 trackSize, float inset)
    {
        var track = kit.Image(bar, "Time track", SceneKit.Top, at, trackSize, null, Palette.BarTrack);
        var fill = kit.Image(track.GameObject, "Time left", SceneKit.Centre, Vector2.Zero, trackSize - new Vector2(2 * inset), null, Palette.Mint);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 1f;
        return fill;
    }

    /// <summary>
    /// The hard track's clock under a level's caption: the time bar with the seconds left beside it,
    /// the two together centred in the top bar. The bar turns amber and then red; the number stays
    /// dark ink until it turns red, so it reads on the cream bar all the way down.
    /// </summary>
    public static void LevelClock(SceneKit kit, GameObject bar, LevelDriver driver, float y)
    {
        var track = ClockTrack;
        var left = -(track.X + ClockGap + ClockNumberWidth) / 2f;
        driver.ClockBar = TimerBar(kit, bar, new Vector2(left + track.X / 2f, y), track, 6);
        var seconds = kit.Text(bar, "Seconds left", SceneKit.Top, new Vector2(left + track.X + ClockGap, y - track.Y / 2f),
            new Vector2(ClockNumberWidth, 64), "", 48, Palette.Ink, TextAlign.MiddleLeft);
        seconds.Rect.Pivot = new Vector2(0f, 0.5f);
        seconds.Wrap = false;
        var face = bar.AddComponent<ClockFace>();
        face.Driver = driver;
        face.Seconds = seconds;
        face.BarColours = new ClockColours(Palette.Mint, Palette.Gold, Palette.Coral);
        face.NumberColours = new ClockColours(Palette.Ink, Palette.Ink, Palette.Coral);
    }
}
