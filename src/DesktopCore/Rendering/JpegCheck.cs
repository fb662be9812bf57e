using System.Buffers.Binary;

namespace TileTiers.Desktop;

/// <summary>
/// Whether the segments of a JPEG file hold together before the decoder reads it: the decoder
/// never returns from a file that ends inside a segment. Walks the markers from the start of the
/// file to its end or its end marker, passing over the picture data after each scan header.
/// </summary>
public static class JpegCheck
{
    const byte Marker = 0xFF;
    const byte StartOfImage = 0xD8;
    const byte EndOfImage = 0xD9;
    const byte StartOfScan = 0xDA;

    /// <summary>Why the segments do not hold together ("ends inside a segment" …), or null when they do.</summary>
    public static string? Problem(ReadOnlySpan<byte> jpeg)
    {
        if (jpeg.Length < 4 || jpeg[0] != Marker || jpeg[1] != StartOfImage) return "does not start as a JPEG picture does";
        var at = 2;
        var frame = false;
        var scans = 0;
        while (true)
        {
            if (at >= jpeg.Length) break;
            if (jpeg[at] != Marker) return $"has something other than a marker at byte {at}";
            // Fill bytes may stand before a marker.
            while (at < jpeg.Length && jpeg[at] == Marker) at++;
            if (at >= jpeg.Length) return "ends inside a marker";
            var kind = jpeg[at++];
            if (kind == EndOfImage) break;
            if (kind is 0x01 or (>= 0xD0 and <= 0xD7)) continue;
            if (kind == StartOfImage) return $"starts a second picture at byte {at - 2}";
            if (at + 2 > jpeg.Length) return $"ends inside a segment (its {jpeg.Length} bytes cut short)";
            int length = BinaryPrimitives.ReadUInt16BigEndian(jpeg[at..]);
            if (length < 2 || at + length > jpeg.Length) return $"ends inside a segment (its {jpeg.Length} bytes cut short)";
            // Frame headers: C0–CF but for C4 (tables), C8 and CC.
            if (kind is >= 0xC0 and <= 0xCF && kind is not (0xC4 or 0xC8 or 0xCC)) frame = true;
            at += length;
            if (kind != StartOfScan) continue;
            if (!frame) return "has picture data before its frame header";
            scans++;
            at = AfterPictureData(jpeg, at);
        }
        if (!frame) return "has no frame header";
        return scans == 0 ? "has no picture data" : null;
    }

    /// <summary>Where the marker after a scan's picture data starts (the end of the file when it is cut short there).</summary>
    static int AfterPictureData(ReadOnlySpan<byte> jpeg, int at)
    {
        for (; at + 1 < jpeg.Length; at++)
        {
            if (jpeg[at] != Marker) continue;
            var next = jpeg[at + 1];
            // A stuffed byte, a fill byte or a restart marker belong to the data.
            if (next == 0x00 || next == Marker || next is >= 0xD0 and <= 0xD7) continue;
            return at;
        }
        return jpeg.Length;
    }
}
