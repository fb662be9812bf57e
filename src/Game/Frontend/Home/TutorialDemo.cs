using System.Collections;
using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Frontend;

/// <summary>
/// The tutorial panel: an endless demonstration with four tiles and a pointing hand (a dim tile
/// cannot be taken, two bright tiles with one picture go together, and the tiles they freed
/// brighten and go in turn), and an OK button that appears after five seconds. Every showing
/// starts afresh; hiding it stops the demonstration.
/// </summary>
public sealed class TutorialDemo : GameComponent
{
    static readonly Wait OkButtonWait = new(5f);

    /// <summary>The hand's way back to its resting place always takes a second.</summary>
    const float TimeMoveBack = 1f;

    /// <summary>How long the two tiles freed by the first pair take to brighten.</summary>
    const float TimeBrighten = 0.3f;

    public TutorialTile? Cell0, Cell1, Cell2, Cell3;
    public GameObject? Grow0, Grow1, Grow2, Grow3;
    public GameObject? TextDisable, TextMatch;
    public GameObject? PathDisable, PathMatch;
    public UIRect? Hand;
    public UIRect? HandStartPosition;
    public GameObject? OkButton;

    /// <summary>The home screen's top bar, hidden while the panel shows and brought back by its closing.</summary>
    public GameObject? PanelTop;

    public float TimeWait1 = 1f;
    public float TimeWait2 = 2.2f;

    /// <summary>Played where a tile is tapped and where a pair goes; optional.</summary>
    public TutorialEffects? Effects;

    SequenceHandle? tutorialHandle;

    /// <summary>Shows the panel over the home screen, the top bar out of the way.</summary>
    public void Open()
    {
        PanelTop?.SetActive(false);
        GameObject.SetActive(true);
    }

    /// <summary>Bound to the OK button: the home screen as it was.</summary>
    public void Close()
    {
        GameObject.SetActive(false);
        PanelTop?.SetActive(true);
    }

    protected override void OnEnable()
    {
        OkButton?.SetActive(false);
        tutorialHandle = StartSequence(Demonstrate());
        StartSequence(ShowOkButtonLater());
    }

    protected override void OnDisable()
    {
        StopSequence(tutorialHandle);
        tutorialHandle = null;
        Session.PauseAllTweens();
    }

    IEnumerator ShowOkButtonLater()
    {
        yield return OkButtonWait;
        OkButton?.SetActive(true);
        Effects?.PopIn(OkButton);
    }

    IEnumerator Demonstrate()
    {
        var wait1 = new Wait(TimeWait1);
        var wait2 = new Wait(TimeWait2);
        while (true)
        {
            // 0: the starting picture.
            PlaceHandAtRest();
            Effects?.Clear();
            SetLook(Cell0, Color.White);
            SetLook(Cell3, Color.White);
            SetLook(Cell1, Tunables.BlockedLook);
            SetLook(Cell2, Tunables.BlockedLook);
            Show(false, Grow0, Grow1, Grow2, Grow3);
            Show(true, Cell(Cell0), Cell(Cell1), Cell(Cell2), Cell(Cell3));
            Show(false, PathDisable, PathMatch, TextDisable, TextMatch);
            MoveHand(Cell1, TimeWait1);
            yield return wait1;

            // 1: the dim tile is blocked.
            Show(true, TextDisable, PathDisable);
            MoveHand(HandStartPosition, TimeMoveBack);
            yield return wait2;

            // 2
            Show(false, TextDisable, PathDisable);
            MoveHand(Cell0, TimeWait1);
            yield return wait1;

            // 3: the first bright tile.
            Tap(Grow0, Cell0);
            Show(true, PathMatch);
            MoveHand(Cell3, TimeWait1);
            yield return wait1;

            // 4: its partner.
            Show(true, TextMatch);
            Tap(Grow3, Cell3);
            MoveHand(HandStartPosition, TimeMoveBack);
            yield return wait2;

            // 5: the pair goes; the two it hemmed in brighten.
            Show(false, Cell(Cell0), Cell(Cell3), PathMatch);
            Match(Cell0, Cell3);
            if (Cell1 != null) Cell1.ColorTo(Color.White, TimeBrighten);
            if (Cell2 != null) Cell2.ColorTo(Color.White, TimeBrighten);
            MoveHand(Cell1, TimeWait1);
            yield return wait1;

            // 6
            Tap(Grow1, Cell1);
            MoveHand(Cell2, TimeWait1);
            yield return wait1;

            // 7
            Tap(Grow2, Cell2);
            Show(true, PathDisable);
            MoveHand(HandStartPosition, TimeMoveBack);
            yield return wait1;

            // 8: the second pair goes.
            Show(false, Cell(Cell1), Cell(Cell2), PathDisable);
            Match(Cell1, Cell2);
            yield return wait1;
        }
    }

    void PlaceHandAtRest()
    {
        if (Hand == null || HandStartPosition == null) return;
        World.Tweens.Kill(Hand.Transform);
        Hand.CanvasPosition = HandStartPosition.CanvasPosition;
    }

    void MoveHand(Component? to, float duration)
    {
        if (Hand == null || to?.GameObject.GetComponent<UIRect>() is not { } target) return;
        Hand.MoveTo(target.CanvasPosition, duration);
    }

    // At once: a fade still running from the last cycle would otherwise take the colour back.
    void SetLook(TutorialTile? cell, Color color)
    {
        if (cell == null) return;
        World.Tweens.Kill(cell);
        cell.Color = color;
    }

    void Tap(GameObject? glow, TutorialTile? cell)
    {
        glow?.SetActive(true);
        Session.Sounds?.PlayTap();
        Effects?.Tap(cell);
    }

    void Match(TutorialTile? a, TutorialTile? b)
    {
        Session.Sounds?.PlayMatch();
        Effects?.Match(a, b);
    }

    static GameObject? Cell(TutorialTile? cell) => cell?.GameObject;

    static void Show(bool on, params GameObject?[] objects)
    {
        foreach (var go in objects) go?.SetActive(on);
    }
}
