using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using TileTiers.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace TileTiers.Desktop;

/// <summary>Conversions between the engine's placements and colours and what the batch draws with.</summary>
public static class PixelMath
{
    /// <summary>The engine's local→parent placement as a matrix for <see cref="Vector2.Transform(Vector2, Matrix3x2)"/>.</summary>
    public static Matrix3x2 ToMatrix(in Affine2D a) => new(a.M11, a.M12, a.M21, a.M22, a.Tx, a.Ty);

    /// <summary>World units → frame pixels through the camera (y up becomes y down).</summary>
    public static Matrix3x2 WorldToPixels(Vector2 cameraCentre, float orthographicSize, int frameWidth, int frameHeight)
    {
        var ppu = frameHeight / (2f * MathF.Max(orthographicSize, 1e-6f));
        return new Matrix3x2(ppu, 0, 0, -ppu, frameWidth / 2f - cameraCentre.X * ppu, frameHeight / 2f + cameraCentre.Y * ppu);
    }

    /// <summary>Canvas units (origin bottom-left, y up) → frame pixels.</summary>
    public static Matrix3x2 CanvasToPixels(float scaleFactor, int frameHeight) =>
        new(scaleFactor, 0, 0, -scaleFactor, 0, frameHeight);

    /// <summary>Screen pixels per picture pixel for a picture region drawn over a local rectangle of <paramref name="size"/>.</summary>
    public static float ShownScale(in Matrix3x2 toPixels, Vector2 size, PixelRect region) =>
        MathF.Max(AxisScale(toPixels.M11, toPixels.M12) * MathF.Abs(size.X) / Math.Max(1, region.Width),
            AxisScale(toPixels.M21, toPixels.M22) * MathF.Abs(size.Y) / Math.Max(1, region.Height));

    /// <summary>Screen pixels per local unit, along whichever axis is drawn larger.</summary>
    public static float UnitScale(in Matrix3x2 toPixels) =>
        MathF.Max(AxisScale(toPixels.M11, toPixels.M12), AxisScale(toPixels.M21, toPixels.M22));

    static float AxisScale(float x, float y) => MathF.Sqrt(x * x + y * y);

    /// <summary>Straight-alpha engine colour → premultiplied colour for the premultiplied blend.</summary>
    public static XnaColor Premultiplied(TileTiers.Engine.Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    public static VertexPositionColorTexture Vertex(Vector2 local, in Matrix3x2 toPixels, XnaColor color, float u, float v)
    {
        var p = Vector2.Transform(local, toPixels);
        return new VertexPositionColorTexture(new XnaVector3(p.X, p.Y, 0), color, new XnaVector2(u, v));
    }

    /// <summary>The axis-aligned window-pixel box around a transformed rectangle.</summary>
    public static (float minX, float minY, float maxX, float maxY) Bounds(Vector2 min, Vector2 size, in Matrix3x2 toPixels)
    {
        Span<Vector2> corners = stackalloc Vector2[]
        {
            Vector2.Transform(min, toPixels),
            Vector2.Transform(min + new Vector2(size.X, 0), toPixels),
            Vector2.Transform(min + size, toPixels),
            Vector2.Transform(min + new Vector2(0, size.Y), toPixels),
        };
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in corners)
        {
            x0 = MathF.Min(x0, c.X); y0 = MathF.Min(y0, c.Y);
            x1 = MathF.Max(x1, c.X); y1 = MathF.Max(y1, c.Y);
        }
        return (x0, y0, x1, y1);
    }
}
