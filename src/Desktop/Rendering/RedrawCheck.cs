using Microsoft.Xna.Framework.Graphics;

namespace TileTiers.Desktop;

/// <summary>
/// --redraw-check: after every drawn frame, draws the same list again whole and compares the two
/// pixel for pixel, so a frame drawn only where it changed is shown to be the frame a full redraw
/// makes; and when no item is held back (moved less than a pixel), the frame a full redraw makes
/// with every item placed afresh where the world has it. The full redraw is drawn where the frame
/// is kept, so both go through the same rasteriser: into a texture of its own when the frame is
/// kept in a texture, or into the window's back buffer itself, which is then put back exactly as
/// it was, so whatever the next frame builds on is what the drawing left. When the window is shown
/// by copying parts, what it shows once presented is compared too (the notice aside). Slow (it reads frames back); for tests and checks only. At exit it prints how
/// many frames it compared and how many differed.
/// </summary>
public sealed class RedrawCheck : IDisposable
{
    /// <summary>
    /// Levels a channel may be off in the window's back buffer. Mesa's software driver draws into
    /// the window's pixel format through fast paths that round some blends one level apart
    /// depending on what else the draw holds; into a texture it is exact, and there none is allowed.
    /// </summary>
    public const int WindowTolerance = 2;

    readonly GraphicsDevice device;
    readonly QuadBatch batch;
    readonly DrawListRenderer renderer;
    RenderTarget2D? whole;
    Texture2D? putBack;
    uint[] keptPixels = Array.Empty<uint>();
    uint[] wholePixels = Array.Empty<uint>();
    uint[] shownPixels = Array.Empty<uint>();
    readonly List<PlacedItem> afresh = new();
    int compared, differed, worstPixels, mostHeld, shownCompared, shownDiffered;
    bool comparedThisFrame;

    public RedrawCheck(GraphicsDevice device, QuadBatch batch, DrawListRenderer renderer)
    {
        this.device = device;
        this.batch = batch;
        this.renderer = renderer;
    }

    /// <summary>After the frame is drawn, before anything is drawn over it.</summary>
    public void Compare(FrameDrawer drawer)
    {
        comparedThisFrame = false;
        if (drawer.KeptBox is not { } box) return;
        int w = box.Width, h = box.Height;
        if (keptPixels.Length != w * h)
        {
            keptPixels = new uint[w * h];
            wholePixels = new uint[w * h];
            shownPixels = new uint[w * h];
        }
        drawer.ReadKept(keptPixels);
        var different = 0;
        if (drawer.Held == 0)
        {
            renderer.Place(drawer.Shown, new PixelBox(0, 0, w, h), afresh);
            different = Differing(drawer, afresh, box);
        }
        // Last, so the pixels of the full redraw are those the window is compared with.
        different = Math.Max(different, Differing(drawer, drawer.ShownPlaces, box));
        if (drawer.KeepsFrameInWindow) PutBack(box);
        HeldAtLastFrame = drawer.Held;
        mostHeld = Math.Max(mostHeld, drawer.Held);
        compared++;
        comparedThisFrame = true;
        if (different > 0) differed++;
        worstPixels = Math.Max(worstPixels, different);
    }

    /// <summary>After the frame is presented: what the window shows, when it was shown by copying parts, against the full redraw.</summary>
    public void CompareShown(FrameDrawer drawer)
    {
        if (!comparedThisFrame || !drawer.ReadShown(shownPixels)) return;
        shownCompared++;
        if (Count(shownPixels, wholePixels, WindowTolerance, skip: drawer.Overlay, width: drawer.KeptBox?.Width ?? 0) > 0) shownDiffered++;
    }

    /// <summary>Pixels of the frame kept that differ from the list drawn whole from <paramref name="places"/>.</summary>
    int Differing(FrameDrawer drawer, IReadOnlyList<PlacedItem> places, PixelBox box)
    {
        var area = new PixelArea(0, 0, box.Width, box.Height);
        if (drawer.KeepsFrameInWindow)
        {
            batch.Begin(box);
            renderer.DrawArea(drawer.Shown, places, box, area);
            batch.End();
            drawer.ReadKept(wholePixels);
            return Count(keptPixels, wholePixels, WindowTolerance);
        }
        if (whole == null || whole.Width != box.Width || whole.Height != box.Height)
        {
            whole?.Dispose();
            whole = new RenderTarget2D(device, box.Width, box.Height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }
        device.SetRenderTarget(whole);
        batch.Begin(box);
        renderer.DrawArea(drawer.Shown, places, box, area);
        batch.End();
        device.SetRenderTarget(null);
        whole.GetData(wholePixels);
        return Count(keptPixels, wholePixels, 0);
    }

    /// <summary>Pixels whose colour (alpha aside) differs by more than <paramref name="tolerance"/> levels in some channel, outside <paramref name="skip"/> (the notice, drawn over the frame), in rows <paramref name="width"/> long.</summary>
    static int Count(uint[] a, uint[] b, int tolerance, PixelArea skip = default, int width = 0)
    {
        var different = 0;
        for (var i = 0; i < a.Length; i++)
        {
            uint x = a[i], y = b[i];
            if ((x & 0x00FFFFFF) == (y & 0x00FFFFFF)) continue;
            if (!skip.IsEmpty && width > 0 && skip.Overlaps(new PixelArea(i % width, i / width, i % width + 1, i / width + 1))) continue;
            for (var shift = 0; shift < 24; shift += 8)
            {
                if (Math.Abs((int)((x >> shift) & 0xFF) - (int)((y >> shift) & 0xFF)) <= tolerance) continue;
                different++;
                break;
            }
        }
        return different;
    }

    // The frame kept in the window goes back as it was read (an opaque copy, texel for pixel).
    void PutBack(PixelBox box)
    {
        if (putBack == null || putBack.Width != box.Width || putBack.Height != box.Height)
        {
            putBack?.Dispose();
            putBack = new Texture2D(device, box.Width, box.Height);
        }
        putBack.SetData(keptPixels);
        batch.Blit(putBack, box);
    }

    /// <summary>Items the last frame compared held back.</summary>
    public int HeldAtLastFrame { get; private set; }

    public string Summary => $"redraw check: {compared} frames compared with a full redraw, {differed} differed (at most {worstPixels} pixels); at most {mostHeld} items held back, {HeldAtLastFrame} in the last"
        + (shownCompared > 0 ? $"; {shownCompared} frames shown by copying parts, {shownDiffered} shown otherwise" : "");

    public void Dispose()
    {
        whole?.Dispose();
        putBack?.Dispose();
    }
}
