using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using TileTiers.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace TileTiers.Desktop;

/// <summary>
/// Draws the engine's draw list into the frame: the camera's background, world sprites in list
/// order (already sorted), then the canvases' images and texts, with scroll views clipped. It
/// first places the list (where each item lands, which pixels it touches), then draws any part of
/// the frame again from those places, so a frame can be drawn only where it changed.
/// </summary>
public sealed class DrawListRenderer
{
    readonly QuadBatch batch;
    readonly TextureCache textures;
    readonly TextRenderer text;
    readonly Stack<XnaRectangle> clips = new();
    readonly Stack<PixelArea> clipAreas = new();
    readonly VertexPositionColorTexture[] fan = new VertexPositionColorTexture[FillShape.MaxPoints];
    PixelBox frame;
    // The part of the frame being drawn, in window pixels: no clip reaches beyond it.
    XnaRectangle bounds;

    public DrawListRenderer(QuadBatch batch, TextureCache textures, TextRenderer text)
    {
        this.batch = batch;
        this.textures = textures;
        this.text = text;
    }

    /// <summary>
    /// Works out where each item lands (<paramref name="placed"/>, one per item): its matrix to frame
    /// pixels and the pixels it can touch, within the scroll view that clips it. Pictures it needs are
    /// loaded; nothing is drawn.
    /// </summary>
    public void Place(DrawList list, PixelBox frameBox, List<PlacedItem> placed)
    {
        frame = frameBox;
        placed.Clear();
        var worldToPixels = WorldToPixels(list);
        var whole = new PixelArea(0, 0, frame.Width, frame.Height);
        clipAreas.Clear();
        batch.BeginMeasure();
        var items = list.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var toPixels = ToPixels(item, worldToPixels);
            var within = clipAreas.Count > 0 ? clipAreas.Peek() : whole;
            PixelArea area;
            switch (item.Kind)
            {
                case DrawKind.BeginClip:
                    var (x0, y0, x1, y1) = PixelMath.Bounds(item.RectMin, item.RectSize, toPixels);
                    area = PixelArea.Around(x0, y0, x1, y1, 1).Intersect(within);
                    clipAreas.Push(area);
                    break;
                case DrawKind.EndClip:
                    area = within;
                    if (clipAreas.Count > 0) clipAreas.Pop();
                    break;
                default:
                    if (item.Kind != DrawKind.Sprite || list.Camera != null) DrawOne(item, toPixels);
                    var (mx0, my0, mx1, my1) = batch.TakeMeasured();
                    // Two pixels more: linear filtering and rounding reach a pixel beyond the shape's edge.
                    area = PixelArea.Around(mx0, my0, mx1, my1, 2).Intersect(within);
                    break;
            }
            placed.Add(new PlacedItem { ToPixels = toPixels, Area = area });
        }
        batch.EndMeasure();
    }

    /// <summary>
    /// Draws the part <paramref name="area"/> of the frame again (frame pixels, the frame's origin at
    /// 0, 0): the background, then every item that reaches into it, as <see cref="Place"/> placed them.
    /// </summary>
    public void DrawArea(DrawList list, IReadOnlyList<PlacedItem> placed, PixelBox frameBox, PixelArea area)
    {
        frame = frameBox;
        clips.Clear();
        bounds = new XnaRectangle(frame.X + area.Left, frame.Y + area.Top, area.Right - area.Left, area.Bottom - area.Top);
        batch.SetScissor(bounds);
        FillFrame(list.Background);
        var items = list.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var toPixels = placed[i].ToPixels;
            switch (item.Kind)
            {
                case DrawKind.BeginClip:
                    PushClip(item, toPixels);
                    break;
                case DrawKind.EndClip:
                    PopClip();
                    break;
                default:
                    if (placed[i].Area.Overlaps(area) && (item.Kind != DrawKind.Sprite || list.Camera != null)) DrawOne(item, toPixels);
                    break;
            }
        }
        batch.SetScissor(bounds);
    }

    Matrix3x2 WorldToPixels(DrawList list)
    {
        if (list.Camera is not { } camera) return Matrix3x2.Identity;
        var centre = camera.Transform.Position;
        return PixelMath.WorldToPixels(new Vector2(centre.X, centre.Y), camera.OrthographicSize, frame.Width, frame.Height);
    }

    Matrix3x2 ToPixels(in DrawItem item, in Matrix3x2 worldToPixels) =>
        PixelMath.ToMatrix(item.Matrix) * (item.Kind == DrawKind.Sprite ? worldToPixels : CanvasMatrix(item.Canvas));

    void DrawOne(in DrawItem item, in Matrix3x2 toPixels)
    {
        switch (item.Kind)
        {
            case DrawKind.Sprite:
                DrawSprite(item, toPixels);
                break;
            case DrawKind.Image:
                DrawImage(item, toPixels);
                break;
            case DrawKind.Text:
                text.Draw(item.Text!, item.FontSize, item.Alignment, item.Wrap, item.Color, item.Outline, item.RectMin, item.RectSize, toPixels);
                break;
        }
    }

    Matrix3x2 CanvasMatrix(Canvas? canvas) =>
        PixelMath.CanvasToPixels(canvas?.ScaleFactor ?? 1f, frame.Height);

    void FillFrame(TileTiers.Engine.Color background)
    {
        var c = PixelMath.Premultiplied(background with { A = 1f });
        var m = Matrix3x2.Identity;
        var white = textures.White;
        batch.Quad(white.Texture,
            PixelMath.Vertex(new Vector2(0, 0), m, c, white.U0, white.V0),
            PixelMath.Vertex(new Vector2(frame.Width, 0), m, c, white.U0, white.V0),
            PixelMath.Vertex(new Vector2(frame.Width, frame.Height), m, c, white.U0, white.V0),
            PixelMath.Vertex(new Vector2(0, frame.Height), m, c, white.U0, white.V0));
    }

    void DrawSprite(in DrawItem item, in Matrix3x2 toPixels)
    {
        var sprite = item.Sprite!;
        if (textures.Get(sprite, PixelMath.ShownScale(toPixels, item.RectSize, sprite.Region)) is not { } region) return;
        var texture = region.Texture;
        var (u0, v0, u1, v1) = UvOf(sprite, region);
        if (item.FlipX) (u0, u1) = (u1, u0);
        var color = PixelMath.Premultiplied(item.Color);
        var min = item.RectMin;
        var max = item.RectMin + item.RectSize;
        batch.Quad(texture,
            PixelMath.Vertex(new Vector2(min.X, max.Y), toPixels, color, u0, v0),
            PixelMath.Vertex(max, toPixels, color, u1, v0),
            PixelMath.Vertex(new Vector2(max.X, min.Y), toPixels, color, u1, v1),
            PixelMath.Vertex(min, toPixels, color, u0, v1));
    }

    void DrawImage(in DrawItem item, in Matrix3x2 toPixels)
    {
        var min = item.RectMin;
        var size = item.RectSize;
        if (item.PreserveAspect && item.Sprite is { } s && s.Region.Height > 0 && size.Y > 0)
        {
            var pictureAspect = (float)s.Region.Width / s.Region.Height;
            var fitted = size.X / size.Y > pictureAspect ? new Vector2(size.Y * pictureAspect, size.Y) : new Vector2(size.X, size.X / pictureAspect);
            min += (size - fitted) / 2f;
            size = fitted;
        }
        var isSliced = item.ImageType == ImageType.Sliced && item.Sprite is { } bordered && bordered.Border != Vector4.Zero;
        var region = textures.White;
        float u0 = region.U0, v0 = region.V0, u1 = region.U1, v1 = region.V1;
        if (item.Sprite is { } sprite)
        {
            // A sliced picture's corners are drawn one picture pixel per unit; its middle only stretches.
            var shown = isSliced ? PixelMath.UnitScale(toPixels) : PixelMath.ShownScale(toPixels, size, sprite.Region);
            if (textures.Get(sprite, shown) is not { } loaded) return;
            region = loaded;
            (u0, v0, u1, v1) = UvOf(sprite, region);
        }
        var texture = region.Texture;
        var color = PixelMath.Premultiplied(item.Color);
        if (isSliced && item.Sprite is { } sliced)
        {
            SlicedImage.Draw(batch, region, sliced, min, size, (u0, v0, u1, v1), color, toPixels);
            return;
        }
        Span<Vector2> shape = stackalloc Vector2[FillShape.MaxPoints];
        var n = FillShape.Build(item.FillMethod, item.FillAmount, item.FillOrigin, item.FillClockwise, shape);
        for (var k = 0; k < n; k++)
        {
            var p = shape[k];
            fan[k] = PixelMath.Vertex(min + p * size, toPixels, color, u0 + p.X * (u1 - u0), v1 + p.Y * (v0 - v1));
        }
        batch.Fan(texture, fan.AsSpan(0, n));
    }

    /// <summary>Texture coordinates of the sprite's region: left, top, right, bottom.</summary>
    static (float u0, float v0, float u1, float v1) UvOf(Sprite sprite, in TextureRegion region)
    {
        var r = sprite.Region;
        return region.Sub(r.X, r.Y, r.Width, r.Height, sprite.TextureWidth, sprite.TextureHeight);
    }

    void PushClip(in DrawItem item, in Matrix3x2 toPixels)
    {
        var (x0, y0, x1, y1) = PixelMath.Bounds(item.RectMin, item.RectSize, toPixels);
        var left = frame.X + (int)MathF.Floor(x0);
        var top = frame.Y + (int)MathF.Floor(y0);
        var rect = new XnaRectangle(left, top, frame.X + (int)MathF.Ceiling(x1) - left, frame.Y + (int)MathF.Ceiling(y1) - top);
        var outer = clips.Count > 0 ? clips.Peek() : bounds;
        rect = XnaRectangle.Intersect(rect, outer);
        clips.Push(rect);
        batch.SetScissor(rect);
    }

    void PopClip()
    {
        if (clips.Count > 0) clips.Pop();
        batch.SetScissor(clips.Count > 0 ? clips.Peek() : bounds);
    }
}
