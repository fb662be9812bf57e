/*
 * Builds the home screen's picture chooser and connects its rows to the PictureChooser component
 * on the panel. Build lays one row per entry of Choices down the card, puts the rows in one toggle
 * group, and has each report its index to the chooser when its value changes. Row builds the
 * visuals and the toggle together, so a row looks after its own highlight. Nothing is saved until
 * Done is pressed; its actions save, click, hide the panel and then call the caller's afterDone.
 */
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Frontend;

namespace TileTiers.Game.Scenes;

/// <summary>
/// The tile-picture chooser of the home screen: one row per choice (a set drawn for every game,
/// animals, nature, travel), each a toggle of one group showing three tiles of its set, and the
/// Done button that saves the choice and closes the panel.
/// </summary>
public static class ChooserPanel
{
    static readonly Vector2 CardSize = new(960, 1550);
    static readonly Vector2 RowSize = new(860, 250);
    /// <summary>
    /// Tops of the rows follow from this: -215, -487, -759 and -1031, a step of 250 + 22. The last
    /// row ends at -1281, which leaves 269 of the card's 1550 for Done.
    /// </summary>
    const float FirstRowTop = -215f;
    const float RowGap = 22f;
    const float SampleWidth = 118f;

    /// <summary>What each row shows, in the order of the saved choice.</summary>
    sealed record Choice(string Name, string About, int Face, string[] Samples);

    /// <summary>
    /// A row's index is the number given to PictureChooser.Choose, so inserting or reordering
    /// entries changes what an already saved choice means. Index 0 also gets the shuffle badge.
    /// </summary>
    static readonly Choice[] Choices =
    {
        new("Surprise me", "A new set for every game", 5,
            new[] { "SpriteClassic/00_Animal/40", "SpriteClassic/01_Nature/00_Nature/8", "SpriteClassic/02_RoadMap/00_Japan/8" }),
        new("Animals", "112 animals, wild and tame", 4,
            new[] { "SpriteClassic/00_Animal/4", "SpriteClassic/00_Animal/9", "SpriteClassic/00_Animal/32" }),
        new("Nature", "Plants, fruit, four seasons", 0,
            new[] { "SpriteClassic/01_Nature/01_Spring/0", "SpriteClassic/01_Nature/02_Autumn/0", "SpriteClassic/01_Nature/04_Winter/1" }),
        new("Travel", "20 countries to travel to", 6,
            new[] { "SpriteClassic/02_RoadMap/00_Japan/5", "SpriteClassic/02_RoadMap/02_Italy/1", "SpriteClassic/02_RoadMap/05_Brazil/2" }),
    };

    /// <summary>The hidden panel; <paramref name="afterDone"/> runs once the choice is saved (the title tiles show the new set).</summary>
    public static PictureChooser Build(SceneKit kit, GameObject canvas, Screens scenes, Action afterDone)
    {
        var (panel, card) = kit.Panel(canvas, "Chooser panel", CardSize, "Tile pictures");
        kit.Text(card, "Chooser subtitle", SceneKit.Top, new Vector2(0, -150), new Vector2(820, 60),
            "Which pictures go on the tiles?", 42, Palette.InkSoft);

        var chooser = panel.AddComponent<PictureChooser>();
        var group = panel.AddComponent<UIToggleGroup>();
        chooser.Toggles = new UIToggle?[Choices.Length];
        for (var i = 0; i < Choices.Length; i++)
        {
            // The loop variable is shared by the lambdas of all rounds; without this copy each row
            // would pass 4, its value after the loop.
            var index = i;
            var toggle = Row(kit, card, Choices[i], FirstRowTop - i * (RowSize.Y + RowGap), i == 0);
            toggle.Group = group;
            toggle.OnValueChanged(_ => chooser.Choose(index));
            chooser.Toggles[i] = toggle;
        }

        var done = kit.Button(card, "Chooser done", SceneKit.Bottom, new Vector2(0, 120), ButtonColor.Green, "Done", "UI/IconCheck",
            chooser.SaveChoice, scenes.PlayClick, () => panel.SetActive(false), afterDone);
        return chooser;
    }

