using System.Numerics;

namespace TileTiers.Engine;

/// <summary>A pixel rectangle of a texture, top-left origin.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);

/// <summary>
/// A picture: a region of a texture file, its size in world units (pixels ÷ pixels-per-unit) and
/// its pivot (0,0 bottom-left … 1,1 top-right). The host loads the texture on first use.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, string texturePath, int textureWidth, int textureHeight, PixelRect? region = null,
        float pixelsPerUnit = 100f, Vector2? pivot = null, Vector4 border = default)
    {
        Name = name;
        TexturePath = texturePath;
        TextureWidth = textureWidth;
        TextureHeight = textureHeight;
        Region = region ?? new PixelRect(0, 0, textureWidth, textureHeight);
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
    }

    /// <summary>The resource path the sprite was loaded by ("SpriteClassic/00_Animal/7").</summary>
    public string Name { get; }

    /// <summary>The file under the resource root, with its extension ("SpriteClassic/00_Animal/7.png").</summary>
    public string TexturePath { get; }

    public int TextureWidth { get; }
    public int TextureHeight { get; }
    public PixelRect Region { get; }
    public float PixelsPerUnit { get; }
    public Vector2 Pivot { get; }

    /// <summary>Left, bottom, right, top edges in pixels that stay unscaled when the sprite is drawn sliced.</summary>
    public Vector4 Border { get; }

    public Vector2 WorldSize => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);

    public Sprite WithBorder(Vector4 border) =>
        new(Name, TexturePath, TextureWidth, TextureHeight, Region, PixelsPerUnit, Pivot, border);

    public override string ToString() => Name;
}
