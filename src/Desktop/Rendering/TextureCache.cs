using System.Collections.Concurrent;
using Microsoft.Xna.Framework.Graphics;
using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>
/// Textures by resource path, decoded from PNG or JPEG the first time a sprite needs one and kept
/// for the run, with alpha premultiplied to match the blend. Pictures decoded ahead of time (the
/// first screen's) are only uploaded. A file that will not load is reported once, then drawn as nothing.
/// </summary>
public sealed class TextureCache : IDisposable
{
    readonly GraphicsDevice device;
    readonly string root;
    readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, DecodedPicture?> decodedAhead;

    public TextureCache(GraphicsDevice device, string resourceRoot, ConcurrentDictionary<string, DecodedPicture?>? decodedAhead = null)
    {
        this.device = device;
        root = resourceRoot;
        this.decodedAhead = decodedAhead ?? new ConcurrentDictionary<string, DecodedPicture?>();
    }

    public int Count => textures.Count;

    public Texture2D? Get(Sprite sprite)
    {
        if (textures.TryGetValue(sprite.TexturePath, out var cached)) return cached;
        if (!decodedAhead.TryRemove(sprite.TexturePath, out var picture))
            picture = PictureDecoder.Decode(Path.Combine(root, sprite.TexturePath));
        Texture2D? texture = null;
        if (picture != null)
        {
            texture = new Texture2D(device, picture.Width, picture.Height, false, SurfaceFormat.Color);
            texture.SetData(picture.Rgba);
        }
        textures[sprite.TexturePath] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) t?.Dispose();
        textures.Clear();
    }
}
