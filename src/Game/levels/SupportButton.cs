using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Levels;

/// <summary>
/// What the hint and shuffle buttons share: five uses per level shown on a counter, and the
/// greyed-out, dead button once they are spent.
/// </summary>
public abstract class SupportButton : GameComponent
{
    public UIText? textNumber;
    public int count;

    /// <summary>The press control; disabled when the uses are spent.</summary>
    public UIButton? button;

    /// <summary>The button's look; drawn at 0.3 when the uses are spent.</summary>
    public CanvasGroup? canvasGroup;

    protected override void Start()
    {
        count = Tunables.SupportUsesPerLevel;
        setText();
    }

    public void setText()
    {
        if (textNumber != null) textNumber.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Whether a press may act now: not during set-up, a pause, a shuffle or after a loss.</summary>
    protected bool TakesPresses => !Session.IsPaused && Session.TakesTaps;

    protected void UseOne()
    {
        count -= 1;
        setText();
        if (count > 0) return;
        if (button != null) button.Interactable = false;
        if (canvasGroup != null) canvasGroup.Alpha = 0.3f;
    }
}
