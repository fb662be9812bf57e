using System.Collections.Concurrent;
using Microsoft.Xna.Framework.Graphics;
using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>
/// Pictures by resource path, decoded from PNG or JPEG the first time a sprite needs one and kept
/// for the run, with alpha premultiplied to match the blend. Small pictures share atlas pages;
/// large ones (backdrops) get a texture each. Pictures decoded ahead of time (the first screen's)
/// are only uploaded. A file that will not load is reported once, then drawn as nothing.
/// </summary>
public sealed class TextureCache : IDisposable
{
    readonly GraphicsDevice device;
    readonly string root;
    readonly TextureAtlas atlas;
    readonly Dictionary<string, TextureRegion?> regions = new(StringComparer.Ordinal);
    readonly List<Texture2D> ownTextures = new();
    readonly ConcurrentDictionary<string, DecodedPicture?> decodedAhead;

    public TextureCache(GraphicsDevice device, string resourceRoot, ConcurrentDictionary<string, DecodedPicture?>? decodedAhead = null)
    {
        this.device = device;
        root = resourceRoot;
        atlas = new TextureAtlas(device);
        this.decodedAhead = decodedAhead ?? new ConcurrentDictionary<string, DecodedPicture?>();
    }

    /// <summary>A white texel, for untextured rectangles.</summary>
    public TextureRegion White => atlas.White;

    public TextureRegion? Get(Sprite sprite)
    {
        if (regions.TryGetValue(sprite.TexturePath, out var cached)) return cached;
        if (!decodedAhead.TryRemove(sprite.TexturePath, out var picture))
            picture = PictureDecoder.Decode(Path.Combine(root, sprite.TexturePath));
        TextureRegion? region = null;
        if (picture != null)
        {
            region = atlas.Add(picture);
            if (region == null)
            {
                var texture = new Texture2D(device, picture.Width, picture.Height, false, SurfaceFormat.Color);
                texture.SetData(picture.Rgba);
                ownTextures.Add(texture);
                region = new TextureRegion(texture, 0, 0, 1, 1);
            }
        }
        regions[sprite.TexturePath] = region;
        return region;
    }

    public void Dispose()
    {
        atlas.Dispose();
        foreach (var t in ownTextures) t.Dispose();
        ownTextures.Clear();
        regions.Clear();
    }
}
