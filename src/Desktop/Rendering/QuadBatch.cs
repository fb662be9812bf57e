using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace TileTiers.Desktop;

/// <summary>
/// Collects textured, tinted triangles in frame pixels and draws them with as few calls as the
/// texture changes allow. Quads, fill fans and glyphs all go through here, so one batch holds a frame.
/// Colours are premultiplied, like the textures.
/// </summary>
public sealed class QuadBatch : IDisposable
{
    const int MaxVertices = 8192;
    const int MaxIndices = MaxVertices * 3;

    readonly GraphicsDevice device;
    readonly BasicEffect effect;
    readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxVertices];
    readonly short[] indices = new short[MaxIndices];
    readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    int vertexCount, indexCount;
    Texture2D? texture;
    // While measuring, triangles only widen these bounds: nothing reaches the driver.
    bool measuring;
    float minX, minY, maxX, maxY;

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    /// <summary>Draw calls handed to the driver since the last <see cref="ResetCounts"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Time spent handing batches to the driver since the last <see cref="ResetCounts"/>.</summary>
    public TimeSpan SubmitTime { get; private set; }

    /// <summary>Starts counting draw calls and their time afresh (once a frame).</summary>
    public void ResetCounts()
    {
        DrawCalls = 0;
        SubmitTime = TimeSpan.Zero;
    }

    /// <summary>Starts drawing into <paramref name="frame"/> (window pixels); coordinates given later are relative to it.</summary>
    public void Begin(PixelBox frame)
    {
        device.Viewport = new Viewport(frame.X, frame.Y, frame.Width, frame.Height);
        effect.World = Matrix.Identity;
        effect.View = Matrix.Identity;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, frame.Width, frame.Height, 0, 0, 1);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = scissored;
        device.SamplerStates[0] = SamplerState.LinearClamp;
    }

    /// <summary>From now on, what is drawn is only measured: <see cref="TakeMeasured"/> tells which pixels it would touch.</summary>
    public void BeginMeasure()
    {
        Flush();
        measuring = true;
        minX = minY = float.PositiveInfinity;
        maxX = maxY = float.NegativeInfinity;
    }

    /// <summary>The bounds, in frame pixels, of what was drawn since <see cref="BeginMeasure"/> or the last take; measuring goes on.</summary>
    public (float minX, float minY, float maxX, float maxY) TakeMeasured()
    {
        var bounds = (minX, minY, maxX, maxY);
        minX = minY = float.PositiveInfinity;
        maxX = maxY = float.NegativeInfinity;
        return bounds;
    }

    /// <summary>Drawing reaches the driver again.</summary>
    public void EndMeasure() => measuring = false;

    void Widen(in VertexPositionColorTexture v)
    {
        var p = v.Position;
        if (p.X < minX) minX = p.X;
        if (p.X > maxX) maxX = p.X;
        if (p.Y < minY) minY = p.Y;
        if (p.Y > maxY) maxY = p.Y;
    }

    /// <summary>
    /// Copies a texture of the frame's size onto the frame, pixel for pixel (no blending, no
    /// filtering), then sets the states <see cref="Begin"/> does again.
    /// </summary>
    public void Blit(Texture2D picture, PixelBox frame)
    {
        Begin(frame);
        device.BlendState = BlendState.Opaque;
        device.SamplerStates[0] = SamplerState.PointClamp;
        device.ScissorRectangle = new Rectangle(frame.X, frame.Y, frame.Width, frame.Height);
        var white = Color.White;
        Quad(picture,
            new VertexPositionColorTexture(new Vector3(0, 0, 0), white, new Vector2(0, 0)),
            new VertexPositionColorTexture(new Vector3(frame.Width, 0, 0), white, new Vector2(1, 0)),
            new VertexPositionColorTexture(new Vector3(frame.Width, frame.Height, 0), white, new Vector2(1, 1)),
            new VertexPositionColorTexture(new Vector3(0, frame.Height, 0), white, new Vector2(0, 1)));
        Flush();
        device.BlendState = BlendState.AlphaBlend;
        device.SamplerStates[0] = SamplerState.LinearClamp;
    }

    /// <summary>Limits what follows to a rectangle of window pixels.</summary>
    public void SetScissor(Rectangle windowPixels)
    {
        if (measuring) return;
        Flush();
        device.ScissorRectangle = windowPixels;
    }

    public void End() => Flush();

    void Prepare(Texture2D tex, int newVertices, int newIndices)
    {
        if (!ReferenceEquals(tex, texture) || vertexCount + newVertices > MaxVertices || indexCount + newIndices > MaxIndices)
        {
            Flush();
            texture = tex;
        }
    }

    /// <summary>A quad given as its four corners, clockwise from the top-left.</summary>
    public void Quad(Texture2D tex, in VertexPositionColorTexture topLeft, in VertexPositionColorTexture topRight,
        in VertexPositionColorTexture bottomRight, in VertexPositionColorTexture bottomLeft)
    {
        if (measuring)
        {
            Widen(topLeft); Widen(topRight); Widen(bottomRight); Widen(bottomLeft);
            return;
        }
        Prepare(tex, 4, 6);
        var v = vertexCount;
        vertices[v] = topLeft;
        vertices[v + 1] = topRight;
        vertices[v + 2] = bottomRight;
        vertices[v + 3] = bottomLeft;
        var i = indexCount;
        indices[i] = (short)v; indices[i + 1] = (short)(v + 1); indices[i + 2] = (short)(v + 2);
        indices[i + 3] = (short)v; indices[i + 4] = (short)(v + 2); indices[i + 5] = (short)(v + 3);
        vertexCount += 4;
        indexCount += 6;
    }

    /// <summary>A convex polygon as a fan around its first point.</summary>
    public void Fan(Texture2D tex, ReadOnlySpan<VertexPositionColorTexture> points)
    {
        if (points.Length < 3) return;
        if (measuring)
        {
            foreach (ref readonly var p in points) Widen(p);
            return;
        }
        Prepare(tex, points.Length, (points.Length - 2) * 3);
        var first = vertexCount;
        points.CopyTo(vertices.AsSpan(vertexCount));
        for (var k = 1; k < points.Length - 1; k++)
        {
            indices[indexCount++] = (short)first;
            indices[indexCount++] = (short)(first + k);
            indices[indexCount++] = (short)(first + k + 1);
        }
        vertexCount += points.Length;
    }

    public void Flush()
    {
        if (indexCount == 0 || texture == null) { vertexCount = indexCount = 0; return; }
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        effect.Texture = texture;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, vertexCount, indices, 0, indexCount / 3);
        }
        SubmitTime += System.Diagnostics.Stopwatch.GetElapsedTime(started);
        DrawCalls++;
        vertexCount = indexCount = 0;
    }

    public void Dispose()
    {
        effect.Dispose();
        scissored.Dispose();
    }
}
