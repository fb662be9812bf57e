using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Frontend;
using TileTiers.Game.Frontend.Language;

namespace TileTiers.Game.Scenes;

/// <summary>
/// The home screen's language panel: the system's language first, then each language under its own
/// name, the saved choice in green. It sits on a canvas of its own above the home screen.
/// </summary>
public static class LanguagePanel
{
    const int CanvasOrder = 20;
    static readonly Vector2 CardSize = new(820, 1000);
    static readonly Vector2 ChoiceSize = new(600, 130);
    const float ChoicePitch = 160f;

    /// <summary>Builds the hidden panel; returns the action that shows it.</summary>
    public static Action Build(SceneKit kit)
    {
        var canvas = kit.Canvas("Language canvas", CanvasOrder);
        var (panel, card) = kit.Panel(canvas, "Language panel", CardSize, "Language");
        var choice = panel.AddComponent<LanguageChoice>();
        choice.ChosenPlate = kit.Sprite("UI/ButtonWide" + ButtonColor.Green);
        choice.OtherPlate = kit.Sprite("UI/ButtonWide" + ButtonColor.Blue);

        var y = -230f;
        foreach (var value in Languages.All.Prepend(Languages.System))
        {
            var label = value == Languages.System ? "System language" : Languages.NameOf(value);
            var button = kit.Button(card, "Language " + value, SceneKit.Top, new Vector2(0, y), ChoiceSize, ButtonColor.Blue, label, null,
                kit.PlayClick, () => choice.Choose(value));
            choice.Options.Add((value, button.GetComponent<UIImage>()!));
            y -= ChoicePitch;
        }
        kit.Button(card, "Language close", SceneKit.Bottom, new Vector2(0, 110), new Vector2(360, 120), ButtonColor.Purple, "Close", "UI/IconClose",
            kit.PlayClick, () => panel.SetActive(false));
        return () => panel.SetActive(true);
    }
}
