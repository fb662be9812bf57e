using TileTiers.Engine;
using TileTiers.Game.Core;

namespace TileTiers.Game.Frontend.Language;

/// <summary>
/// Shows its label's text in the player's language. The label is built with the English text, which
/// stays here as the key; the translation is put in at the start of the scene, once the settings
/// (and with them the player's language choice) have been read.
/// </summary>
public sealed class TranslatedLabel : GameComponent
{
    public string English = "";

    /// <summary>What fills a composite format's places ("Version {0}"), or none.</summary>
    public object[]? Values;

    protected override void Start()
    {
        if (GetComponent<UIText>() is not { } label)
        {
            DevLog.Error($"\"{GameObject.Name}\" has a text to translate but no label to show it.");
            return;
        }
        label.Text = Values == null ? Session.Texts[English] : Session.Texts.Format(English, Values);
    }
}
