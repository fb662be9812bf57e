/*
 * Collects the character codes a font file maps to glyphs, by walking its big-endian tables by
 * hand. MappedCharacters finds the cmap table in the table directory and passes its format 4 and
 * 12 subtables to their readers, which add to one shared set. The result is thus the union of
 * those subtables; other formats are skipped, and a font without a cmap gives an empty set.
 */
using System.Buffers.Binary;

namespace TileTiers.Assets.Tests;

/// <summary>Reads which characters a TrueType/OpenType font maps (cmap formats 4 and 12), enough to check coverage.</summary>
internal static class FontCoverage
{
    public static HashSet<int> MappedCharacters(byte[] font)
    {
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var t = 0; t < tables; t++)
        {
            // The directory's 16-byte records follow a 12-byte header, so record 2 starts at 44;
            // the table's own offset is 8 bytes into its record.
            var record = 12 + 16 * t;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) != "cmap") continue;
            var cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
            var result = new HashSet<int>();
            var subtables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
            for (var s = 0; s < subtables; s++)
            {
                var offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(cmap + 4 + 8 * s + 4));
                var format = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offset));
                if (format == 4) ReadFormat4(font, offset, result);
                else if (format == 12) ReadFormat12(font, offset, result);
            }
            return result;
        }
        return new HashSet<int>();
    }

    private static ushort U16(byte[] f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(at));

    private static void ReadFormat4(byte[] f, int at, HashSet<int> result)
    {
        var segments = U16(f, at + 6) / 2;
        // Four parallel arrays, one 16-bit entry per segment; the extra 2 skips a padding word
        // after the end codes.
        int ends = at + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, offsets = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(f, ends + 2 * s), start = U16(f, starts + 2 * s);
            var delta = (short)U16(f, deltas + 2 * s);
            var rangeOffset = U16(f, offsets + 2 * s);
            // 0xFFFF is left out because the closing segment holds it as an end marker, not a
            // character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The sum wraps at 16 bits: code 65 with delta -36 gives glyph 29. Glyph 0 means
                // missing.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts from its own entry's position, hence the base.
                    glyph = U16(f, offsets + 2 * s + rangeOffset + 2 * (c - start));
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) result.Add(c);
            }
        }
    }

    private static void ReadFormat12(byte[] f, int at, HashSet<int> result)
    {
        var groups = BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(at + 12));
        for (var g = 0; g < groups; g++)
        {
            var start = BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(at + 16 + 12 * g));
            var end = BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(at + 20 + 12 * g));
            for (var c = start; c <= end; c++) result.Add((int)c);
        }
    }
}
