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

    /// <summary>Face top, face bottom, edge (thickness) and edge shadow colours of each face.</summary>
    private static readonly (string name, uint top, uint bottom, uint edge, uint edgeDark)[] Schemes =
    {
        ("ivory jade",      0xFFFFFDF4, 0xFFF3EAD3, 0xFF3FA57A, 0xFF2B7A59),
        ("cream sky",       0xFFFFFCF2, 0xFFF1E8D6, 0xFF4A9BE0, 0xFF2F71B2),
        ("white rose",      0xFFFFFFFF, 0xFFF7EAEE, 0xFFE8739A, 0xFFB9506F),
        ("mint teal",       0xFFF3FFF9, 0xFFD9F4E8, 0xFF27A7A0, 0xFF1B7A75),
        ("lemon orange",    0xFFFFFEEE, 0xFFFBF0C9, 0xFFF29B38, 0xFFC07220),
        ("lavender violet", 0xFFFBF8FF, 0xFFEDE5FA, 0xFF9B7BE0, 0xFF7156B3),
        ("frost navy",      0xFFF7FBFF, 0xFFE3ECF7, 0xFF4664A8, 0xFF2F467D),
        ("peach coral",     0xFFFFF9F3, 0xFFFBE6D8, 0xFFF27D62, 0xFFC25A43),
        ("sand cocoa",      0xFFFFFAF0, 0xFFF2E4CC, 0xFFA9784F, 0xFF7C5535),
        ("snow cherry",     0xFFFFFFFF, 0xFFF4ECEC, 0xFFD9485A, 0xFFA5313F),
        ("linen lime",      0xFFFDFFF3, 0xFFEEF5D5, 0xFF8CC04A, 0xFF679334),
        ("pearl slate",     0xFFFFFFFF, 0xFFEDEFF2, 0xFF6F7C8E, 0xFF4E5866),
        ("ice aqua",        0xFFF5FEFF, 0xFFDDF3F7, 0xFF35B6D4, 0xFF2388A1),
        ("honey gold",      0xFFFFFBEA, 0xFFF7EBC4, 0xFFD9A826, 0xFFA57D16),
    };

    public static int Count => Schemes.Length;

    public static void Build(BuildContext context)
    {
        for (var i = 0; i < Schemes.Length; i++)
        {
            var s = Schemes[i];
            Png.Draw(context.ResourceFile($"BackgroundUnit/{i}", ".png"), Width, Height,
                // A faint wash of the edge colour gives each face its own tint while pictures stay readable.
                c => DrawFace(c, new SKColor(s.top).Blend(new SKColor(s.edge), 0.04f), new SKColor(s.bottom).Blend(new SKColor(s.edge), 0.12f),
                    new SKColor(s.edge), new SKColor(s.edgeDark)));
        }
        Png.Draw(context.ResourceFile("UI/GlowSelect", ".png"), Width, Height, c => DrawGlow(c, new SKColor(0xFFFFC93C)));
        Png.Draw(context.ResourceFile("UI/GlowHint", ".png"), Width, Height, c => DrawGlow(c, new SKColor(0xFF3CE0FF)));
        Console.WriteLine($"{Schemes.Length} tile faces, 2 glows");
        Pictures.FileSheet.Write(context, "faces",
            Enumerable.Range(0, Schemes.Length).Select(i => $"BackgroundUnit/{i}.png").Append("UI/GlowSelect.png").Append("UI/GlowHint.png"));
        if (File.Exists(context.ResourceFile("SpriteClassic/00_Animal/0", ".png"))) TilePreview.Write(context, Schemes.Length);
    }

    private static SKRoundRect Outline(float dx = 0, float dy = 0, float inset = 0)
    {
        var r = Face;
        r.Offset(dx, dy);
        r.Inflate(-inset, -inset);
        return new SKRoundRect(r, Math.Max(2, Radius - inset));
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
