using static TileTiers.Desktop.FontBytes;

namespace TileTiers.Desktop;

/// <summary>
/// Whether a TrueType or OpenType font file can be handed to the rasteriser. The rasteriser reads
/// the file through raw offsets and trusts every one of them, so a font cut short or damaged would
/// have it read past the end of the file. This reads the table directory and the tables the
/// rasteriser uses (cmap, head, hhea, hmtx, maxp, loca with glyf or CFF, and GPOS or kern for the
/// spacing of pairs) and checks that each lies within the file and holds what its numbers say,
/// before the font is used: the character maps (<see cref="FontMapCheck"/>), the outlines
/// (<see cref="FontOutlineCheck"/>) and the pair spacing (<see cref="FontKerningCheck"/>).
/// </summary>
public static class FontCheck
{
    const uint TrueType = 0x00010000;
    const uint AppleTrue = 0x74727565;   // "true"
    const uint PostScript = 0x74797031;  // "typ1"
    const uint OpenTypeCff = 0x4F54544F; // "OTTO"
    const uint Collection = 0x74746366;  // "ttcf"
    const uint HeadMagic = 0x5F0F3CF5;

    /// <summary>How many ems from its origin a sound glyph may reach; further is damage.</summary>
    internal const int ReachInEms = 8;

    /// <summary>Why the font cannot be used ("is empty", "is cut short or damaged (its glyf table …)" …), or null when it can.</summary>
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
            if (!Holds(font, first, 12)) return $"is a font collection whose first font lies past the end of the file ({font.Length} bytes)";
            start = (int)first;
        }
        var version = U32(font, start);
        if (version is not (TrueType or AppleTrue or PostScript or OpenTypeCff))
            return $"is not a TrueType or OpenType font ({font.Length} bytes, starts with {FileStart.Describe(font)})";
        return DirectoryProblem(font, start, out var tables) ?? TablesProblem(font, tables);
    }

    static string? DirectoryProblem(ReadOnlySpan<byte> font, int start, out Dictionary<string, Range> tables)
    {
        tables = new Dictionary<string, Range>(StringComparer.Ordinal);
        int count = U16(font, start + 4);
        if (count == 0) return "has no tables";
        if (!Holds(font, start + 12, 16L * count))
            return $"is cut short (its directory of {count} tables runs past the end of the file, {font.Length} bytes)";
        for (var i = 0; i < count; i++)
        {
            var record = start + 12 + 16 * i;
            var tag = Tag(font, record);
            var offset = U32(font, record + 8);
            var length = U32(font, record + 12);
            if (!Holds(font, offset, length))
                return $"is cut short or damaged (its {tag.Trim()} table runs past the end of the file, {font.Length} bytes)";
            tables.TryAdd(tag, new Range((int)offset, (int)(offset + length)));
        }
        return null;
    }

    static string? TablesProblem(ReadOnlySpan<byte> font, Dictionary<string, Range> tables)
    {
        foreach (var name in new[] { "cmap", "head", "hhea", "hmtx", "maxp" })
            if (!tables.ContainsKey(name)) return $"lacks its {name} table";
        var outlines = tables.ContainsKey("glyf");
        if (!outlines && !tables.ContainsKey("CFF ")) return "has neither glyf nor CFF outlines";
        if (outlines && !tables.ContainsKey("loca")) return "lacks its loca table";

        var head = font[tables["head"]];
        if (head.Length < 54) return $"has a head table of {head.Length} bytes, too short to be one";
        if (U32(head, 12) != HeadMagic) return "has a damaged head table";
        int unitsPerEm = U16(head, 18);
        if (unitsPerEm is < 16 or > 16384) return $"has a head table that gives {unitsPerEm} units per em";
        var locaFormat = S16(head, 50);
        if (locaFormat is not (0 or 1)) return $"has a head table with an unknown glyph index format ({locaFormat})";

        var maxp = font[tables["maxp"]];
        if (maxp.Length < 6) return $"has a maxp table of {maxp.Length} bytes, too short to be one";
        int glyphs = U16(maxp, 4);
        if (glyphs == 0) return "has no glyphs";

        var hhea = font[tables["hhea"]];
        if (hhea.Length < 36) return $"has a hhea table of {hhea.Length} bytes, too short to be one";
        // Texts are sized by the ascent less the descent: a height of nothing would make glyphs of no end.
        var height = S16(hhea, 4) - S16(hhea, 6);
        if (height < unitsPerEm / 8 || height > ReachInEms * unitsPerEm) return $"has a hhea table that gives a line height of {height} units for {unitsPerEm} units per em";
        int metrics = U16(hhea, 34);
        if (metrics == 0) return "has a hhea table without metrics";
        // Glyphs past the last full metric keep only their left side bearing.
        var hmtx = font[tables["hmtx"]];
        var hmtxNeeded = 4L * metrics + 2L * Math.Max(0, glyphs - metrics);
        if (hmtx.Length < hmtxNeeded) return $"has a hmtx table of {hmtx.Length} bytes where {glyphs} glyphs need {hmtxNeeded}";

        return FontMapCheck.Problem(font[tables["cmap"]], glyphs)
            ?? (outlines ? FontOutlineCheck.Problem(font[tables["loca"]], font[tables["glyf"]], glyphs, locaFormat == 1, ReachInEms * unitsPerEm) : null)
            ?? (tables.TryGetValue("GPOS", out var gpos) ? FontKerningCheck.GposProblem(font[gpos])
                : tables.TryGetValue("kern", out var kern) ? FontKerningCheck.KernProblem(font[kern]) : null);
    }

    static string Tag(ReadOnlySpan<byte> data, int at)
    {
        Span<char> tag = stackalloc char[4];
        for (var i = 0; i < 4; i++) tag[i] = data[at + i] is >= 0x20 and < 0x7F ? (char)data[at + i] : '?';
        return new string(tag);
    }
}
