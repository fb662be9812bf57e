using SkiaSharp;
using TileTiers.AssetBuilder.Drawing;

namespace TileTiers.AssetBuilder.Ui;

/// <summary>
/// The keyboard's focus marks: a white band between two dark rims inside a soft magenta glow, so it
/// reads on the pale tile faces, on the bright buttons and on any backdrop. All three share one band,
/// measured in from the picture's edge: glow 0–16 px, dark rim 16–21, white 21–37, dark rim 37–41;
/// inside 41 px the picture is clear, so what the mark surrounds shows through.
/// <list type="bullet">
/// <item>UI/FocusRing (288 × 362): around a tile — the face's canvas (192 × 266) with 48 px on every
/// side, the band hugging the face and its thickness 3 px out.</item>
/// <item>UI/FocusPill (256 × 256): a circle, drawn sliced (border 128) around a round or wide button.</item>
/// <item>UI/FocusCard (176 × 176): a rounded square of corner radius 88, sliced (border 88) around a card.</item>
/// </list>
/// The game lays the sliced ones so that the clear inside meets the control's own edge (ButtonHighlight).
/// </summary>
public static class FocusRings
{
    public const float GlowEnd = 16, OuterRimEnd = 21, WhiteEnd = 37, InnerEdge = 41;
    public const int TileMargin = 48;

    static readonly SKColor Glow = new(0xFFFF3DBE), Rim = new(0xFF1E1830);

    // The tile face's silhouette in its own canvas: the face (2, 2)–(182, 250) and its thickness 8 px right, 12 px down.
    static readonly SKRect Silhouette = new(2, 2, 190, 262);
    const float SilhouetteRadius = 22, TileGap = 3;

    public static IEnumerable<(string path, int width, int height, Action<SKCanvas, int, int> draw)> Items()
    {
        yield return ("UI/FocusRing", 192 + 2 * TileMargin, 266 + 2 * TileMargin, Tile);
        yield return ("UI/FocusPill", 256, 256, (c, w, h) => Frame(c, new SKRect(0, 0, w, h), w / 2f));
        yield return ("UI/FocusCard", 176, 176, (c, w, h) => Frame(c, new SKRect(0, 0, w, h), 88));
    }

    static void Tile(SKCanvas c, int w, int h)
    {
        var inside = Silhouette;
        inside.Offset(TileMargin, TileMargin);
        inside.Inflate(TileGap + InnerEdge, TileGap + InnerEdge);
        Frame(c, inside, SilhouetteRadius + TileGap + InnerEdge);
    }

    /// <summary>The band inside <paramref name="outer"/>, its corners arcs about one centre (radius <paramref name="radius"/> at the outer edge).</summary>
    static void Frame(SKCanvas c, SKRect outer, float radius)
    {
        using (var p = Png.Stroke(Glow.WithAlpha(200), GlowEnd - 4))
        {
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            c.DrawRoundRect(Inset(outer, radius, (GlowEnd + 4) / 2f), p);
        }
        Band(c, outer, radius, GlowEnd, InnerEdge, Rim);
        Band(c, outer, radius, OuterRimEnd, WhiteEnd, SKColors.White);
    }

    static void Band(SKCanvas c, SKRect outer, float radius, float from, float to, SKColor color)
    {
        using var p = Png.Stroke(color, to - from);
        c.DrawRoundRect(Inset(outer, radius, (from + to) / 2f), p);
    }

    static SKRoundRect Inset(SKRect outer, float radius, float by)
    {
        var r = outer;
        r.Inflate(-by, -by);
        return new SKRoundRect(r, Math.Max(0, radius - by));
    }
}
