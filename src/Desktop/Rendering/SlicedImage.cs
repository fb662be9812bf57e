using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using TileTiers.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace TileTiers.Desktop;

/// <summary>
/// A picture drawn in nine parts: corners at their own size (one sprite pixel per canvas unit),
/// edges stretched along one axis, the centre along both. Borders shrink when the rectangle is
/// smaller than they are.
/// </summary>
public static class SlicedImage
{
    public static void Draw(QuadBatch batch, TextureRegion region, Sprite sprite, Vector2 min, Vector2 size,
        (float u0, float v0, float u1, float v1) uv, XnaColor color, in Matrix3x2 toPixels)
    {
        var b = sprite.Border; // left, bottom, right, top in pixels
        float left = b.X, bottom = b.Y, right = b.Z, top = b.W;
        var sx = left + right > size.X && left + right > 0 ? size.X / (left + right) : 1f;
        var sy = bottom + top > size.Y && bottom + top > 0 ? size.Y / (bottom + top) : 1f;

        Span<float> xs = stackalloc float[] { min.X, min.X + left * sx, min.X + size.X - right * sx, min.X + size.X };
        Span<float> ys = stackalloc float[] { min.Y, min.Y + bottom * sy, min.Y + size.Y - top * sy, min.Y + size.Y };
        var texture = region.Texture;
        float du = (region.U1 - region.U0) / sprite.TextureWidth, dv = (region.V1 - region.V0) / sprite.TextureHeight;
        Span<float> us = stackalloc float[] { uv.u0, uv.u0 + left * du, uv.u1 - right * du, uv.u1 };
        // Rows go up in the element and down in the texture.
        Span<float> vs = stackalloc float[] { uv.v1, uv.v1 - bottom * dv, uv.v0 + top * dv, uv.v0 };

        for (var row = 0; row < 3; row++)
        {
            if (ys[row + 1] <= ys[row]) continue;
            for (var col = 0; col < 3; col++)
            {
                if (xs[col + 1] <= xs[col]) continue;
                batch.Quad(texture,
                    PixelMath.Vertex(new Vector2(xs[col], ys[row + 1]), toPixels, color, us[col], vs[row + 1]),
                    PixelMath.Vertex(new Vector2(xs[col + 1], ys[row + 1]), toPixels, color, us[col + 1], vs[row + 1]),
                    PixelMath.Vertex(new Vector2(xs[col + 1], ys[row]), toPixels, color, us[col + 1], vs[row]),
                    PixelMath.Vertex(new Vector2(xs[col], ys[row]), toPixels, color, us[col], vs[row]));
            }
        }
    }
}
