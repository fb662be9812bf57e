using System.Collections;
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;

namespace TileTiers.Game.ScoreModes;

/// <summary>
/// What the two score modes play alike: the selection of two tiles with one picture, the score,
/// the end with its tumble and best score, the best-score label, and pause, continue and quit.
/// Each mode's driver adds its own field of tiles and what a match does to it.
/// </summary>
public abstract class ScoreModeDriver : GameComponent
{
    public const string BestScoreFormat = "Best Score : {0}";
    public const float TimeEffectEndGame = 1.5f;

    static readonly Wait BestScoreWait = new(3f);
    static readonly Wait EndTumbleWait = new(TimeEffectEndGame);

    // Set in the scene.
    public UIText? TextScore;
    public UIText? TextBestScore;
    public GameObject PauseButton = null!;
    public GameObject PausePanel = null!;
    public GameObject GameOverPanel = null!;

    /// <summary>On the game-over panel: the final score, and the best it beat or fell short of.</summary>
    public UIText? FinalScoreText, FinalNoteText;

    public SequenceHandle? PlaySequence;
    public int CurrentScore;
    public bool IsGameOver;

    /// <summary>The tile picked first of a pair, by the same rule as in the levels.</summary>
    public PairSelection<ScoreModeTile> Selection { get; } = new();

    /// <summary>Points of matched pairs still on their way out: they belong to the game even if it ends meanwhile.</summary>
    protected int PendingScore;

    bool isNewBest;
    GameObject? fieldObject;

    readonly List<SpriteRenderer> hiddenWhilePaused = new();

    /// <summary>
    /// The object at the origin the mode's tiles are made under, so a pause hides them all at once,
    /// pairs on their way out included, as a level hides its board. The tiles stay active (still
    /// counted in play, their taps refused by the pause); only their drawing is switched off.
    /// </summary>
    protected GameObject Field => fieldObject ??= World.CreateObject("Field");

    /// <summary>The saved best of this mode.</summary>
    protected abstract int BestScore { get; set; }

    /// <summary>The height the tiles tumble down to at the end.</summary>
    protected abstract float TumbleToY { get; }

    /// <summary>The pair is complete: <paramref name="first"/> was picked before <paramref name="second"/>.</summary>
    protected abstract void Match(GameObject first, GameObject second);

    /// <summary>The set-up both modes share, after the mode's own pictures are drawn (they name the pack).</summary>
    protected void PrepareGame()
    {
        World.Clock.TimeScale = 1f;
        // A hard level lost on its clock leaves this set; here only a tile at the end may end the game.
        Session.IsLost = false;
        Session.IsPaused = true;
        if (TextBestScore != null) TextBestScore.Text = Session.Texts[Session.Pictures.PackName ?? ""];
        StartSequence(DelayShowBestScore());
    }

    IEnumerator DelayShowBestScore()
    {
        yield return BestScoreWait;
        ShowBestScore();
    }

    void ShowBestScore()
    {
        if (TextBestScore != null) TextBestScore.Text = Session.Texts.Format(BestScoreFormat, BestScore);
    }

    /// <summary>
    /// A touched tile: with a first tile of the same picture selected it completes the pair;
    /// with another picture selected that one is let go and this one becomes the first.
    /// </summary>
    public void TapTile(ScoreModeTile tile)
    {
        switch (Selection.Tap(tile, tile.Picture, out var other))
        {
            case PairStep.Pair:
                Match(other!.GameObject, tile.GameObject);
                break;
            case PairStep.Switched:
                other!.Deselect();
                SelectedFirst();
                break;
            case PairStep.First:
                SelectedFirst();
                break;
        }
    }

    /// <summary>Called when a tile has become the first of a pair.</summary>
    protected virtual void SelectedFirst() { }

    protected void AddPairToScore()
    {
        CurrentScore += 2;
        if (TextScore != null) TextScore.Text = CurrentScore.ToString();
    }

    /// <summary>The end, when a tile has touched the end line; only the first call counts.</summary>
    public void GameOver()
    {
        if (IsGameOver) return;
        IsGameOver = true;
        Session.IsPaused = true;
        StopSequence(PlaySequence);
        // A pause now could only continue a game that is over.
        PauseButton.SetActive(false);
        Session.DefaultSleep();
        Session.Music?.Pause();
        Session.Sounds?.PlayLose();
        Session.PauseAllTweens();
        StartSequence(CountDownGameOver());
        var final = CurrentScore + PendingScore;
        if (final > BestScore)
        {
            BestScore = final;
            isNewBest = true;
            Session.Saved.SaveProgress();
            ShowBestScore();
        }
    }

    IEnumerator CountDownGameOver()
    {
        var y = TumbleToY;
        foreach (var go in World.FindAllWithTag(ScoreModeTile.TagUnit))
        {
            go.Transform.MoveYTo(y, TimeEffectEndGame);
            go.Transform.RotateTo(new Vector3(0, 0, World.Random.Range(-360, 360)), TimeEffectEndGame, RotateMode.BeyondFullTurn);
            World.Destroy(go, TimeEffectEndGame + 0.1f);
        }
        yield return EndTumbleWait;
        if (FinalScoreText != null) FinalScoreText.Text = Session.Texts.Format("Score {0}", CurrentScore);
        if (FinalNoteText != null) FinalNoteText.Text = isNewBest ? Session.Texts["A new best score!"] : Session.Texts.Format(BestScoreFormat, BestScore);
        if (GameOverPanel.GetComponent<GameOverPicture>() is { } picture) picture.IsNewBest = isNewBest;
        GameOverPanel.SetActive(true);
    }

    public void Pause()
    {
        GamePause.Pause(World, PauseButton, PausePanel);
        hiddenWhilePaused.Clear();
        foreach (var drawn in Field.GetComponentsInChildren<SpriteRenderer>(includeInactive: false))
        {
            if (!drawn.Enabled) continue;
            drawn.Enabled = false;
            hiddenWhilePaused.Add(drawn);
        }
    }

    public void Continue()
    {
        GamePause.Continue(World, PauseButton, PausePanel);
        foreach (var drawn in hiddenWhilePaused)
            if (!drawn.GameObject.IsDestroyed) drawn.Enabled = true;
        hiddenWhilePaused.Clear();
    }

    /// <summary>Stops the game; the same button leaves for home through the scene operations.</summary>
    public void Quit()
    {
        GamePause.Release(World);
        Session.Sounds?.PlayClick();
        Session.PauseAllTweens();
        foreach (var go in World.FindAllWithTag(ScoreModeTile.TagUnit)) World.Destroy(go);
    }
}