    /// <summary>A row that is a toggle: a quiet tray, lit and framed in gold while chosen, with a round mark at its end.</summary>
    static UIToggle Row(SceneKit kit, GameObject card, Choice choice, float top, bool drawnForEveryGame)
    {
        // The frame is 16 larger than the row and starts 8 higher, so a rim of 8 shows on each
        // side. It is made before the tray, which then covers its middle.
        var frame = kit.Card(card, choice.Name + " frame", SceneKit.Top, new Vector2(0, top + 8), RowSize + new Vector2(16), SceneKit.Top);
        frame.Color = Palette.Gold;
        var tray = kit.Card(card, choice.Name, SceneKit.Top, new Vector2(0, top), RowSize, SceneKit.Top);
        tray.Color = Palette.TrayQuiet;
        // The toggle sits on the tray's object, so the tray has to receive the pointer.
        tray.RaycastTarget = true;
        // Made before the tiles and texts so that it lies under them when lit.
        var lit = kit.Card(tray.GameObject, choice.Name + " lit", SceneKit.Centre, Vector2.Zero, RowSize);
        lit.Color = Palette.Tray;
        var row = tray.GameObject;

        // One angle per sample; a choice with more than three samples would run past the end of
        // this array.
        float[] tilt = { 9, 0, -9 };
        for (var k = 0; k < choice.Samples.Length; k++)
        {
            // Centres fall at 95, 177 and 259 with tiles 118 wide, so neighbours overlap by 36
            // like a fanned hand; the middle one sits 10 higher.
            var (face, _) = kit.Tile(row, choice.Name + " sample " + k, new Vector2(0, 0.5f), new Vector2(95 + k * 82, k == 1 ? 6 : -4),
                SampleWidth, choice.Face, choice.Samples[k]);
            face.Transform.LocalEulerAngles = new Vector3(0, 0, tilt[k]);
        }
        if (drawnForEveryGame)
        {
            var badge = kit.Image(row, choice.Name + " badge", new Vector2(0, 0.5f), new Vector2(300, 78), new Vector2(70), "UI/Circle", Palette.Sky, SceneKit.Centre);
            kit.Image(badge.GameObject, choice.Name + " badge icon", SceneKit.Centre, Vector2.Zero, new Vector2(42), "UI/IconShuffle");
        }

        kit.Text(row, choice.Name + " name", new Vector2(0, 0.5f), new Vector2(360, 40), new Vector2(380, 80), choice.Name, 54,
            Palette.Ink, TextAlign.MiddleLeft);
        kit.Text(row, choice.Name + " about", new Vector2(0, 0.5f), new Vector2(360, -42), new Vector2(380, 90), choice.About, 34,
            Palette.InkSoft, TextAlign.MiddleLeft);

        kit.Image(row, choice.Name + " mark", new Vector2(1, 0.5f), new Vector2(-80, 0), new Vector2(84), "UI/Circle", Palette.MarkEmpty, SceneKit.Centre);
        // Same place and size as the empty mark and made after it, so it covers that mark while
        // shown.
        var chosen = kit.Image(row, choice.Name + " chosen", new Vector2(1, 0.5f), new Vector2(-80, 0), new Vector2(84), "UI/Circle", Palette.Mint, SceneKit.Centre);
        kit.Image(chosen.GameObject, choice.Name + " check", SceneKit.Centre, Vector2.Zero, new Vector2(52), "UI/IconCheck");

        var toggle = row.AddComponent<UIToggle>();
        toggle.Checkmark = lit;
        // The toggle has one Checkmark, used for the lit tray, so the frame and the round mark are
        // switched here. The frame is the tray's sibling and would not follow it.
        void ShowChosen(bool on)
        {
            frame.GameObject.SetActive(on);
            chosen.GameObject.SetActive(on);
        }
        // The handler runs on changes, so the unchosen look has to be set once by hand.
        ShowChosen(false);
        toggle.OnValueChanged(ShowChosen);
        return toggle;
    }
}
