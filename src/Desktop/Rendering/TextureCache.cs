using Microsoft.Xna.Framework.Graphics;
using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>
/// Textures by resource path, decoded from PNG or JPEG the first time a sprite needs one and kept
/// for the run. Alpha is premultiplied on load to match the blend. A file that will not load is
/// reported once and then drawn as nothing.
/// </summary>
public sealed class TextureCache : IDisposable
{
    readonly GraphicsDevice device;
    readonly string root;
    readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);

    public TextureCache(GraphicsDevice device, string resourceRoot)
    {
        this.device = device;
        root = resourceRoot;
    }

    public int Count => textures.Count;

    public Texture2D? Get(Sprite sprite)
    {
        if (textures.TryGetValue(sprite.TexturePath, out var cached)) return cached;
        var texture = Load(sprite.TexturePath);
        textures[sprite.TexturePath] = texture;
        return texture;
    }

    Texture2D? Load(string relative)
    {
        var file = Path.Combine(root, relative);
        try
        {
            return Texture2D.FromFile(device, file, DefaultColorProcessors.PremultiplyAlpha);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            DevLog.Error($"Cannot load the picture \"{relative}\": {e.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) t?.Dispose();
        textures.Clear();
    }
}
