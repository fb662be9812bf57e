using Microsoft.Xna.Framework.Graphics;
using TileTiers.Engine;
using Color = Microsoft.Xna.Framework.Color;

namespace TileTiers.Desktop;

/// <summary>
/// Draws only what changed. Each turn the world's draw list is placed and compared with the list
/// last drawn (<see cref="DrawListDiff"/>), and only the areas where something moved or changed are
/// drawn again. The frame is kept in one of two places:
/// <list type="bullet">
/// <item>Under a software driver, in the window's back buffer (<see cref="WindowBuffer"/>): the
/// areas are drawn straight into it and presenting copies just those areas to the window. Nothing
/// else is copied; a frame costs what it draws.</item>
/// <item>Elsewhere, in a texture of its own, copied to the window whole each frame (work for the
/// GPU), so presenting never depends on what the window kept.</item>
/// </list>
/// A frame in which nothing visible changed is not drawn at all, and an item that moved less than
/// a pixel (<see cref="HoldPixels"/>) waits where it is until it has moved that far or the world is
/// still, when it is drawn where it belongs. A new frame size, or a picture loaded again at
/// another size, draws the whole frame.
/// </summary>
public sealed class FrameDrawer : IDisposable
{
    readonly GraphicsDevice device;
    readonly QuadBatch batch;
    readonly DrawListRenderer renderer;
    readonly TextureCache textures;
    readonly DrawListBuilder builder;
    readonly WindowBuffer? window;
    readonly DirtyRegion dirty = new();
    readonly DrawListIndex farther = new();
    DrawList shown = new();
    DrawList next = new();
    List<PlacedItem> shownPlaces = new();
    List<PlacedItem> nextPlaces = new();
    RenderTarget2D? kept;
    bool keptValid;
    bool pending;
    int texturesVersion = -1;
    // Items of the frame kept that are not drawn quite where the world has them.
    int held;
    // In the window: the window and frame the back buffer was drawn for, and where the notice lay on the last frame.
    (int w, int h) bufferWindow;
    PixelBox bufferFrame;
    PixelArea overlayBefore;
    bool windowDrawnWhole;
    bool settled;

    /// <summary>Items of the frame kept drawn where they were rather than where the world has them (each less than a pixel away).</summary>
    public int Held => held;

    /// <summary>How far an item must have moved, in frame pixels, before a moving frame draws it again.</summary>
    public const float HoldPixels = 1f;

    /// <param name="window">The window's back buffer, where it can keep the frame; null keeps the frame in a texture.</param>
    public FrameDrawer(GraphicsDevice device, QuadBatch batch, DrawListRenderer renderer, TextureCache textures, World world, WindowBuffer? window)
    {
        this.device = device;
        this.batch = batch;
        this.renderer = renderer;
        this.textures = textures;
        this.window = window;
        builder = new DrawListBuilder(world);
    }

    /// <summary>Whether the frame is kept in the window's back buffer rather than in a texture.</summary>
    public bool KeepsFrameInWindow => window != null;

    /// <summary>Pixels drawn again in the last drawn frame, for --timing.</summary>
    public long PixelsDrawn { get; private set; }

    /// <summary>The draw list of the frame kept (the one on screen).</summary>
    public DrawList Shown => shown;

    /// <summary>Whether the frame kept cannot stand for <paramref name="frame"/> even though the world did not change: none yet, another size, pictures loaded again.</summary>
    public bool NeedsPrepare(PixelBox frame) => held > 0 || !Fits(frame) || texturesVersion != textures.Version;

    bool Fits(PixelBox frame) => keptValid && (window != null
        ? bufferFrame == frame
        : kept != null && kept.Width == frame.Width && kept.Height == frame.Height);

    /// <summary>
    /// Builds and places the world's list and marks what differs from the frame kept. Returns
    /// whether anything is to be drawn; when not, the frame kept stands.
    /// </summary>
    /// <param name="exact">Place every item exactly where the world has it (a still turn): nothing is held.</param>
    public bool Prepare(PixelBox frame, bool exact)
    {
        builder.Build(next);
        renderer.Place(next, frame, nextPlaces);
        dirty.Reset(frame.Width, frame.Height);
        var whole = !Fits(frame) || texturesVersion != textures.Version
            || next.Background != shown.Background || !ReferenceEquals(next.Camera, shown.Camera);
        var holding = 0;
        if (whole) dirty.AddWhole();
        else holding = DrawListDiff.Mark(shown.Items, shownPlaces, next.Items, nextPlaces, dirty, exact ? 0f : HoldPixels, farther);
        pending = !dirty.IsEmpty;
        // An item held in a frame not drawn is as far from the frame kept: held until a still turn places it.
        held = pending || exact ? holding : Math.Max(held, holding);
        return pending;
    }

    /// <summary>
    /// Draws what <see cref="Prepare"/> marked into the frame kept, before anything else is drawn.
    /// <paramref name="overlay"/> is where something will be drawn over the frame this turn (the
    /// notice), in frame pixels: in the window it is drawn again from the list, as is the area it
    /// covered last frame.
    /// </summary>
    public void DrawChanges(PixelBox frame, int windowWidth, int windowHeight, PixelArea overlay)
    {
        PixelsDrawn = 0;
        if (window != null) DrawIntoWindow(frame, windowWidth, windowHeight, overlay);
        else DrawIntoTexture(frame);
    }

