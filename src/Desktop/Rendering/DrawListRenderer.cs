using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using TileTiers.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace TileTiers.Desktop;

/// <summary>
/// Draws the engine's draw list into the frame: the camera's background, world sprites in list
/// order (already sorted), then the canvases' images and texts, with scroll views clipped.
/// </summary>
public sealed class DrawListRenderer
{
    readonly QuadBatch batch;
    readonly TextureCache textures;
    readonly TextRenderer text;
    readonly Stack<XnaRectangle> clips = new();
    readonly VertexPositionColorTexture[] fan = new VertexPositionColorTexture[FillShape.MaxPoints];
    PixelBox frame;

    public DrawListRenderer(QuadBatch batch, TextureCache textures, TextRenderer text)
    {
        this.batch = batch;
        this.textures = textures;
        this.text = text;
    }

    public void Draw(DrawList list, PixelBox frameBox, bool fillBackground)
    {
        frame = frameBox;
        clips.Clear();
        batch.SetScissor(new XnaRectangle(frame.X, frame.Y, frame.Width, frame.Height));
        if (fillBackground) FillFrame(list.Background);

        var worldToPixels = Matrix3x2.Identity;
        if (list.Camera is { } camera)
        {
            var centre = camera.Transform.Position;
            worldToPixels = PixelMath.WorldToPixels(new Vector2(centre.X, centre.Y), camera.OrthographicSize, frame.Width, frame.Height);
        }

        var items = list.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            switch (item.Kind)
            {
                case DrawKind.Sprite:
                    if (list.Camera != null) DrawSprite(item, PixelMath.ToMatrix(item.Matrix) * worldToPixels);
                    break;
                case DrawKind.Image:
                    DrawImage(item, PixelMath.ToMatrix(item.Matrix) * CanvasMatrix(item.Canvas));
                    break;
                case DrawKind.Text:
                    text.Draw(item.Text!, item.FontSize, item.Alignment, item.Wrap, item.Color, item.Outline,
                        item.RectMin, item.RectSize, PixelMath.ToMatrix(item.Matrix) * CanvasMatrix(item.Canvas));
                    break;
                case DrawKind.BeginClip:
                    PushClip(item, PixelMath.ToMatrix(item.Matrix) * CanvasMatrix(item.Canvas));
                    break;
                case DrawKind.EndClip:
                    PopClip();
                    break;
            }
        }
        batch.SetScissor(new XnaRectangle(frame.X, frame.Y, frame.Width, frame.Height));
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
        var outer = clips.Count > 0 ? clips.Peek() : new XnaRectangle(frame.X, frame.Y, frame.Width, frame.Height);
        rect = XnaRectangle.Intersect(rect, outer);
        clips.Push(rect);
        batch.SetScissor(rect);
    }

    void PopClip()
    {
        if (clips.Count > 0) clips.Pop();
        batch.SetScissor(clips.Count > 0 ? clips.Peek() : new XnaRectangle(frame.X, frame.Y, frame.Width, frame.Height));
    }
}
