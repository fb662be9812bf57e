using Microsoft.Xna.Framework.Graphics;

namespace TileTiers.Desktop;

/// <summary>
/// --redraw-check: after every drawn frame, draws the same list again whole into a second frame
/// and compares the two pixel for pixel, so a frame drawn only where it changed is shown to be
/// the frame a full redraw makes; and when no item is held back (moved less than a pixel), the
/// frame a full redraw makes with every item placed afresh where the world has it. Slow (it reads both frames back); for tests and checks only.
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
    readonly List<PlacedItem> afresh = new();
    int compared, differed, worstPixels, mostHeld;
    TileTiers.Engine.DrawList? drawerList;

    public RedrawCheck(GraphicsDevice device, QuadBatch batch, DrawListRenderer renderer)
    {
        this.device = device;
        this.batch = batch;
        this.renderer = renderer;
    }

    public void Compare(FrameDrawer drawer)
    {
        if (drawer.Kept is not { } kept) return;
        drawerList = drawer.Shown;
        int w = kept.Width, h = kept.Height;
        if (whole == null || whole.Width != w || whole.Height != h)
        {
            whole?.Dispose();
            whole = new RenderTarget2D(device, w, h, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            keptPixels = new uint[w * h];
            wholePixels = new uint[w * h];
        }
        kept.GetData(keptPixels);
        var different = Differing(drawer.ShownPlaces, w, h);
        if (drawer.Held == 0)
        {
            renderer.Place(drawer.Shown, new PixelBox(0, 0, w, h), afresh);
            different = Math.Max(different, Differing(afresh, w, h));
        }
        HeldAtLastFrame = drawer.Held;
        mostHeld = Math.Max(mostHeld, drawer.Held);
        compared++;
        if (different > 0) differed++;
        worstPixels = Math.Max(worstPixels, different);
    }

    /// <summary>Pixels of the frame kept that differ from the list drawn whole from <paramref name="places"/>.</summary>
    int Differing(IReadOnlyList<PlacedItem> places, int w, int h)
    {
        var size = new PixelBox(0, 0, w, h);
        device.SetRenderTarget(whole);
        batch.Begin(size);
        renderer.DrawArea(drawerList!, places, size, new PixelArea(0, 0, w, h));
        batch.End();
        device.SetRenderTarget(null);
        whole!.GetData(wholePixels);
        var different = 0;
        for (var i = 0; i < keptPixels.Length; i++)
            if ((keptPixels[i] & 0x00FFFFFF) != (wholePixels[i] & 0x00FFFFFF)) different++;
        return different;
    }

    /// <summary>Items the last frame compared held back.</summary>
    public int HeldAtLastFrame { get; private set; }

    public string Summary => $"redraw check: {compared} frames compared with a full redraw, {differed} differed (at most {worstPixels} pixels); at most {mostHeld} items held back, {HeldAtLastFrame} in the last";

    public void Dispose() => whole?.Dispose();
}
