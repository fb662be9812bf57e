using System.Buffers.Binary;

namespace TileTiers.Desktop;

/// <summary>Big-endian numbers of a font file, read where the caller has made sure they lie within it.</summary>
internal static class FontBytes
{
    public static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);

    public static ushort U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    public static short S16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadInt16BigEndian(data[at..]);

    /// <summary>Whether <paramref name="length"/> bytes from <paramref name="at"/> lie within <paramref name="data"/>.</summary>
    public static bool Holds(ReadOnlySpan<byte> data, long at, long length) => at >= 0 && length >= 0 && at + length <= data.Length;
}
