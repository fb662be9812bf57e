using System.Collections.Concurrent;
using Microsoft.Xna.Framework.Graphics;
using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>
/// Pictures by resource path, decoded from PNG or JPEG the first time a sprite needs one, with
/// alpha premultiplied to match the blend. Small pictures share atlas pages; large ones (backdrops)
/// get a texture each. Pictures decoded ahead of time (the first screen's) are only uploaded; the
/// decoded pixels are dropped once uploaded, the driver holding the one copy. After a new scene
/// has been drawn, the pages and textures it did not draw can be let go (<see cref="ReleaseUndrawn"/>),
/// so a long session holds the pictures of the screen in front of it, not of every screen it passed.
/// Each picture is held at about the size it is shown (<see cref="PictureShrinker"/>) and loaded
/// again larger when it is shown larger. A file that will not decode is named in the log and drawn
/// as a stand-in (<see cref="StandInPicture"/>), so tiles and buttons stay visible; the player is
/// told once a run (<see cref="TakeNotice"/>).
/// </summary>
public sealed class TextureCache : IDisposable
{
    sealed class Entry
    {
        public TextureAtlas.Slot? Slot;
        public Texture2D? Own;
        public int DrawnInScene;
        public int Halvings;
    }

    /// <summary>What the player is told, once a run, when a picture is shown as a stand-in.</summary>
    public const string StandInNotice = "Some pictures of the game are damaged and are shown as stand-ins. Reinstalling the game mends them.";

    readonly GraphicsDevice device;
    readonly string root;
    readonly TextureAtlas atlas;
    readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    // Files that did not decode: named in the log once, a stand-in each time after.
    readonly HashSet<string> undecodable = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, DecodedPicture?> decodedAhead;
    // Textures replaced by a larger copy: the frame being drawn may still use them, so they go after it.
    readonly List<Texture2D> replaced = new();
    int scene;
    bool noticeDue;
    bool noticeGiven;

    public TextureCache(GraphicsDevice device, string resourceRoot, ConcurrentDictionary<string, DecodedPicture?>? decodedAhead = null)
    {
        this.device = device;
        root = resourceRoot;
        atlas = new TextureAtlas(device);
        this.decodedAhead = decodedAhead ?? new ConcurrentDictionary<string, DecodedPicture?>();
    }

    /// <summary>Goes up when a picture is loaded again at another size, so what was drawn with it before may differ now.</summary>
    public int Version { get; private set; }

    /// <summary>Pictures uploaded so far.</summary>
    public int Uploaded { get; private set; }

    /// <summary>
    /// The notice about damaged pictures, the first time one is asked for after a stand-in was
    /// drawn; null otherwise. The host gives it when no other notice is showing.
    /// </summary>
    public string? TakeNotice()
    {
        if (!noticeDue) return null;
        noticeDue = false;
        noticeGiven = true;
        return StandInNotice;
    }

    /// <summary>A white texel, for untextured rectangles.</summary>
    public TextureRegion White => atlas.White;

    /// <param name="shownScale">Screen pixels per picture pixel where it is drawn now.</param>
    public TextureRegion? Get(Sprite sprite, float shownScale)
    {
        var path = sprite.TexturePath;
        if (!entries.TryGetValue(path, out var entry))
        {
            entry = Load(sprite, shownScale);
            entries[path] = entry;
        }
        else if (entry.Halvings > 0 && shownScale > PictureShrinker.ScaleOf(entry.Halvings) * PictureShrinker.Slack)
        {
            // The smaller copy's place on its page stays empty until the page is let go.
            if (entry.Own != null) replaced.Add(entry.Own);
            entry = Load(sprite, shownScale);
            Version++;
            entries[path] = entry;
        }
        entry.DrawnInScene = scene;
        return entry.Own is { } own ? new TextureRegion(own, 0, 0, 1, 1) : entry.Slot!.Value.Region;
    }

    Entry Load(Sprite sprite, float shownScale)
    {
        var path = sprite.TexturePath;
        if (!decodedAhead.TryRemove(path, out var picture) && !undecodable.Contains(path))
            picture = PictureDecoder.Decode(Path.Combine(root, path));
        var halvings = 0;
        if (picture == null)
        {
            // Drawn at the size it was made for, so it is never loaded again larger.
            picture = StandInPicture.For(sprite.TextureWidth, sprite.TextureHeight, StandInPicture.TintOf(path));
            undecodable.Add(path);
            if (!noticeGiven) noticeDue = true;
        }
        else
        {
            halvings = PictureShrinker.HalvingsFor(shownScale, picture.Width, picture.Height);
            picture = PictureShrinker.Halve(picture, halvings);
        }
        Uploaded++;
        if (atlas.Add(picture) is { } slot) return new Entry { Slot = slot, Halvings = halvings };
        var texture = new Texture2D(device, picture.Width, picture.Height, false, SurfaceFormat.Color);
        texture.SetData(picture.Rgba);
        return new Entry { Own = texture, Halvings = halvings };
    }

    /// <summary>A new scene was built: what it draws from now on counts as its own, and its new pictures go on pages of their own.</summary>
    public void NewScene()
    {
        scene++;
        atlas.ClosePage();
    }

    /// <summary>Call after each drawn frame.</summary>
    public void EndFrame()
    {
        atlas.EndFrame();
        foreach (var t in replaced) t.Dispose();
        replaced.Clear();
    }

    /// <summary>
    /// Lets go of the textures, and the pages none of whose pictures, the current scene has not
    /// drawn; they load again if it ever draws them. Returns how many pictures were let go.
    /// </summary>
    public int ReleaseUndrawn()
    {
        var keep = new HashSet<TextureAtlas.Page>();
        foreach (var e in entries.Values)
            if (e is { Slot: { } slot } && e.DrawnInScene == scene) keep.Add(slot.Page);
        atlas.ReleaseAllBut(keep);
        var released = 0;
        foreach (var (path, e) in entries.ToArray())
        {
            if (e.Own != null && e.DrawnInScene != scene) e.Own.Dispose();
            else if (e.Slot is not { Page.Released: true }) continue;
            entries.Remove(path);
            released++;
        }
        return released;
    }

    public void Dispose()
    {
        EndFrame();
        atlas.Dispose();
        foreach (var e in entries.Values) e.Own?.Dispose();
        entries.Clear();
    }
}
