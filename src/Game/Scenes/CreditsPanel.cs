using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Frontend;

namespace TileTiers.Game.Scenes;

/// <summary>
/// The home screen's credits: who made the tile pictures and the fonts, under which licences, and where
/// the full texts are (CREDITS.md and licenses/ beside the game). It sits on a canvas of its own above
/// the home screen, so it can be built from any card that opens it.
/// </summary>
public static class CreditsPanel
{
    const int CanvasOrder = 20;
    static readonly Vector2 CardSize = new(900, 1360);
    const float TextWidth = 780;

    /// <summary>Builds the hidden panel; returns the action that shows it.</summary>
    public static Action Build(SceneKit kit)
    {
        var canvas = kit.Canvas("Credits canvas", CanvasOrder);
        var (panel, card) = kit.Panel(canvas, "Credits panel", CardSize, "Credits");
        var y = -200f;
        Section(kit, card, ref y, "Tile pictures",
            "Twemoji, © Twitter and © Jason Sofonia & Justine De Caires, under the Creative Commons Attribution 4.0 licence " +
            "(CC BY 4.0). We added a thin rim to every picture.");
        Section(kit, card, ref y, "Fonts",
            "Quicksand, © The Quicksand Project Authors, and M+\u00A01, © The M+ FONTS Project Authors, both under the SIL Open Font License 1.1.");
        Section(kit, card, ref y, "Everything else",
            "Tiles, backdrops, buttons, sounds and music are drawn and composed by our own code.");
        kit.Text(card, "Credits licence note", SceneKit.Top, new Vector2(0, y), new Vector2(TextWidth, 100),
                "The full licence texts are in CREDITS.md and the licenses folder beside the game.", 34, Palette.InkSoft, TextAlign.UpperCenter);
        kit.Text(card, "Credits version", SceneKit.Top, new Vector2(0, -950), new Vector2(TextWidth, 50), "Version {0}", 34, Palette.InkSoft)
            .GameObject.GetComponent<Frontend.Language.TranslatedLabel>()!.Values = new object[] { Core.GameVersion.Text };
        kit.Button(card, "Credits close", SceneKit.Bottom, new Vector2(0, 110), ButtonColor.Blue, "Close", "UI/IconClose",
            kit.PlayClick, () => panel.SetActive(false));
        return () => panel.SetActive(true);
    }

    /// <summary>A heading and its text, top down from <paramref name="y"/>; moves <paramref name="y"/> below them.</summary>
    static void Section(SceneKit kit, GameObject card, ref float y, string title, string body)
    {
        kit.Text(card, "Credits " + title, SceneKit.Top, new Vector2(0, y), new Vector2(TextWidth, 64), title, 50, Palette.Coral);
        kit.Text(card, "Credits " + title + " text", SceneKit.Top, new Vector2(0, y - 70), new Vector2(TextWidth, 200), body, 38,
            Palette.Ink, TextAlign.UpperCenter);
        y -= 280;
    }
}
