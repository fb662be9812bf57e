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
