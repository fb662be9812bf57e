using Microsoft.Xna.Framework.Graphics;

namespace TileTiers.Desktop;

/// <summary>
/// --redraw-check: after every drawn frame, draws the same list again whole into a second frame
/// and compares the two pixel for pixel, so a frame drawn only where it changed is shown to be
/// the frame a full redraw makes. Slow (it reads both frames back); for tests and checks only.
/// At exit it prints how many frames it compared and how many differed.
/// </summary>
public sealed class RedrawCheck : IDisposable
{
    readonly GraphicsDevice device;
    readonly QuadBatch batch;
    readonly DrawListRenderer renderer;
    RenderTarget2D? whole;
    uint[] keptPixels = Array.Empty<uint>();
    uint[] wholePixels = Array.Empty<uint>();
    int compared, differed, worstPixels;

    public RedrawCheck(GraphicsDevice device, QuadBatch batch, DrawListRenderer renderer)
    {
        this.device = device;
        this.batch = batch;
        this.renderer = renderer;
    }

    public void Compare(FrameDrawer drawer)
    {
        if (drawer.Kept is not { } kept) return;
        int w = kept.Width, h = kept.Height;
        if (whole == null || whole.Width != w || whole.Height != h)
        {
            whole?.Dispose();
            whole = new RenderTarget2D(device, w, h, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            keptPixels = new uint[w * h];
            wholePixels = new uint[w * h];
        }
        var size = new PixelBox(0, 0, w, h);
        device.SetRenderTarget(whole);
        batch.Begin(size);
        renderer.DrawArea(drawer.Shown, drawer.ShownPlaces, size, new PixelArea(0, 0, w, h));
        batch.End();
        device.SetRenderTarget(null);
        kept.GetData(keptPixels);
        whole.GetData(wholePixels);
        var different = 0;
        for (var i = 0; i < keptPixels.Length; i++)
            if ((keptPixels[i] & 0x00FFFFFF) != (wholePixels[i] & 0x00FFFFFF)) different++;
        compared++;
        if (different > 0) differed++;
        worstPixels = Math.Max(worstPixels, different);
    }

    public string Summary => $"redraw check: {compared} frames compared with a full redraw, {differed} differed (at most {worstPixels} pixels)";

    public void Dispose() => whole?.Dispose();
}
