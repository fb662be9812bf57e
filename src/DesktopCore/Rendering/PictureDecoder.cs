using StbImageSharp;
using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>A decoded picture: premultiplied RGBA, ready to upload.</summary>
public sealed record DecodedPicture(int Width, int Height, byte[] Rgba);

/// <summary>
/// Decodes PNG and JPEG files to premultiplied RGBA. Needs no graphics device, so the pictures of
/// the first screen can be decoded on another thread while the window is still being made. A file
/// that does not decode is named in the log with a reason in words (the decoder's own reason can
/// be a run of NUL characters, so the reason is built here); the host draws a stand-in for it. A
/// JPEG's segments are walked first (<see cref="JpegCheck"/>), as the decoder hangs on some cut short.
/// </summary>
public static class PictureDecoder
{
    /// <summary>Larger than any picture the game ships, and small enough that its pixels fit one array.</summary>
    public const int MaxSide = 8192;

    public static DecodedPicture? Decode(string file)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            DevLog.Error($"Cannot load the picture \"{file}\": it cannot be read ({e.Message}). A stand-in is drawn in its place.");
            return null;
        }
        var picture = Decode(bytes, out var problem);
        if (picture == null) DevLog.Error($"Cannot load the picture \"{file}\": it {problem}. A stand-in is drawn in its place.");
        return picture;
    }

    /// <summary>The picture in a file's bytes, or none and why not ("is empty", "is not a PNG or JPEG picture (…)" …).</summary>
    public static DecodedPicture? Decode(byte[] bytes, out string? problem)
    {
        problem = null;
        var kind = KindOf(bytes);
        if (bytes.Length == 0) problem = "is empty";
        else if (kind == null) problem = $"is not a PNG or JPEG picture ({bytes.Length} bytes, starts with {FileStart.Describe(bytes)})";
        else if (kind == "JPEG" && JpegCheck.Problem(bytes) is { } segments) problem = $"is a JPEG picture that {segments}";
        if (problem != null) return null;

        try
        {
            var info = ImageInfo.FromStream(new MemoryStream(bytes, writable: false));
            if (info is not { } size) problem = $"is a {kind} picture whose header is damaged ({bytes.Length} bytes)";
            else if (size.Width is < 1 or > MaxSide || size.Height is < 1 or > MaxSide)
                problem = $"is a {kind} picture whose header gives a size of {size.Width} × {size.Height} pixels, which cannot be right";
            if (problem != null) return null;
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            if (image.Data == null || image.Data.Length < 4L * image.Width * image.Height)
            {
                problem = $"is a {kind} picture cut short or damaged ({bytes.Length} bytes; its pixels cannot be read)";
                return null;
            }
            Premultiply(image.Data);
            return new DecodedPicture(image.Width, image.Height, image.Data);
        }
        catch (Exception e)
        {
            // Anything the decoder throws on these bytes means they are damaged.
            problem = $"is a {kind} picture cut short or damaged ({bytes.Length} bytes; its pixels cannot be read{DecoderSays(e)})";
            return null;
        }
    }

    static string? KindOf(byte[] bytes)
    {
        if (bytes.Length >= 8 && bytes[0] == 0x89 && bytes[1] == 'P' && bytes[2] == 'N' && bytes[3] == 'G') return "PNG";
        if (bytes.Length >= 3 && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF) return "JPEG";
        return null;
    }

    /// <summary>The decoder's reason when it is one ("bad zlib header"); nothing when it is noise.</summary>
    static string DecoderSays(Exception e)
    {
        var reason = e is InvalidOperationException ? e.Message.Trim() : "";
        var words = reason.Length is > 0 and <= 60 && reason.All(c => char.IsAsciiLetterOrDigit(c) || c is ' ' or '-' or '_' or '.' or ',');
        return words && reason.Any(char.IsAsciiLetter) ? $": \"{reason}\"" : "";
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
