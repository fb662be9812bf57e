using System.Buffers.Binary;

namespace TileTiers.Desktop;

/// <summary>
/// Whether a TrueType or OpenType font file can be handed to the rasteriser. The rasteriser reads
/// the file through raw offsets and trusts every one of them, so a font cut short or damaged would
/// have it read past the end of the file. This reads the table directory and the tables the
/// rasteriser uses (cmap, head, hhea, hmtx, maxp, and loca with glyf or CFF) and checks that each
/// lies within the file and holds what its size says, before the font is used.
/// </summary>
public static class FontCheck
{
    const uint TrueType = 0x00010000;
    const uint AppleTrue = 0x74727565;   // "true"
    const uint PostScript = 0x74797031;  // "typ1"
    const uint OpenTypeCff = 0x4F54544F; // "OTTO"
    const uint Collection = 0x74746366;  // "ttcf"
    const uint HeadMagic = 0x5F0F3CF5;

    readonly record struct Table(int Offset, int Length);

    /// <summary>Why the font cannot be used ("is empty", "its glyf table runs past the end of the file" …), or null when it can.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length == 0) return "is empty";
        if (font.Length < 12) return $"is cut short ({font.Length} bytes)";
        var start = 0;
        if (U32(font, 0) == Collection)
        {
            // A collection: the rasteriser reads its first font.
            if (font.Length < 16 || U32(font, 8) < 1) return "is a font collection without fonts";
            var first = U32(font, 12);
            if (first > font.Length - 12) return $"is a font collection whose first font lies past the end of the file ({font.Length} bytes)";
            start = (int)first;
        }
        var version = U32(font, start);
        if (version is not (TrueType or AppleTrue or PostScript or OpenTypeCff))
            return $"is not a TrueType or OpenType font ({font.Length} bytes, starts with {FileStart.Describe(font)})";
        return DirectoryProblem(font, start, out var tables) ?? TablesProblem(font, tables);
    }

    static string? DirectoryProblem(ReadOnlySpan<byte> font, int start, out Dictionary<string, Table> tables)
    {
        tables = new Dictionary<string, Table>(StringComparer.Ordinal);
        int count = U16(font, start + 4);
        if (count == 0) return "has no tables";
        if ((long)start + 12 + 16L * count > font.Length)
            return $"is cut short (its directory of {count} tables runs past the end of the file, {font.Length} bytes)";
        for (var i = 0; i < count; i++)
        {
            var record = start + 12 + 16 * i;
            var tag = Tag(font, record);
            var offset = U32(font, record + 8);
            var length = U32(font, record + 12);
            if ((ulong)offset + length > (ulong)font.Length)
                return $"is cut short or damaged (its {tag.Trim()} table runs past the end of the file, {font.Length} bytes)";
            tables.TryAdd(tag, new Table((int)offset, (int)length));
        }
        return null;
    }

    static string? TablesProblem(ReadOnlySpan<byte> font, Dictionary<string, Table> tables)
    {
        foreach (var name in new[] { "cmap", "head", "hhea", "hmtx", "maxp" })
            if (!tables.ContainsKey(name)) return $"lacks its {name} table";
        var outlines = tables.ContainsKey("glyf");
        if (!outlines && !tables.ContainsKey("CFF ")) return "has neither glyf nor CFF outlines";
        if (outlines && !tables.ContainsKey("loca")) return "lacks its loca table";

        var head = tables["head"];
        if (head.Length < 54) return $"has a head table of {head.Length} bytes, too short to be one";
        if (U32(font, head.Offset + 12) != HeadMagic) return "has a damaged head table";
        int unitsPerEm = U16(font, head.Offset + 18);
        if (unitsPerEm is < 16 or > 16384) return $"has a head table that gives {unitsPerEm} units per em";
        var locaFormat = (short)U16(font, head.Offset + 50);
        if (locaFormat is not (0 or 1)) return $"has a head table with an unknown glyph index format ({locaFormat})";

        var maxp = tables["maxp"];
        if (maxp.Length < 6) return $"has a maxp table of {maxp.Length} bytes, too short to be one";
        int glyphs = U16(font, maxp.Offset + 4);
        if (glyphs == 0) return "has no glyphs";

        var hhea = tables["hhea"];
        if (hhea.Length < 36) return $"has a hhea table of {hhea.Length} bytes, too short to be one";
        int metrics = U16(font, hhea.Offset + 34);
        if (metrics == 0) return "has a hhea table without metrics";
        // Glyphs past the last full metric keep only their left side bearing.
        var hmtxNeeded = 4L * metrics + 2L * Math.Max(0, glyphs - metrics);
        if (tables["hmtx"].Length < hmtxNeeded)
            return $"has a hmtx table of {tables["hmtx"].Length} bytes where {glyphs} glyphs need {hmtxNeeded}";

        return CmapProblem(font, tables["cmap"])
            ?? (outlines ? LocaProblem(font, tables["loca"], tables["glyf"], glyphs, locaFormat == 1) : null);
    }

    /// <summary>Every character map lies within the cmap table, and one maps Unicode (the one the rasteriser looks for).</summary>
    static string? CmapProblem(ReadOnlySpan<byte> font, Table cmap)
    {
        if (cmap.Length < 4) return "has a cmap table too short to be one";
        var table = font.Slice(cmap.Offset, cmap.Length);
        int count = U16(table, 2);
        if (4 + 8L * count > table.Length) return $"has a cmap table of {table.Length} bytes that lists {count} character maps";
        var unicode = false;
        for (var i = 0; i < count; i++)
        {
            int platform = U16(table, 4 + 8 * i);
            int encoding = U16(table, 6 + 8 * i);
            var offset = U32(table, 8 + 8 * i);
            var length = SubtableLength(table, offset);
            if (length == null || offset + length.Value > (ulong)table.Length)
                return $"has a character map (platform {platform}, encoding {encoding}) that runs past the end of its cmap table";
            if (platform == 0 || (platform == 3 && encoding is 1 or 10)) unicode = true;
        }
        return unicode ? null : "has no Unicode character map";
    }

    /// <summary>The length a character map gives itself, or null when its header lies outside the table.</summary>
    static ulong? SubtableLength(ReadOnlySpan<byte> cmap, uint offset)
    {
        if (offset > cmap.Length - 4) return null;
        var at = (int)offset;
        int format = U16(cmap, at);
        switch (format)
        {
            case 0 or 2 or 4 or 6:
                ulong length = U16(cmap, at + 2);
                if (format == 4 && length >= 14 && at + 8 <= cmap.Length)
                {
                    // Four arrays of segCount words and a reserved word follow the header.
                    var segments = U16(cmap, at + 6) / 2;
                    if (14 + 8L * segments + 2 > (long)length) return null;
                }
                return length;
            case 14:
                return offset > cmap.Length - 6 ? null : U32(cmap, at + 2);
            case 8 or 10 or 12 or 13:
                if (offset > cmap.Length - 16) return null;
                ulong longLength = U32(cmap, at + 4);
                if (format is 12 or 13 && 16 + 12UL * U32(cmap, at + 12) > longLength) return null;
                return longLength;
            default:
                return null;
        }
    }

    /// <summary>The glyph index has an entry per glyph and one more, in order, each within the glyf table.</summary>
    static string? LocaProblem(ReadOnlySpan<byte> font, Table loca, Table glyf, int glyphs, bool longOffsets)
    {
        var size = longOffsets ? 4 : 2;
        if (loca.Length < (glyphs + 1L) * size) return $"has a loca table of {loca.Length} bytes where {glyphs} glyphs need {(glyphs + 1L) * size}";
        long previous = 0;
        for (var g = 0; g <= glyphs; g++)
        {
            var at = loca.Offset + g * size;
            long offset = longOffsets ? U32(font, at) : 2L * U16(font, at);
            if (offset < previous || offset > glyf.Length) return $"has a loca table that places glyph {Math.Max(0, g - 1)} outside its glyf table";
            previous = offset;
        }
        return null;
    }

    static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);

    static ushort U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    static string Tag(ReadOnlySpan<byte> data, int at)
    {
        Span<char> tag = stackalloc char[4];
        for (var i = 0; i < 4; i++) tag[i] = data[at + i] is >= 0x20 and < 0x7F ? (char)data[at + i] : '?';
        return new string(tag);
    }
}
