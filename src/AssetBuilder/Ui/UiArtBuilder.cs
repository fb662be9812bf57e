using SkiaSharp;
using TileTiers.AssetBuilder.Drawing;

namespace TileTiers.AssetBuilder.Ui;

/// <summary>
/// The interface art under "UI/". One style throughout: soft rounded shapes, a light top-down gradient
/// and a darker base lip on everything that can be pressed. Icons are white on transparent so the game
/// tints them; buttons, panels, stars, ribbon, hand, track and particles carry their own colours
/// (particles and the circle are white so effects can tint them too).
/// </summary>
public static class UiArtBuilder
{
    /// <summary>Every UI resource this step writes, with its size in px and how it is drawn.</summary>
    public static IReadOnlyList<(string path, int width, int height, Action<SKCanvas, int, int> draw)> Items()
    {
        var items = new List<(string, int, int, Action<SKCanvas, int, int>)>();
        foreach (var (name, color) in Buttons.Colours)
        {
            items.Add(($"UI/ButtonWide{name}", 360, 120, (c, w, h) => Buttons.Wide(c, w, h, color)));
            items.Add(($"UI/ButtonRound{name}", 128, 128, (c, w, h) => Buttons.Round(c, w, h, color)));
        }
        items.Add(("UI/Panel", 480, 480, Buttons.Panel));
        items.Add(("UI/BarTop", 1080, 150, (c, w, h) => Buttons.Bar(c, w, h, top: true)));
        items.Add(("UI/BarBottom", 1080, 330, (c, w, h) => Buttons.Bar(c, w, h, top: false)));
        items.Add(("UI/StarFilled", 160, 160, (c, w, h) => Badges.Star(c, w, h, filled: true)));
        items.Add(("UI/StarEmpty", 160, 160, (c, w, h) => Badges.Star(c, w, h, filled: false)));
        items.Add(("UI/WinRibbon", 480, 160, Badges.Ribbon));
        items.Add(("UI/LosePicture", 256, 256, Badges.BrokenHeart));
        items.Add(("UI/BestPicture", 256, 256, Badges.Trophy));
        items.Add(("UI/Hand", 160, 200, Badges.PointingHand));
        foreach (var (name, draw) in Icons.All)
            items.Add(($"UI/Icon{name}", 128, 128, (c, w, h) => Icons.Draw(c, w, h, draw)));
        items.Add(("UI/TrackStraight", 128, 128, Track.Straight));
        for (var k = 0; k < 4; k++)
        {
            var corner = k;
            items.Add(($"UI/TrackCorner{k}", 128, 128, (c, w, h) => Track.Corner(c, w, h, corner)));
        }
        items.Add(("UI/TrackEnd", 128, 128, Track.End));
        items.Add(("UI/EndLine", 540, 24, Track.EndLine));
        items.Add(("UI/Sparkle", 64, 64, Particles.Sparkle));
        for (var k = 0; k < Particles.ConfettiShapes; k++)
        {
            var shape = k;
            items.Add(($"UI/Confetti{k}", 32, 32, (c, w, h) => Particles.Confetti(c, w, h, shape)));
        }
        items.Add(("UI/Circle", 64, 64, Particles.Circle));
        items.Add(("UI/TileShadow", TileShadow.Width, TileShadow.Height, TileShadow.Draw));
        items.AddRange(FocusRings.Items());
        return items;
    }

    public static void Build(BuildContext context)
    {
        var items = Items();
        foreach (var (path, width, height, draw) in items)
            Png.Draw(context.ResourceFile(path, ".png"), width, height, c => draw(c, width, height));
        Console.WriteLine($"{items.Count} UI pictures");
        Pictures.FileSheet.Write(context, "ui", items.Select(i => i.path + ".png"), 150);
    }
}