    void DrawIntoTexture(PixelBox frame)
    {
        if (kept == null || kept.Width != frame.Width || kept.Height != frame.Height)
        {
            kept?.Dispose();
            kept = new RenderTarget2D(device, frame.Width, frame.Height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            keptValid = false;
            if (pending) { dirty.Reset(frame.Width, frame.Height); dirty.AddWhole(); }
        }
        if (!pending) return;
        var size = new PixelBox(0, 0, frame.Width, frame.Height);
        device.SetRenderTarget(kept);
        DrawAreas(next, nextPlaces, size);
        device.SetRenderTarget(null);
        Drawn();
    }

    void DrawIntoWindow(PixelBox frame, int windowWidth, int windowHeight, PixelArea overlay)
    {
        var known = keptValid && window!.HoldsLastFrame && bufferWindow == (windowWidth, windowHeight) && bufferFrame == frame;
        windowDrawnWhole = !known;
        if (!pending && !keptValid) return;
        var (list, places) = pending ? (next, nextPlaces) : (shown, shownPlaces);
        if (!pending) dirty.Reset(frame.Width, frame.Height);
        if (!known)
        {
            // The buffer holds another window's frame, or nothing known: bars, then the frame whole.
            device.Viewport = new Viewport(0, 0, windowWidth, windowHeight);
            if (!frame.Fills(windowWidth, windowHeight)) device.Clear(Color.Black);
            dirty.AddWhole();
        }
        else
        {
            // The notice is drawn over the frame: where it lay is drawn again from the list.
            dirty.Add(overlayBefore);
            dirty.Add(overlay);
        }
        settled = bufferWindow == (windowWidth, windowHeight) && window!.Settled(windowWidth, windowHeight);
        overlayBefore = overlay;
        bufferWindow = (windowWidth, windowHeight);
        bufferFrame = frame;
        if (dirty.IsEmpty) return;
        DrawAreas(list, places, frame);
        if (pending) Drawn();
    }

    /// <summary>
    /// Presents the frame drawn into the window by copying only what was drawn again (the whole
    /// window when nothing was, as a turn that asks to be shown again wants). False when the frame
    /// must be presented by a swap instead: call <see cref="Swapped"/> after it.
    /// </summary>
    public bool TryCopyToWindow(PixelBox frame, int windowWidth, int windowHeight)
    {
        if (window == null || window.MustSwap(windowWidth, windowHeight)) return false;
        if (windowDrawnWhole || dirty.IsEmpty) window.Copy(new[] { new PixelArea(-frame.X, -frame.Y, windowWidth - frame.X, windowHeight - frame.Y) }, frame, windowHeight);
        else window.Copy(dirty.Areas, frame, windowHeight);
        return true;
    }

    /// <summary>After the frame was presented by a swap.</summary>
    public void Swapped(int windowWidth, int windowHeight) => window?.Swapped(windowWidth, windowHeight);

    void DrawAreas(DrawList list, List<PlacedItem> places, PixelBox target)
    {
        batch.Begin(target);
        foreach (var area in dirty.Areas) renderer.DrawArea(list, places, target, area);
        batch.End();
        PixelsDrawn = dirty.Size;
    }

    // The list drawn is now the one kept.
    void Drawn()
    {
        (shown, next) = (next, shown);
        (shownPlaces, nextPlaces) = (nextPlaces, shownPlaces);
        keptValid = true;
        texturesVersion = textures.Version;
        pending = false;
    }

    /// <summary>Shows the frame kept in the window at <paramref name="frame"/>: in a texture, it is copied there, and the rest of the window is black, or the background where there are no bars; in the window, it is there already.</summary>
    public void Show(PixelBox frame, bool barless)
    {
        if (window != null) return;
        // The copy covers a window without bars whole and opaque, so only bars need clearing: a
        // clear is a pass over every pixel, as costly for a software driver as the copy itself.
        var covered = barless && keptValid && kept != null;
        var bg = shown.Background;
        if (!covered) device.Clear(barless ? new Color(bg.R, bg.G, bg.B) : Color.Black);
        if (keptValid && kept != null) batch.Blit(kept, frame);
    }

    /// <summary>
    /// Where the frame kept lies, for the redraw check: in the window's back buffer, or in the
    /// texture at its origin. None before the first frame, nor in the window until its back buffer
    /// has surely taken the window's size (<see cref="WindowBuffer.Settled"/>).
    /// </summary>
    public PixelBox? KeptBox => !keptValid ? null
        : window != null ? (settled ? bufferFrame : null)
        : kept is { } k ? new PixelBox(0, 0, k.Width, k.Height) : null;

    /// <summary>Reads the frame kept back, row by row from the top (before anything is drawn over it).</summary>
    public void ReadKept(uint[] pixels)
    {
        if (window != null) ReadWindow(pixels);
        else kept?.GetData(pixels);
    }

    /// <summary>Where the notice lies over the frame drawn last (frame pixels), in the window; none when it shows none.</summary>
    public PixelArea Overlay => overlayBefore;

    /// <summary>Reads what the window shows at the frame, once presented by copying parts (false when it was presented otherwise).</summary>
    public bool ReadShown(uint[] pixels)
    {
        if (window is not { Copied: true }) return false;
        return window.ReadShown(bufferFrame, pixels);
    }

    void ReadWindow(uint[] pixels) =>
        device.GetBackBufferData(new Microsoft.Xna.Framework.Rectangle(bufferFrame.X, bufferFrame.Y, bufferFrame.Width, bufferFrame.Height), pixels, 0, bufferFrame.Width * bufferFrame.Height);

    /// <summary>The places of the frame kept, matching <see cref="Shown"/>.</summary>
    public IReadOnlyList<PlacedItem> ShownPlaces => shownPlaces;

    public void Dispose() => kept?.Dispose();
}
