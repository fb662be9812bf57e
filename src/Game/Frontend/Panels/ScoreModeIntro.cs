using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Frontend;

/// <summary>
/// A score mode's first-play card: shown the first time the mode is opened (and saved as shown
/// before it shows, as the tutorial is), and again from the "?" in the score bar. While it is up the
/// game waits: game time stands and the tiles take no presses.
/// </summary>
public sealed class ScoreModeIntro : GameComponent
{
    public enum Mode { Endless, Zumbla }

    public Mode Of;
    public GameObject? Card;

    public bool IsShown => Card is { ActiveSelf: true };

    // In the first frame, once every part of the scene (the driver's own start included) has started;
    // then the component rests.
    protected override void Update()
    {
        Enabled = false;
        var record = Session.Tutorial;
        if (Of == Mode.Endless ? record.hasShownEndless : record.hasShownZumbla) return;
        if (Of == Mode.Endless) record.hasShownEndless = true;
        else record.hasShownZumbla = true;
        Session.Saved.SaveTutorial();
        Open();
    }

    /// <summary>Bound to the "?" of the score bar.</summary>
    public void Open()
    {
        if (Card == null || IsShown || Session.IsPaused) return;
        GamePause.Hold(World);
        Card.SetActive(true);
    }

    /// <summary>Bound to the card's button: the game goes on.</summary>
    public void Close()
    {
        if (Card == null || !IsShown) return;
        Card.SetActive(false);
        GamePause.Release(World);
    }
}
