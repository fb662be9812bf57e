using StbImageSharp;
using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>A decoded picture: premultiplied RGBA, ready to upload.</summary>
public sealed record DecodedPicture(int Width, int Height, byte[] Rgba);

/// <summary>
/// Decodes PNG and JPEG files to premultiplied RGBA. Needs no graphics device, so the pictures of
/// the first screen can be decoded on another thread while the window is still being made.
/// </summary>
public static class PictureDecoder
{
    public static DecodedPicture? Decode(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
            Premultiply(image.Data);
            return new DecodedPicture(image.Width, image.Height, image.Data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            DevLog.Error($"Cannot load the picture \"{file}\": {e.Message}");
            return null;
        }
    }

    static void Premultiply(byte[] rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255) continue;
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }
}
