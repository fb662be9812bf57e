using System.Collections;
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;

namespace TileTiers.Game.Endless;

/// <summary>
/// What the two score modes play alike: the selection of two tiles with one picture, the score,
/// the end with its tumble and best score, the best-score label, and pause, continue and quit.
/// Each mode's driver adds its own field of tiles and what a match does to it.
/// </summary>
public abstract class ScoreModeManager : GameComponent
{
    public const string BestScoreFormat = "Best Score : {0}";
    public const float timeEffectEndGame = 1.5f;

    static readonly Wait waitShowBestScore = new(3f);
    static readonly Wait waitEffectEndGame = new(timeEffectEndGame);

    // Set in the scene.
    public UIText? textScore;
    public UIText? textBestScore;
    public GameObject buttonPause = null!;
    public GameObject panelPause = null!;
    public GameObject panelGameOver = null!;

    /// <summary>On the game-over panel: the final score, and the best it beat or fell short of.</summary>
    public UIText? textFinalScore, textFinalNote;

    public SequenceHandle? sequenceInit;
    public int currentScore;
    public bool isGameOver;

    /// <summary>The tile picked first of a pair, by the same rule as in the levels.</summary>
    public PairSelection<ScoreModeUnit> Selection { get; } = new();

    /// <summary>Points of matched pairs still on their way out: they belong to the game even if it ends meanwhile.</summary>
    protected int pendingScore;

    bool isNewBest;

    /// <summary>The saved best of this mode.</summary>
    protected abstract int bestScore { get; set; }

    /// <summary>The height the tiles tumble down to at the end.</summary>
    protected abstract float tumbleToY { get; }

    /// <summary>The pair is complete: <paramref name="first"/> was picked before <paramref name="second"/>.</summary>
    protected abstract void match2(GameObject first, GameObject second);

    /// <summary>The set-up both modes share, after the mode's own pictures are drawn (they name the pack).</summary>
    protected void prepareGame()
    {
        World.Clock.TimeScale = 1f;
        // A hard level lost on its clock leaves this set; here only a tile at the end may end the game.
        Session.IsLost = false;
        Session.IsPaused = true;
        if (textBestScore != null) textBestScore.Text = Session.Pictures.PackName ?? "";
        StartSequence(delayShowBestScore());
    }

    IEnumerator delayShowBestScore()
    {
        yield return waitShowBestScore;
        showBestScore();
    }

    void showBestScore()
    {
        if (textBestScore != null) textBestScore.Text = string.Format(BestScoreFormat, bestScore);
    }

    /// <summary>
    /// A touched tile: with a first tile of the same picture selected it completes the pair;
    /// with another picture selected that one is let go and this one becomes the first.
    /// </summary>
    public void tapUnit(ScoreModeUnit tile)
    {
        switch (Selection.Tap(tile, tile.value, out var other))
        {
            case PairStep.Pair:
                match2(other!.GameObject, tile.GameObject);
                break;
            case PairStep.Switched:
                other!.cancelClick();
                selectedFirst();
                break;
            case PairStep.First:
                selectedFirst();
                break;
        }
    }

    /// <summary>Called when a tile has become the first of a pair.</summary>
    protected virtual void selectedFirst() { }

    protected void setScore()
    {
        currentScore += 2;
        if (textScore != null) textScore.Text = currentScore.ToString();
    }

    /// <summary>The end, when a tile has touched the end line; only the first call counts.</summary>
    public void gameOver()
    {
        if (isGameOver) return;
        isGameOver = true;
        Session.IsPaused = true;
        StopSequence(sequenceInit);
        // A pause now could only continue a game that is over.
        buttonPause.SetActive(false);
        Session.DefaultSleep();
        Session.Music?.Pause();
        Session.Sounds?.PlayLose();
        Session.PauseAllTweens();
        StartSequence(countDownGameOver());
        var final = currentScore + pendingScore;
        if (final > bestScore)
        {
            bestScore = final;
            isNewBest = true;
            Session.Saved.SaveProgress();
            showBestScore();
        }
    }

    IEnumerator countDownGameOver()
    {
        var y = tumbleToY;
        foreach (var go in World.FindAllWithTag(ScoreModeUnit.TagUnit))
        {
            go.Transform.MoveYTo(y, timeEffectEndGame);
            go.Transform.RotateTo(new Vector3(0, 0, World.Random.Range(-360, 360)), timeEffectEndGame, RotateMode.BeyondFullTurn);
            World.Destroy(go, timeEffectEndGame + 0.1f);
        }
        yield return waitEffectEndGame;
        if (textFinalScore != null) textFinalScore.Text = string.Format("Score {0}", currentScore);
        if (textFinalNote != null) textFinalNote.Text = isNewBest ? "A new best score!" : string.Format(BestScoreFormat, bestScore);
        panelGameOver.SetActive(true);
    }

    public void clickButtonPause() => GamePause.Pause(World, buttonPause, panelPause);

    public void clickButtonContinue() => GamePause.Continue(World, buttonPause, panelPause);

    /// <summary>Stops the game; the same button leaves for home through the scene operations.</summary>
    public void clickButtonQuit()
    {
        World.Clock.TimeScale = 1f;
        Session.Sounds?.PlayClick();
        Session.PauseAllTweens();
        foreach (var go in World.FindAllWithTag(ScoreModeUnit.TagUnit)) World.Destroy(go);
    }
}
