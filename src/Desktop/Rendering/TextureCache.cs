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
/// A file that will not load is reported once, then drawn as nothing.
/// </summary>
public sealed class TextureCache : IDisposable
{
    sealed class Entry
    {
        public TextureAtlas.Slot? Slot;
        public Texture2D? Own;
        public int DrawnInScene;
    }

    readonly GraphicsDevice device;
    readonly string root;
    readonly TextureAtlas atlas;
    // Null for a file that will not load.
    readonly Dictionary<string, Entry?> entries = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, DecodedPicture?> decodedAhead;
    int scene;

    public TextureCache(GraphicsDevice device, string resourceRoot, ConcurrentDictionary<string, DecodedPicture?>? decodedAhead = null)
    {
        this.device = device;
        root = resourceRoot;
        atlas = new TextureAtlas(device);
        this.decodedAhead = decodedAhead ?? new ConcurrentDictionary<string, DecodedPicture?>();
    }

    /// <summary>Pictures uploaded so far.</summary>
    public int Uploaded { get; private set; }

    /// <summary>A white texel, for untextured rectangles.</summary>
    public TextureRegion White => atlas.White;

    public TextureRegion? Get(Sprite sprite)
    {
        if (!entries.TryGetValue(sprite.TexturePath, out var entry))
        {
            entry = Load(sprite.TexturePath);
            entries[sprite.TexturePath] = entry;
        }
        if (entry == null) return null;
        entry.DrawnInScene = scene;
        return entry.Own is { } own ? new TextureRegion(own, 0, 0, 1, 1) : entry.Slot!.Value.Region;
    }

    Entry? Load(string path)
    {
        if (!decodedAhead.TryRemove(path, out var picture))
            picture = PictureDecoder.Decode(Path.Combine(root, path));
        if (picture == null) return null;
        Uploaded++;
        if (atlas.Add(picture) is { } slot) return new Entry { Slot = slot };
        var texture = new Texture2D(device, picture.Width, picture.Height, false, SurfaceFormat.Color);
        texture.SetData(picture.Rgba);
        return new Entry { Own = texture };
    }

    /// <summary>A new scene was built: what it draws from now on counts as its own, and its new pictures go on pages of their own.</summary>
    public void NewScene()
    {
        scene++;
        atlas.ClosePage();
    }

    /// <summary>Call after each drawn frame.</summary>
    public void EndFrame() => atlas.EndFrame();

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
            if (e == null) continue;
            if (e.Own != null && e.DrawnInScene != scene) e.Own.Dispose();
            else if (e.Slot is not { Page.Released: true }) continue;
            entries.Remove(path);
            released++;
        }
        return released;
    }

    public void Dispose()
    {
        atlas.Dispose();
        foreach (var e in entries.Values) e?.Own?.Dispose();
        entries.Clear();
    }
}
