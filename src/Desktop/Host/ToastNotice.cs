using System.Diagnostics;
using System.Numerics;
using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>
/// The notices near the bottom of the frame (the exit notice, "copied", what the game has to tell),
/// one at a time in the order <see cref="NoticeQueue"/> keeps, fading out in real time. Drawn above
/// everything, white text on a dark pill, at a size that follows the frame's height.
/// </summary>
public sealed class ToastNotice
{
    const double FadeSeconds = 0.3;
    static readonly TileTiers.Engine.Color Backdrop = new(0.16f, 0.12f, 0.24f, 0.9f);

    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly NoticeQueue queue;

    public ToastNotice() => queue = new NoticeQueue(() => clock.Elapsed.TotalSeconds);

    public string? Text => queue.Current;

    // The host draws every frame while a notice shows.
    public bool IsShowing => queue.Current != null;

    public void Show(string notice) => queue.Show(notice);

    /// <summary>Draws the notice if one shows; <paramref name="pill"/> is a round picture sliced at its middle (a plain box without one).</summary>
    /// <summary>
    /// How high above the frame's bottom the notice sits, as a share of its height: low, in the band
    /// the home screen keeps free of its list, so a notice never hides a card.
    /// </summary>
    public const float NoticeLift = 0.03f;

    public void Draw(QuadBatch batch, TextRenderer textRenderer, TextureCache textures, Sprite? pill, PixelBox frame)
    {
        if (queue.Current is not { } text) return;
        queue.Drawn();
        var alpha = (float)Math.Clamp((NoticeQueue.SecondsOf(text) - queue.Age) / FadeSeconds, 0, 1);
        if (Layout(text, textRenderer, frame) is not var (min, size, px, pad, w)) return;
        // Element units here are frame pixels with y up, like a canvas at scale 1.
        var toPixels = PixelMath.CanvasToPixels(1f, frame.Height);
        var bg = PixelMath.Premultiplied(Backdrop with { A = Backdrop.A * alpha });
        if (pill != null && textures.Get(pill, shownScale: 1f) is { } region)
        {
            var r = pill.Region;
            SlicedImage.Draw(batch, region, pill, min, size, region.Sub(r.X, r.Y, r.Width, r.Height, pill.TextureWidth, pill.TextureHeight), bg, toPixels);
        }
        else
        {
            var white = textures.White;
            batch.Quad(white.Texture,
                PixelMath.Vertex(new Vector2(min.X, min.Y + size.Y), toPixels, bg, white.U0, white.V0),
                PixelMath.Vertex(min + size, toPixels, bg, white.U0, white.V0),
                PixelMath.Vertex(new Vector2(min.X + size.X, min.Y), toPixels, bg, white.U0, white.V0),
                PixelMath.Vertex(min, toPixels, bg, white.U0, white.V0));
        }
        textRenderer.Draw(text, px, TextAlign.MiddleCenter, true, TileTiers.Engine.Color.White with { A = alpha }, null,
            new Vector2(min.X + pad, min.Y), new Vector2(w + 1, size.Y), toPixels);
    }

    /// <summary>The frame pixels the notice showing covers, with a pixel more all round; none when none shows.</summary>
    public PixelArea Area(TextRenderer textRenderer, PixelBox frame)
    {
        if (queue.Current is not { } text || Layout(text, textRenderer, frame) is not var (min, size, _, _, _)) return PixelArea.None;
        return PixelArea.Around(min.X, frame.Height - (min.Y + size.Y), min.X + size.X, frame.Height - min.Y, margin: 1);
    }

    /// <summary>Where the pill lies (its lower left corner and size, y up from the frame's bottom), the text's size in pixels, the padding and the text's width.</summary>
    static (Vector2 min, Vector2 size, int px, float pad, float w)? Layout(string text, TextRenderer textRenderer, PixelBox frame)
    {
        var px = Math.Max(12, (int)MathF.Round(frame.Height * 0.026f));
        var pad = px * 1.1f;
        var maxWidth = frame.Width * 0.78f;
        var (w, h) = textRenderer.Measure(text, px, maxWidth);
        if (w <= 0) return null;
        var size = new Vector2(w + 2 * pad, h + pad * 0.9f);
        var min = new Vector2((frame.Width - size.X) / 2f, frame.Height * NoticeLift);
        return (min, size, px, pad, w);
    }
}
