using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Endless;
using TileTiers.Game.Frontend;
using TileTiers.Game.Levels;
using TileTiers.Game.ScoreModes;

namespace TileTiers.Game.Scenes;

/// <summary>What the two score-mode scenes are dressed with alike: the score bar and the panels.</summary>
public static class ScoreModeParts
{
    public const float TopBarHeight = 200f;

    /// <summary>The top bar of a score mode: pause, the score, the pack name and then the best score; the timer bar when asked.</summary>
    public static UIImage? ScoreBar(SceneKit kit, GameObject canvas, ScoreModeDriver driver, LevelKeys keys, bool withTimer)
    {
        var bar = kit.Bar(canvas, "Top bar", top: true, TopBarHeight, "UI/BarTop").GameObject;
        var pause = kit.RoundButton(bar, "Pause", SceneKit.TopLeft, new Vector2(105, -95), 130, ButtonColor.Blue, "UI/IconPause", driver.Pause);
        driver.PauseButton = pause.GameObject;
        keys.Pause = pause;
        driver.TextScore = kit.Text(bar, "Score", SceneKit.Top, new Vector2(0, withTimer ? -62 : -92), new Vector2(360, 100), "0", withTimer ? 68 : 80, Palette.Ink);
        driver.TextScore.Wrap = false;
        var best = kit.Text(bar, "Best score", SceneKit.TopRight, new Vector2(-190, -95), new Vector2(330, 110), "", 38, Palette.InkSoft);
        best.Rect.Pivot = SceneKit.Centre;
        best.Wrap = false;
        driver.TextBestScore = best;
        if (!withTimer) return null;
        return PlayScreenParts.TimerBar(kit, bar, -150, new Vector2(380, 30), 6);
    }

    /// <summary>
    /// The first-play card in the tutorial's style: the mode's name, a row of tiles with a pair
    /// linked, and its two rules; and the "?" beside the pause button that shows it again.
    /// </summary>
    public static ScoreModeIntro Intro(SceneKit kit, GameObject canvas, ScoreModeIntro.Mode mode)
    {
        var (title, rule, ending) = mode == ScoreModeIntro.Mode.Endless
            ? ("Endless", "Pair any two tiles alike, wherever they are: the lines rise faster as you score.",
                "When a tile reaches the red line at the top, the game is over.")
            : ("Zumbla", "Pair free tiles alike: a tile is free when one of its two neighbours on the track is gone.",
                "The bar shows the time to the next push. When a push brings a tile to the end, the game is over.");
        // The "?" first, so the card's dimmer lies over it.
        ScoreModeIntro? intro = null;
        kit.RoundTextButton(canvas, "Intro help", SceneKit.TopLeft, new Vector2(250, -95), 110, ButtonColor.Blue, "?", kit.PlayClick, () => intro?.Open());
        var (panel, card) = kit.Panel(canvas, "Intro panel", new Vector2(900, 1120), title);
        intro = kit.World.CreateObject("Score mode intro").AddComponent<ScoreModeIntro>();
        intro.Of = mode;
        intro.Card = panel;

        var table = kit.Card(card, "Intro table", SceneKit.Top, new Vector2(0, -180), new Vector2(800, 300), SceneKit.Top);
        table.Color = Palette.Tray;
        // Four tiles, the outer two alike: the pair a player would take.
        string[] pictures = { "SpriteClassic/00_Animal/9", "SpriteClassic/00_Animal/21", "SpriteClassic/00_Animal/32", "SpriteClassic/00_Animal/9" };
        for (var i = 0; i < pictures.Length; i++)
        {
            var (face, _) = kit.Tile(table.GameObject, "Intro tile " + i, SceneKit.Centre, new Vector2((i - 1.5f) * 170, mode == ScoreModeIntro.Mode.Endless ? -20 : 10),
                140, 4, pictures[i]);
            if (i == 0 || i == 3)
                kit.Image(face.GameObject, "Intro glow " + i, SceneKit.Centre, Vector2.Zero, face.Rect.SizeDelta, "UI/GlowSelect", pivot: SceneKit.Centre);
        }
        if (mode == ScoreModeIntro.Mode.Endless)
            kit.Image(table.GameObject, "Intro end line", SceneKit.Top, new Vector2(0, -22), new Vector2(740, 24), "UI/EndLine");
        else
            kit.Image(table.GameObject, "Intro track end", new Vector2(1, 0.5f), new Vector2(-40, 10), new Vector2(70), "UI/TrackEnd", pivot: SceneKit.Centre);

        kit.Text(card, "Intro rule", SceneKit.Top, new Vector2(0, -560), new Vector2(800, 170), rule, 44, Palette.Ink);
        kit.Text(card, "Intro ending", SceneKit.Top, new Vector2(0, -750), new Vector2(800, 170), ending, 40, Palette.InkSoft);
        kit.Button(card, "Intro OK", SceneKit.Bottom, new Vector2(0, 120), ButtonColor.Green, "Let's play!", "UI/IconPlay",
            kit.PlayClick, intro.Close);
        return intro;
    }

    /// <summary>The pause panel and the game-over panel with the final score; "Try again" opens the mode afresh.</summary>
    public static void Panels(SceneKit kit, GameObject canvas, ScoreModeDriver driver, LevelKeys keys, Screens scenes, Action playAgain)
    {
        (driver.PausePanel, keys.ContinueButton) = GamePanels.Pause(kit, canvas, driver.Continue, driver.Quit, scenes);
        var lost = GamePanels.Lost(kit, canvas, "Game over", "", withScore: true, playAgain, scenes);
        driver.GameOverPanel = lost.Panel;
        driver.FinalScoreText = lost.Score;
        driver.FinalNoteText = lost.Note;
    }
}
