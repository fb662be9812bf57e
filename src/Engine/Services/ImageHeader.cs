/*
 * Tells PNG from JPEG by the leading bytes, not the file name. A PNG's size lies within the 24
 * bytes read first; a JPEG goes to ReadJpegSize, which walks its segments. Unknown or short
 * content, or an IOException, gives null.
 */
using System.Buffers.Binary;

namespace TileTiers.Engine;

/// <summary>Reads the pixel size of a PNG or JPEG from its header, without decoding the picture.</summary>
public static class ImageHeader
{
    public static (int width, int height)? ReadSize(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            Span<byte> head = stackalloc byte[24];
            if (stream.Read(head) < 24) return null;
            if (head[0] == 0x89 && head[1] == (byte)'P' && head[2] == (byte)'N' && head[3] == (byte)'G')
                return (BinaryPrimitives.ReadInt32BigEndian(head[16..]), BinaryPrimitives.ReadInt32BigEndian(head[20..]));
            if (head[0] == 0xFF && head[1] == 0xD8) return ReadJpegSize(stream);
            return null;
        }
        catch (IOException) { return null; }
    }

    static (int, int)? ReadJpegSize(Stream stream)
    {
        // Back to just after the two-byte start marker, because the first read went past it.
        stream.Position = 2;
        Span<byte> marker = stackalloc byte[9];
        while (stream.Read(marker[..4]) == 4)
        {
            if (marker[0] != 0xFF) return null;
            var length = BinaryPrimitives.ReadUInt16BigEndian(marker[2..]);
            // Start-of-frame markers carry the size: C0–CF except C4 (tables), C8 and CC.
            if (marker[1] is >= 0xC0 and <= 0xCF && marker[1] is not (0xC4 or 0xC8 or 0xCC))
            {
                if (stream.Read(marker[..5]) < 5) return null;
                // The five bytes are precision, height, width, so width comes second here.
                return (BinaryPrimitives.ReadUInt16BigEndian(marker[3..]), BinaryPrimitives.ReadUInt16BigEndian(marker[1..]));
            }
            // The length counts its own two bytes, already read: 16 leaves 14 to skip.
            stream.Position += length - 2;
        }
        return null;
    }
}
