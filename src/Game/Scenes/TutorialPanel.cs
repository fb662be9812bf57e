/*
 * Builds the tutorial panel as a UI tree under the given canvas and wires its parts into the
 * TutorialDemo component, which it returns. Build makes the panel and its card first, then hangs
 * the table, links, tiles, sparkles, captions, hand and button on the card, storing most of them
 * in the demo's fields. Tiles and links both take their horizontal places from TileX and their
 * height from TilesY, so the dots stay lined up with the tiles when the row is moved or resized.
 * Nothing is kept here between calls; the class holds only layout constants.
 */
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Frontend;

namespace TileTiers.Game.Scenes;

/// <summary>
/// The tutorial panel of the home screen: a table with four tiles in a row (the two at the ends
/// free and alike, the two between them hemmed in and alike), the dotted links that pair them,
/// the two captions, the hand and its resting place, and the OK button.
/// </summary>
public static class TutorialPanel
{
    static readonly Vector2 CardSize = new(960, 1230);
    const float TileWidth = 190f;
    /// <summary>
    /// Measured from the card's top edge, so lower means more negative. The table spans -200 to
    /// -720, and the row's centre at -455 lies close to its middle at -460.
    /// </summary>
    const float TilesY = -455f;
    const float TableTop = -200f;
    const float TableHeight = 520f;
    static readonly Vector2 HandRest = new(365, -625);

    // The free pair at the ends, the hemmed-in pair between them.
    const string OuterPicture = "SpriteClassic/00_Animal/9";
    const string InnerPicture = "SpriteClassic/00_Animal/21";
    const int Face = 4;

    public static TutorialDemo Build(SceneKit kit, GameObject canvas, GameObject topBar, Screens scenes)
    {
        var (panel, card) = kit.Panel(canvas, "Tutorial panel", CardSize, "How to play");
        // Added before the rest, because the fields below are filled on it and the OK button needs
        // its Close method.
        var tutorial = panel.AddComponent<TutorialDemo>();
        tutorial.PanelTop = topBar;
        kit.Text(card, "Tutorial subtitle", SceneKit.Top, new Vector2(0, -150), new Vector2(820, 60),
            "Clear the board, two tiles at a time", 42, Palette.InkSoft);

        var table = kit.Card(card, "Tutorial table", SceneKit.Top, new Vector2(0, TableTop), new Vector2(860, TableHeight), SceneKit.Top);
        table.Color = Palette.Tray;

        // Slot numbers must agree with the cells below: 0 and 3 share the outer picture, 1 and 2
        // the inner one. One link bows over the row and the other under it, which keeps them
        // apart.
        tutorial.PathMatch = DottedLink(kit, card, "Path match", 0, 3, above: true, Palette.Gold);
        tutorial.PathDisable = DottedLink(kit, card, "Path disable", 1, 2, above: false, Palette.Sky);
        (tutorial.Cell0, tutorial.Grow0) = Cell(kit, card, 0, OuterPicture);
        (tutorial.Cell1, tutorial.Grow1) = Cell(kit, card, 1, InnerPicture);
        (tutorial.Cell2, tutorial.Grow2) = Cell(kit, card, 2, InnerPicture);
        (tutorial.Cell3, tutorial.Grow3) = Cell(kit, card, 3, OuterPicture);

        var effects = panel.AddComponent<TutorialEffects>();
        // All three sparkles start fully transparent at the card's top centre, so they show
        // nothing until their alpha is raised, and they need placing as well.
        effects.Twinkle = kit.Image(card, "Tap twinkle", SceneKit.Top, Vector2.Zero, new Vector2(120), "UI/Sparkle", Color.White.WithAlpha(0f), SceneKit.Centre);
        effects.SparkleA = kit.Image(card, "Match sparkle 1", SceneKit.Top, Vector2.Zero, new Vector2(200), "UI/Sparkle", Palette.Gold.WithAlpha(0f), SceneKit.Centre);
        effects.SparkleB = kit.Image(card, "Match sparkle 2", SceneKit.Top, Vector2.Zero, new Vector2(200), "UI/Sparkle", Palette.Gold.WithAlpha(0f), SceneKit.Centre);
        tutorial.Effects = effects;

        tutorial.TextDisable = Caption(kit, card, "Text disable",
            "Dim tiles are held in on both sides: they can't be taken yet.");
        tutorial.TextMatch = Caption(kit, card, "Text match",
            "Click two bright tiles with the same picture to clear them. The tiles they free light up.");

        // The fingertip is the hand's pivot, so the hand points at the middle of a tile.
        var rest = kit.World.CreateUI("Hand start position", card, SceneKit.Top, HandRest, new Vector2(10), SceneKit.Centre);
        // The rest marker and the hand share parent, anchor and HandRest, so the hand's pivot
        // starts exactly on the marker. Change both together.
        tutorial.HandStartPosition = rest.GetComponent<UIRect>();
        tutorial.Hand = kit.Image(card, "Hand", SceneKit.Top, HandRest, new Vector2(120, 150), "UI/Hand", pivot: new Vector2(0.3f, 0.9f)).Rect;

        var ok = kit.Button(card, "Tutorial OK", SceneKit.Bottom, new Vector2(0, 120), ButtonColor.Green, "Got it!", "UI/IconCheck",
            scenes.PlayClick, tutorial.Close);
        tutorial.OkButton = ok.GameObject;
        return tutorial;
    }

