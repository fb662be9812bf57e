using TileTiers.Engine;

namespace TileTiers.Game.Frontend;

/// <summary>
/// Gives the label on its object a Vietnamese text when the system language is Vietnamese. Every
/// font the game ships covers Vietnamese, so the label keeps its font.
/// </summary>
public sealed class VietnameseLabel : Component
{
    public const string Vietnamese = "vi";

    public string Label = "";

    protected override void Start()
    {
        if (World.Services.Os.LanguageCode != Vietnamese || string.IsNullOrEmpty(Label)) return;
        if (GetComponent<UIText>() is not { } label)
        {
            DevLog.Error($"\"{GameObject.Name}\" has a Vietnamese text but no label to show it.");
            return;
        }
        label.Text = Label;
    }
}
