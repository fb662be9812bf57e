using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Frontend.Language;

/// <summary>
/// The language panel's work: marks the saved choice, and on a new one saves it with the settings
/// and builds the home screen again, so every label comes back in the new language.
/// </summary>
public sealed class LanguageChoice : GameComponent
{
    /// <summary>The panel's buttons with the settings value each stands for ("system", "en", "vi", "ja").</summary>
    public readonly List<(string Value, UIImage Plate)> Options = new();

    public Sprite? ChosenPlate, OtherPlate;

    // Built hidden: this runs when the panel is first shown.
    protected override void Awake() => ShowChosen();

    public void Choose(string value)
    {
        var progress = Session.Progress;
        if (progress.language == value) return;
        progress.language = value;
        Session.Saved.SaveProgress();
        World.LoadScene(Screens.Home);
    }

    void ShowChosen()
    {
        var chosen = Options.Any(o => o.Value == Session.Progress.language) ? Session.Progress.language : Languages.System;
        foreach (var (value, plate) in Options) plate.Sprite = value == chosen ? ChosenPlate : OtherPlate;
    }
}