    /// <summary>
    /// Centres four slots on the card: slots 0 to 3 give -285, -95, 95 and 285.
    /// </summary>
    static float TileX(float slot) => (slot - 1.5f) * TileWidth;

    static (TutorialTile cell, GameObject glow) Cell(SceneKit kit, GameObject card, int slot, string picture)
    {
        var (face, image) = kit.Tile(card, "Cell " + slot, SceneKit.Top, new Vector2(TileX(slot), TilesY), TileWidth, Face, picture);
        var cell = face.GameObject.AddComponent<TutorialTile>();
        cell.Face = face;
        cell.Picture = image;
        // A child of the face with the face's own size, centred on it, so it follows the tile
        // wherever that goes.
        var glow = kit.Image(face.GameObject, "Grow " + slot, SceneKit.Centre, Vector2.Zero, face.Rect.SizeDelta, "UI/GlowSelect", pivot: SceneKit.Centre);
        return (cell, glow.GameObject);
    }

    /// <summary>A row of dots bowing over (or under) the tiles from one slot to another: the pair they link.</summary>
    static GameObject DottedLink(SceneKit kit, GameObject card, string name, int fromSlot, int toSlot, bool above, Color color)
    {
        // Zero-sized at the card's top centre, so the dots' positions can be given in the same
        // coordinates as the tiles.
        var link = kit.World.CreateUI(name, card, SceneKit.Top, Vector2.Zero, Vector2.Zero);
        // Half the tile's height, from its width and aspect, plus a gap of 14 beyond the edge.
        var edge = TilesY + (above ? 1 : -1) * (TileWidth / SceneKit.TileAspect / 2f + 14f);
        var bow = above ? 70f : -46f;
        var from = new Vector2(TileX(fromSlot), edge);
        var to = new Vector2(TileX(toSlot), edge);
        // The spans differ, 570 against 190, so the counts do too: the dots end up 57 and 47.5
        // apart horizontally.
        var dots = above ? 11 : 5;
        for (var i = 0; i < dots; i++)
        {
            // Runs from 0 to exactly 1, so the end dots sit over the linked tiles' centres. The
            // float divisor avoids integer division, and the count must be at least two.
            var t = i / (dots - 1f);
            // The parabola 4t(1 - t) is 0 at both ends and 1 halfway. Above the row, dot 5 of 11
            // has t = 0.5 and rises the full 70, while dot 1 has t = 0.1 and rises 25.2.
            var at = Vector2.Lerp(from, to, t) + new Vector2(0, bow * 4f * t * (1f - t));
            var size = i == 0 || i == dots - 1 ? 30f : 20f;
            kit.Image(link, name + " dot " + i, SceneKit.Top, at, new Vector2(size), "UI/Circle", color, SceneKit.Centre);
        }
        return link;
    }

    static GameObject Caption(SceneKit kit, GameObject card, string name, string text)
    {
        // Both captions get this same place, 115 below the table's bottom edge (y = -835), so they
        // would overlap if shown together.
        var label = kit.Text(card, name, SceneKit.Top, new Vector2(0, TableTop - TableHeight - 115), new Vector2(840, 150), text, 44, Palette.Ink);
        return label.GameObject;
    }
}
