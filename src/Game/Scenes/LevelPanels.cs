/*
 * Puts the overlay panels of a level scene on its canvas and hands their roots to the driver as
 * PausePanel, WinPanel and LostPanel. Build needs the driver, keys and bars to exist already:
 * buttons bind to the driver's methods, and panels made later lie over the bars. The win and
 * game-over panels both lead on through NextOf, so a change there alters both.
 */
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Frontend;
using TileTiers.Game.Levels;

namespace TileTiers.Game.Scenes;

/// <summary>The pause, win and game-over panels of a level scene, each with its ways on.</summary>
public static class LevelPanels
{
    public static void Build(SceneKit kit, GameObject canvas, LevelDriver driver, Screens scenes, LevelKind kind, LevelKeys keys)
    {
        BuildPause(kit, canvas, driver, scenes, keys);
        BuildWin(kit, canvas, driver, scenes, kind);
        // A kind without a clock gets no LostPanel here, so the field can't be relied on in
        // untimed levels.
        if (kind.HasClock) BuildGameOver(kit, canvas, driver, scenes, kind);
    }

    /// <summary>The track's next level: the counter a win raised picks the layout.</summary>
    static Action NextOf(Screens scenes, LevelKind kind) =>
        kind.Track == Track.Easy ? scenes.OpenGameEasy : scenes.OpenGameHard;

    static void BuildPause(SceneKit kit, GameObject canvas, LevelDriver driver, Screens scenes, LevelKeys keys) =>
        (driver.PausePanel, keys.ContinueButton) = GamePanels.Pause(kit, canvas, driver.Continue, driver.Quit, scenes);

    static void BuildWin(SceneKit kit, GameObject canvas, LevelDriver driver, Screens scenes, LevelKind kind)
    {
        var (panel, card) = kit.Panel(canvas, "Win panel", new Vector2(820, 980), "", cardY: -40);
        // The returned panel is the dimmer image itself, hence the non-null lookup; this lowers
        // its alpha from 0.62 to 0.3.
        panel.GetComponent<UIImage>()!.Color = Palette.DimmerLight;
        var ribbon = kit.Image(card, "Ribbon", SceneKit.Top, new Vector2(0, 20), new Vector2(700, 233), "UI/WinRibbon");
        kit.Text(ribbon.GameObject, "Win title", SceneKit.Centre, new Vector2(0, 22), new Vector2(520, 100), "Well done!", 70, Color.White, outline: true);

        var stars = new WinStars();
        var slots = new UIRect[3];
        var flying = new UIRect[3];
        Vector2[] at = { new(-220, -300), new(0, -260), new(220, -300) };
        float[] sizes = { 180, 220, 180 };
        for (var i = 0; i < 3; i++)
        {
            slots[i] = kit.Image(card, "Star slot " + (i + 1), SceneKit.Top, at[i], new Vector2(sizes[i]), "UI/StarEmpty", pivot: SceneKit.Centre).Rect;
            // The stars wait together low in the card and fly up, spinning, to their places.
            flying[i] = kit.Image(card, "Star " + (i + 1), SceneKit.Centre, new Vector2(0, -120), new Vector2(sizes[i] * 0.8f), "UI/StarFilled").Rect;
        }
        stars.Start1 = flying[0]; stars.Start2 = flying[1]; stars.Start3 = flying[2];
        stars.Start1Position = slots[0]; stars.Start2Position = slots[1]; stars.Start3Position = slots[2];
        // Attached only after its stars and slots are filled in, so it joins the panel complete.
        panel.AddComponent(stars);

        kit.Text(card, "Up next", SceneKit.Top, new Vector2(0, -480), new Vector2(600, 60), "Up next", 42, Palette.InkSoft);
        // Starts blank, so kit.Text adds no TranslatedLabel; the words come later through the
        // driver's reference.
        driver.NextLevelText = kit.Text(card, "Next level caption", SceneKit.Top, new Vector2(0, -550), new Vector2(600, 90), "", 64, Palette.Ink);
        kit.Button(card, "Next level", SceneKit.Top, new Vector2(0, -720), ButtonColor.Green, "Next level", "UI/IconNext",
            scenes.PlayClick, NextOf(scenes, kind));
        // Lower than the standard 140 to fit: centred at -870 it spans -815 to -925, 25 below the
        // green button and 55 above the card's end.
        kit.Button(card, "Home", SceneKit.Top, new Vector2(0, -870), new Vector2(300, 110), ButtonColor.Blue, "Home", "UI/IconHome",
            scenes.PlayClick, scenes.OpenHome);
        driver.WinPanel = panel;
    }

    static void BuildGameOver(SceneKit kit, GameObject canvas, LevelDriver driver, Screens scenes, LevelKind kind) =>
        driver.LostPanel = GamePanels.Lost(kit, canvas, "Time's up!", "Give this level another go!", withScore: false, NextOf(scenes, kind), scenes).Panel;
}
