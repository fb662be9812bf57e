/*
 * Builds the pause and game-over panels and hands back the parts their callers go on to control.
 * Both methods place their parts down from the card's top edge, so y is negative and grows more
 * negative further down. Lost also attaches the GameOverPicture component and gives it the
 * picture, the sprites and the landing place it works with.
 */
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Frontend;

namespace TileTiers.Game.Scenes;

/// <summary>The pause and game-over panels every game scene shows, the level scenes and the score modes alike.</summary>
public static class GamePanels
{
    /// <summary>The game-over panel's parts a driver fills in.</summary>
    public readonly record struct GameOver(GameObject Panel, UIText? Score, UIText Note);

    /// <summary>Continue, home (the game stopped first), and the sound switches.</summary>
    public static (GameObject panel, UIButton continueButton) Pause(SceneKit kit, GameObject canvas, Action onContinue, Action onQuit, Screens scenes)
    {
        var (panel, card) = kit.Panel(canvas, "Pause panel", new Vector2(760, 800), "Paused");
        var continueButton = kit.Button(card, "Continue", SceneKit.Top, new Vector2(0, -290), ButtonColor.Green, "Continue", "UI/IconPlay", onContinue);
        kit.Button(card, "Home", SceneKit.Top, new Vector2(0, -470), ButtonColor.Blue, "Home", "UI/IconHome", onQuit, scenes.OpenHome);
        kit.SoundSwitch(card, SceneKit.Top, new Vector2(-110, -670), 140);
        kit.MusicSwitch(card, SceneKit.Top, new Vector2(110, -670), 140);
        return (panel, continueButton);
    }

    /// <summary>
    /// The lose picture that drops into place, an optional score line, a note, "Try again" and home.
    /// </summary>
    public static GameOver Lost(SceneKit kit, GameObject canvas, string title, string note, bool withScore, Action tryAgain, Screens scenes)
    {
        // The score line's height, which also pushes down what lies below it: with a score the
        // card grows from 940 to 1030, the note moves from -530 to -620 and "Try again" from -690
        // to -780.
        var extra = withScore ? 90f : 0f;
        var (panel, card) = kit.Panel(canvas, "Game over panel", new Vector2(820, 940 + extra), title);
        // A clear image without a sprite, kept only for its Rect: it marks where the picture comes
        // to rest.
        var marker = kit.Image(card, "Lose picture place", SceneKit.Top, new Vector2(0, -330), new Vector2(10, 10), null, Color.Clear, SceneKit.Centre).Rect;
        // Starts at 420, above the card's top edge, and so 750 above the marker. Both have a
        // centre pivot, so their positions can be compared directly.
        var picture = kit.Image(card, "Lose picture", SceneKit.Top, new Vector2(0, 420), new Vector2(300, 300), "UI/LosePicture", pivot: SceneKit.Centre);
        // Null without a score, so whoever fills in the result must check it; the note is there in
        // both cases.
        var score = withScore ? kit.Text(card, "Final score", SceneKit.Top, new Vector2(0, -540), new Vector2(700, 90), "", 64, Palette.Coral) : null;
        var noteLabel = kit.Text(card, "Lose note", SceneKit.Top, new Vector2(0, -530 - extra), new Vector2(700, 70), note, 44, Palette.InkSoft);
        kit.Button(card, "Try again", SceneKit.Top, new Vector2(0, -690 - extra), ButtonColor.Green, "Try again", "UI/IconRetry",
            scenes.PlayClick, tryAgain);
        kit.Button(card, "Home", SceneKit.Top, new Vector2(0, -840 - extra), new Vector2(300, 110), ButtonColor.Blue, "Home", "UI/IconHome",
            scenes.PlayClick, scenes.OpenHome);
        var gameOver = panel.AddComponent<GameOverPicture>();
        gameOver.SpritesGameOver = new[] { picture.Sprite };
        gameOver.SpriteNewBest = kit.Sprite("UI/BestPicture");
        gameOver.ImageGameOver = picture;
        gameOver.ImageGameOverPosition = marker;
        return new GameOver(panel, score, noteLabel);
    }
}
