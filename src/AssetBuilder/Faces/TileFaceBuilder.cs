using SkiaSharp;
using TileTiers.AssetBuilder.Drawing;

namespace TileTiers.AssetBuilder.Faces;

/// <summary>
/// The tile faces "BackgroundUnit/0" … and the two glows "UI/GlowSelect" and "UI/GlowHint".
/// Every image covers one cell pitch (0.96 × 1.33 world units at 200 px a unit): the face sits top-left
/// and the stack's thickness shows below it and to its right, as if lit from the upper left.
/// The glows share the face's canvas and outline, so the game lays them exactly over a tile.
/// </summary>
public static class TileFaceBuilder
{
    public const int Width = 192, Height = 266;
    /// <summary>The face's rectangle in the image; the picture is centred on it.</summary>
    public static readonly SKRect Face = new(2, 2, 182, 250);
    private const float EdgeX = 8, EdgeY = 12, Radius = 22;

    /// <summary>
    /// The thickness colour of each face, one hue family each; the face itself is a pale tint of the
    /// same hue (see <see cref="Tints"/>), so the fourteen faces differ at a glance while the pictures
    /// on them stay the strongest thing on a tile.
    /// </summary>
    private static readonly (string name, uint edge, float hue, float saturation)[] Schemes =
    {
        ("jade", 0xFF36A247, 140, 1f),
        ("sky", 0xFF4A8CEE, 218, 1f),
        ("pink", 0xFFF27DB4, 335, 1f),
        ("teal", 0xFF0B7A68, 160, 1f),
        ("orange", 0xFFF07F22, 26, 1.25f),
        ("violet", 0xFF8A5CD6, 270, 1f),
        ("navy", 0xFF2C3C8C, 240, 0.8f),
        ("cherry", 0xFFC41E3A, 356, 1.1f),
        ("cocoa", 0xFF8C5A36, 34, 0.5f),
        ("plum", 0xFF86295E, 305, 1f),
        ("lime", 0xFFA2C62C, 78, 1f),
        ("slate", 0xFF6A7482, 215, 0.25f),
        ("aqua", 0xFF1FC2C8, 180, 1.4f),
        ("gold", 0xFFE8BE1E, 52, 1f),
    };

    public static int Count => Schemes.Length;

    /// <summary>The number of the face with this name ("jade", "sky" …).</summary>
    internal static int SchemeNamed(string name) => Array.FindIndex(Schemes, s => s.name == name) is var i and >= 0 ? i
        : throw new ArgumentException($"No tile face is named \"{name}\".", nameof(name));

    public static void Build(BuildContext context)
    {
        for (var i = 0; i < Schemes.Length; i++)
        {
            var scheme = i;
            Png.Draw(context.ResourceFile($"BackgroundUnit/{i}", ".png"), Width, Height, c => DrawFace(c, scheme));
        }
        Png.Draw(context.ResourceFile("UI/GlowSelect", ".png"), Width, Height, c => DrawGlow(c, new SKColor(0xFFFFC93C)));
        Png.Draw(context.ResourceFile("UI/GlowHint", ".png"), Width, Height, c => DrawGlow(c, new SKColor(0xFF3CE0FF)));
        Console.WriteLine($"{Schemes.Length} tile faces, 2 glows");
        Pictures.FileSheet.Write(context, "faces",
            Enumerable.Range(0, Schemes.Length).Select(i => $"BackgroundUnit/{i}.png").Append("UI/GlowSelect.png").Append("UI/GlowHint.png"));
        if (File.Exists(context.ResourceFile("SpriteClassic/00_Animal/0", ".png"))) TilePreview.Write(context, Schemes.Length);
    }

    /// <summary>The face's top and bottom colours: pale tints of one hue, a little deeper at the bottom.</summary>
    private static (SKColor top, SKColor bottom) Tints(float hue, float saturation) =>
        (ColorExtensions.FromHsv(hue, 0.02f + 0.07f * saturation, 1f), ColorExtensions.FromHsv(hue, 0.04f + 0.15f * saturation, 0.96f));

    private static SKRoundRect Outline(float dx = 0, float dy = 0, float inset = 0)
    {
        var r = Face;
        r.Offset(dx, dy);
        r.Inflate(-inset, -inset);
        return new SKRoundRect(r, Math.Max(2, Radius - inset));
    }

    /// <summary>Face <paramref name="scheme"/> on the face's own canvas (<see cref="Width"/> × <see cref="Height"/>); the icon draws it too.</summary>
    internal static void DrawFace(SKCanvas c, int scheme)
    {
        var (_, code, hue, saturation) = Schemes[scheme];
        var edge = new SKColor(code);
        var (top, bottom) = Tints(hue, saturation);
        DrawFace(c, top, bottom, edge, edge.Blend(new SKColor(0xFF1E1830), 0.32f));
    }

    private static void DrawFace(SKCanvas c, SKColor top, SKColor bottom, SKColor edge, SKColor edgeDark)
    {
        // Thickness: a darker copy of the outline pushed down-right, with a lighter band for the layer seam.
        using (var p = Png.Fill(edgeDark)) c.DrawRoundRect(Outline(EdgeX, EdgeY), p);
        using (var p = Png.Fill(edge)) c.DrawRoundRect(Outline(EdgeX * 0.6f, EdgeY * 0.6f), p);
        using (var p = Png.Fill(edge.WithAlpha(255).Blend(SKColors.White, 0.35f))) c.DrawRoundRect(Outline(EdgeX * 0.25f, EdgeY * 0.25f), p);

        // The face: a soft vertical gradient, a thin darker rim and a light inner bevel.
        using (var p = new SKPaint { IsAntialias = true })
        {
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(0, Face.Top), new SKPoint(0, Face.Bottom), new[] { top, bottom }, SKShaderTileMode.Clamp);
            c.DrawRoundRect(Outline(), p);
        }
        using (var p = Png.Stroke(bottom.Blend(edgeDark, 0.25f), 2)) c.DrawRoundRect(Outline(inset: 1), p);
        using (var p = Png.Stroke(SKColors.White.WithAlpha(170), 3)) c.DrawRoundRect(Outline(inset: 5), p);
    }

    private static void DrawGlow(SKCanvas c, SKColor color)
    {
        // A blurred band inside the outline and a crisp rim on it: stays within the tile's own canvas.
        using (var p = Png.Stroke(color.WithAlpha(150), 16))
        {
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            c.DrawRoundRect(Outline(inset: 8), p);
        }
        using (var p = Png.Fill(color.WithAlpha(28))) c.DrawRoundRect(Outline(inset: 3), p);
        using (var p = Png.Stroke(color, 5)) c.DrawRoundRect(Outline(inset: 3), p);
    }
}
