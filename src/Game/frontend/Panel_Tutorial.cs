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
public sealed class Panel_Tutorial : GameComponent
{
    static readonly Wait waitShowButtonOK = new(5f);

    /// <summary>The hand's way back to its resting place always takes a second.</summary>
    const float timeMoveBack = 1f;

    /// <summary>How long the two tiles freed by the first pair take to brighten.</summary>
    const float timeBrighten = 0.3f;

    public TutorialTile? cell0, cell1, cell2, cell3;
    public GameObject? grow0, grow1, grow2, grow3;
    public GameObject? textDisable, textMatch;
    public GameObject? pathDisable, pathMatch;
    public UIRect? hand;
    public UIRect? handStartPosition;
    public GameObject? buttonOK;

    /// <summary>The home screen's top bar, hidden while the panel shows and brought back by its closing.</summary>
    public GameObject? panelTop;

    public float timeWait1 = 1f;
    public float timeWait2 = 2.2f;

    /// <summary>Played where a tile is tapped and where a pair goes; optional.</summary>
    public TutorialEffects? effects;

    SequenceHandle? tutorialHandle;

    /// <summary>Shows the panel over the home screen, the top bar out of the way.</summary>
    public void openPanel()
    {
        panelTop?.SetActive(false);
        GameObject.SetActive(true);
    }

    /// <summary>Bound to the OK button: the home screen as it was.</summary>
    public void closePanel()
    {
        GameObject.SetActive(false);
        panelTop?.SetActive(true);
    }

    protected override void OnEnable()
    {
        buttonOK?.SetActive(false);
        tutorialHandle = StartSequence(delayTutorial());
        StartSequence(delayShowButtonOK());
    }

    protected override void OnDisable()
    {
        StopSequence(tutorialHandle);
        tutorialHandle = null;
        Session.PauseAllTweens();
    }

    IEnumerator delayShowButtonOK()
    {
        yield return waitShowButtonOK;
        buttonOK?.SetActive(true);
        effects?.PopIn(buttonOK);
    }

    IEnumerator delayTutorial()
    {
        var wait1 = new Wait(timeWait1);
        var wait2 = new Wait(timeWait2);
        while (true)
        {
            // 0: the starting picture.
            PlaceHandAtRest();
            effects?.Clear();
            SetLook(cell0, Color.White);
            SetLook(cell3, Color.White);
            SetLook(cell1, Tunables.BlockedLook);
            SetLook(cell2, Tunables.BlockedLook);
            Show(false, grow0, grow1, grow2, grow3);
            Show(true, Cell(cell0), Cell(cell1), Cell(cell2), Cell(cell3));
            Show(false, pathDisable, pathMatch, textDisable, textMatch);
            MoveHand(cell1, timeWait1);
            yield return wait1;

            // 1: the dim tile is blocked.
            Show(true, textDisable, pathDisable);
            MoveHand(handStartPosition, timeMoveBack);
            yield return wait2;

            // 2
            Show(false, textDisable, pathDisable);
            MoveHand(cell0, timeWait1);
            yield return wait1;

            // 3: the first bright tile.
            Tap(grow0, cell0);
            Show(true, pathMatch);
            MoveHand(cell3, timeWait1);
            yield return wait1;

            // 4: its partner.
            Show(true, textMatch);
            Tap(grow3, cell3);
            MoveHand(handStartPosition, timeMoveBack);
            yield return wait2;

            // 5: the pair goes; the two it hemmed in brighten.
            Show(false, Cell(cell0), Cell(cell3), pathMatch);
            Match(cell0, cell3);
            if (cell1 != null) cell1.ColorTo(Color.White, timeBrighten);
            if (cell2 != null) cell2.ColorTo(Color.White, timeBrighten);
            MoveHand(cell1, timeWait1);
            yield return wait1;

            // 6
            Tap(grow1, cell1);
            MoveHand(cell2, timeWait1);
            yield return wait1;

            // 7
            Tap(grow2, cell2);
            Show(true, pathDisable);
            MoveHand(handStartPosition, timeMoveBack);
            yield return wait1;

            // 8: the second pair goes.
            Show(false, Cell(cell1), Cell(cell2), pathDisable);
            Match(cell1, cell2);
            yield return wait1;
        }
    }

    void PlaceHandAtRest()
    {
        if (hand == null || handStartPosition == null) return;
        World.Tweens.Kill(hand.Transform);
        hand.CanvasPosition = handStartPosition.CanvasPosition;
    }

    void MoveHand(Component? to, float duration)
    {
        if (hand == null || to?.GameObject.GetComponent<UIRect>() is not { } target) return;
        hand.MoveTo(target.CanvasPosition, duration);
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
        effects?.Tap(cell);
    }

    void Match(TutorialTile? a, TutorialTile? b)
    {
        Session.Sounds?.PlayMatch();
        effects?.Match(a, b);
    }

    static GameObject? Cell(TutorialTile? cell) => cell?.GameObject;

    static void Show(bool on, params GameObject?[] objects)
    {
        foreach (var go in objects) go?.SetActive(on);
    }
}
