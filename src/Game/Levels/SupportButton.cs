using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Levels;

/// <summary>
/// What the hint and shuffle buttons share: five uses per level shown on a counter, and the
/// greyed-out, dead button once they are spent.
/// </summary>
public abstract class SupportButton : GameComponent
{
    public UIText? TextNumber;
    public int Count;

    /// <summary>The press control; disabled when the uses are spent.</summary>
    public UIButton? Button;

    /// <summary>The button's look; drawn at 0.3 when the uses are spent.</summary>
    public CanvasGroup? CanvasGroup;

    protected override void Start()
    {
        Count = Tunables.SupportUsesPerLevel;
        SetText();
    }

    public void SetText()
    {
        if (TextNumber != null) TextNumber.Text = Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Whether a press may act now: not during set-up, a pause, a shuffle or after a loss.</summary>
    protected bool TakesPresses => !Session.IsPaused && Session.TakesTaps;

    protected void UseOne()
    {
        Count -= 1;
        SetText();
        if (Count > 0) return;
        if (Button != null) Button.Interactable = false;
        if (CanvasGroup != null) CanvasGroup.Alpha = 0.3f;
    }
}
