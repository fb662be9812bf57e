using System.Numerics;
using System.Text;
using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using TileTiers.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace TileTiers.Desktop;

/// <summary>
/// Draws a label into its rectangle: picks the font at the label's on-screen pixel size, breaks
/// lines, aligns them and hands the glyph quads to the batch through the element's own placement,
/// so turned and scaled labels follow their element. Layouts are cached, as labels rarely change:
/// a frame whose texts are those of the frames before allocates nothing here.
/// </summary>
public sealed class TextRenderer : IFontStashRenderer2
{
    // Enough for every label of a few screens at a few window sizes; a score that counts up
    // makes a new text each step, and its old ones are the first forgotten.
    const int LayoutCacheLimit = 512;

    readonly QuadBatch batch;
    readonly FontLibrary fonts;
    // The font stands for its pixel size: the library makes one font per size.
    readonly LruCache<(string text, SpriteFontBase font, int width), TextLayout> layouts = new(LayoutCacheLimit);
    readonly FontMeasure measure = new();

    // What the size search lays out; one delegate for every label, so a frame allocates nothing.
    string fitText = "";
    float fitWidth;
    Func<int, TextLayout>? fitting;
    Matrix3x2 glyphToPixels;

    public TextRenderer(GraphicsDevice device, QuadBatch batch, FontLibrary fonts)
    {
        GraphicsDevice = device;
        this.batch = batch;
        this.fonts = fonts;
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>
    /// A label: <paramref name="min"/> and <paramref name="size"/> are its rectangle in element units,
    /// <paramref name="toPixels"/> maps those to frame pixels, <paramref name="fontSize"/> is in element units.
    /// </summary>
    public void Draw(string text, float fontSize, TextAlign align, bool wrap, TileTiers.Engine.Color color, TileTiers.Engine.Color? outline,
        Vector2 min, Vector2 size, in Matrix3x2 toPixels)
    {
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        DrawLabel(text, fontSize, align, wrap, color, outline, min, size, toPixels);
        AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
    }

    /// <summary>Bytes allocated drawing texts since the start; --timing reports it, as steady frames should add none.</summary>
    public long AllocatedBytes { get; private set; }

    void DrawLabel(string text, float fontSize, TextAlign align, bool wrap, TileTiers.Engine.Color color, TileTiers.Engine.Color? outline,
        Vector2 min, Vector2 size, in Matrix3x2 toPixels)
    {
        var sx = new Vector2(toPixels.M11, toPixels.M12).Length();
        var sy = new Vector2(toPixels.M21, toPixels.M22).Length();
        if (sx <= 1e-6f || sy <= 1e-6f) return;
        var px = (int)MathF.Round(fontSize * sy);
        if (px < 1) return;
        var boxWidth = size.X * sx;
        var boxHeight = size.Y * sy;
        var wrapWidth = wrap ? boxWidth : 0;
        if (fonts.Get(px) == null) return;
        (fitText, fitWidth) = (text, wrapWidth);
        px = TextFit.Size(px, boxWidth, boxHeight, fitting ??= FitLayout);
        var font = fonts.Get(px)!;
        var layout = Layout(text, font, wrapWidth);

        // Glyph space: pixels from the rectangle's top-left corner, y down.
        var glyphToLocal = new Matrix3x2(1f / sx, 0, 0, -1f / sy, min.X, min.Y + size.Y);
        var baseMatrix = glyphToLocal * toPixels;
        var axisAligned = MathF.Abs(baseMatrix.M12) < 1e-4f && MathF.Abs(baseMatrix.M21) < 1e-4f;

        var top = align switch
        {
            TextAlign.UpperLeft or TextAlign.UpperCenter or TextAlign.UpperRight => 0f,
            TextAlign.LowerLeft or TextAlign.LowerCenter or TextAlign.LowerRight => boxHeight - layout.Height,
            _ => (boxHeight - layout.Height) / 2f,
        };
        var fill = PixelMath.Premultiplied(color);
        var edge = outline is { } o ? PixelMath.Premultiplied(o) : default;
        var outlineWidth = Math.Max(1f, MathF.Round(px / 24f));

        var lines = layout.Lines;
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length == 0) continue;
            var run = new StringSegment(layout.Text, line.Start, line.Length);
            var left = align switch
            {
                TextAlign.UpperLeft or TextAlign.MiddleLeft or TextAlign.LowerLeft => 0f,
                TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => boxWidth - line.Width,
                _ => (boxWidth - line.Width) / 2f,
            };
            var lineMatrix = Matrix3x2.CreateTranslation(left, top + i * layout.LineHeight) * baseMatrix;
            if (axisAligned)
                lineMatrix.Translation = new Vector2(MathF.Round(lineMatrix.M31), MathF.Round(lineMatrix.M32));
            if (outline != null)
            {
                for (var k = 0; k < 8; k++)
                {
                    var (sin, cos) = MathF.SinCos(k * MathF.PI / 4f);
                    glyphToPixels = Matrix3x2.CreateTranslation(cos * outlineWidth, sin * outlineWidth) * lineMatrix;
                    font.DrawText(this, run, XnaVector2.Zero, edge);
                }
            }
            glyphToPixels = lineMatrix;
            font.DrawText(this, run, XnaVector2.Zero, fill);
        }
    }

    /// <summary>Text in frame pixels, centred on a point: for the host's own notices.</summary>
    public (float width, float height) Measure(string text, int px, float maxWidth)
    {
        var font = fonts.Get(px);
        if (font == null) return (0, 0);
        var layout = Layout(text, font, maxWidth);
        return (layout.Width, layout.Height);
    }

    TextLayout FitLayout(int pixels) => Layout(fitText, fonts.Get(pixels)!, fitWidth);

    TextLayout Layout(string text, SpriteFontBase font, float width)
    {
        var key = (text, font, (int)MathF.Floor(width));
        if (layouts.TryGet(key, out var layout)) return layout;
        measure.Font = font;
        layout = TextLayout.Build(text, key.Item3, font.LineHeight, measure);
        layouts.Set(key, layout);
        return layout;
    }

    /// <summary>Measures runs through one reused buffer: the font measures whole strings or builders only.</summary>
    sealed class FontMeasure : ITextMeasure
    {
        readonly StringBuilder run = new();

        public SpriteFontBase Font { get; set; } = null!;

        public float Width(string text, int start, int length)
        {
            if (length == 0) return 0;
            run.Clear().Append(text, start, length);
            return Font.MeasureString(run).X;
        }
    }

    void IFontStashRenderer2.DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        batch.Quad(texture, Moved(topLeft), Moved(topRight), Moved(bottomRight), Moved(bottomLeft));
    }

    VertexPositionColorTexture Moved(in VertexPositionColorTexture v)
    {
        var p = Vector2.Transform(new Vector2(v.Position.X, v.Position.Y), glyphToPixels);
        return new VertexPositionColorTexture(new XnaVector3(p.X, p.Y, 0), v.Color, v.TextureCoordinate);
    }
}
