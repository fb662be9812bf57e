using Microsoft.Xna.Framework.Graphics;
using TileTiers.Engine;
using Color = Microsoft.Xna.Framework.Color;

namespace TileTiers.Desktop;

/// <summary>
/// Draws only what changed. The frame is kept in a texture of its own; each turn the world's draw
/// list is placed and compared with the list last drawn (<see cref="DrawListDiff"/>), and only the
/// areas where something moved or changed are drawn again into it. The kept frame is then copied
/// to the window whole, so presenting never depends on what the window kept. A frame in which
/// nothing visible changed is not drawn at all, and an item that moved less than a pixel
/// (<see cref="HoldPixels"/>) waits where it is until it has moved that far or the world is still,
/// when it is drawn where it belongs. A new frame size, or a picture loaded again at
/// another size, draws the whole frame.
/// </summary>
public sealed class FrameDrawer : IDisposable
{
    readonly GraphicsDevice device;
    readonly QuadBatch batch;
    readonly DrawListRenderer renderer;
    readonly TextureCache textures;
    readonly DrawListBuilder builder;
    readonly DirtyRegion dirty = new();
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

    /// <summary>Items of the frame kept drawn where they were rather than where the world has them (each less than a pixel away).</summary>
    public int Held => held;

    /// <summary>How far an item must have moved, in frame pixels, before a moving frame draws it again.</summary>
    public const float HoldPixels = 1f;

    public FrameDrawer(GraphicsDevice device, QuadBatch batch, DrawListRenderer renderer, TextureCache textures, World world)
    {
        this.device = device;
        this.batch = batch;
        this.renderer = renderer;
        this.textures = textures;
        builder = new DrawListBuilder(world);
    }

    /// <summary>Pixels drawn again in the last drawn frame, for --timing.</summary>
    public long PixelsDrawn { get; private set; }

    /// <summary>The draw list of the frame kept (the one on screen).</summary>
    public DrawList Shown => shown;

    /// <summary>The background of the frame on screen, for the window's clear where no bars are.</summary>
    public TileTiers.Engine.Color Background => shown.Background;

    /// <summary>Whether the frame kept cannot stand for <paramref name="frame"/> even though the world did not change: none yet, another size, pictures loaded again.</summary>
    public bool NeedsPrepare(PixelBox frame) =>
        held > 0 || !keptValid || kept == null || kept.Width != frame.Width || kept.Height != frame.Height || texturesVersion != textures.Version;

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
        var whole = !keptValid || kept == null || kept.Width != frame.Width || kept.Height != frame.Height
            || texturesVersion != textures.Version || next.Background != shown.Background || !ReferenceEquals(next.Camera, shown.Camera);
        var holding = 0;
        if (whole) dirty.AddWhole();
        else holding = DrawListDiff.Mark(shown.Items, shownPlaces, next.Items, nextPlaces, dirty, exact ? 0f : HoldPixels);
        pending = !dirty.IsEmpty;
        // An item held in a frame not drawn is as far from the frame kept: held until a still turn places it.
        held = pending || exact ? holding : Math.Max(held, holding);
        return pending;
    }

    /// <summary>Draws what <see cref="Prepare"/> marked into the frame kept (before anything is drawn into the window: switching back to the window empties it).</summary>
    public void DrawChanges(PixelBox frame)
    {
        var size = new PixelBox(0, 0, frame.Width, frame.Height);
        if (kept == null || kept.Width != frame.Width || kept.Height != frame.Height)
        {
            kept?.Dispose();
            kept = new RenderTarget2D(device, frame.Width, frame.Height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            keptValid = false;
            if (pending) { dirty.Reset(frame.Width, frame.Height); dirty.AddWhole(); }
        }
        PixelsDrawn = 0;
        if (pending)
        {
            device.SetRenderTarget(kept);
            batch.Begin(size);
            foreach (var area in dirty.Areas) renderer.DrawArea(next, nextPlaces, size, area);
            batch.End();
            device.SetRenderTarget(null);
            PixelsDrawn = dirty.Size;
            (shown, next) = (next, shown);
            (shownPlaces, nextPlaces) = (nextPlaces, shownPlaces);
            keptValid = true;
            texturesVersion = textures.Version;
            pending = false;
        }
    }

    /// <summary>Copies the frame kept into the window at <paramref name="frame"/>; the rest of the window is black, or the background where there are no bars.</summary>
    public void Show(PixelBox frame, bool barless)
    {
        // The copy covers a window without bars whole and opaque, so only bars need clearing: a
        // clear is a pass over every pixel, as costly for a software driver as the copy itself.
        var covered = barless && keptValid && kept != null;
        var bg = shown.Background;
        if (!covered) device.Clear(barless ? new Color(bg.R, bg.G, bg.B) : Color.Black);
        if (keptValid && kept != null) batch.Blit(kept, frame);
    }

    /// <summary>The frame kept: for the redraw check, which draws it whole to compare.</summary>
    public RenderTarget2D? Kept => keptValid ? kept : null;

    /// <summary>The places of the frame kept, matching <see cref="Shown"/>.</summary>
    public IReadOnlyList<PlacedItem> ShownPlaces => shownPlaces;

    public void Dispose() => kept?.Dispose();
}
