using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Frontend;

/// <summary>
/// The tile-picture chooser: four toggles in one group, their positions the choices of
/// <see cref="DataSpec.modeSprite"/> (0 a set drawn for every game, 1 animals, 2 nature, 3 travel).
/// A choice counts from the moment it is made; it is saved by the panel's closing button.
/// </summary>
public sealed class PictureChooser : GameComponent
{
    public UIToggle?[] Toggles = Array.Empty<UIToggle?>();

    /// <summary>The first notification comes from the panel's own first selection (or the group undoing the scene's), not from the player.</summary>
    public bool IsStart = true;

    // The object is built hidden, so this runs at its first showing.
    protected override void Awake()
    {
        var mode = Session.Progress.modeSprite;
        if (mode < 0 || mode >= Toggles.Length)
        {
            // The deal takes an unknown choice for the animal set, so that is the one shown.
            DevLog.Log($"The saved picture choice {mode} is none of the {Toggles.Length} sets; the chooser shows the animal set.");
            mode = 1;
        }
        if (mode < Toggles.Length && Toggles[mode] is { } toggle) toggle.IsOn = true;
    }

    /// <summary>Bound to each toggle's change, with its position.</summary>
    public void Choose(int index)
    {
        if (IsStart)
        {
            IsStart = false;
            return;
        }
        var data = Session.Progress;
        if (data == null || index < 0 || index >= Toggles.Length) return;
        if (index != data.modeSprite && Toggles[index] is { IsOn: true })
        {
            Session.Sounds?.PlayClick();
            data.modeSprite = index;
        }
    }

    /// <summary>Bound to the panel's closing button.</summary>
    public void SaveChoice() => Session.Saved.SaveProgress();
}
