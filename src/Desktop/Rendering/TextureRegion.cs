using Microsoft.Xna.Framework.Graphics;

namespace TileTiers.Desktop;

/// <summary>Where a picture file lies in a texture: the texture and the picture's corners in texture coordinates.</summary>
public readonly record struct TextureRegion(Texture2D Texture, float U0, float V0, float U1, float V1)
{
    /// <summary>The texture coordinates of a pixel rectangle of the picture (left, top, right, bottom).</summary>
    public (float u0, float v0, float u1, float v1) Sub(int x, int y, int width, int height, int pictureWidth, int pictureHeight)
    {
        var du = (U1 - U0) / pictureWidth;
        var dv = (V1 - V0) / pictureHeight;
        return (U0 + x * du, V0 + y * dv, U0 + (x + width) * du, V0 + (y + height) * dv);
    }
}
