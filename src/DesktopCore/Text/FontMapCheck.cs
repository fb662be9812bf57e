using static TileTiers.Desktop.FontBytes;

namespace TileTiers.Desktop;

/// <summary>
/// The character maps of a font (its cmap table), as the rasteriser reads them: each lies within
/// the table, one maps Unicode, and every character a Unicode map names leads to a glyph the font
/// has; the rasteriser looks a glyph's metrics up by that number without asking.
/// </summary>
internal static class FontMapCheck
{
    public static string? Problem(ReadOnlySpan<byte> cmap, int glyphs)
    {
        if (cmap.Length < 4) return "has a cmap table too short to be one";
        int count = U16(cmap, 2);
        if (!Holds(cmap, 4, 8L * count)) return $"has a cmap table of {cmap.Length} bytes that lists {count} character maps";
        string? used = null;
        var usedMap = 0;
        for (var i = 0; i < count; i++)
        {
            int platform = U16(cmap, 4 + 8 * i);
            int encoding = U16(cmap, 6 + 8 * i);
            var offset = U32(cmap, 8 + 8 * i);
            var where = $"a character map (platform {platform}, encoding {encoding})";
            if (!Holds(cmap, offset, 4)) return $"has {where} that runs past the end of its cmap table";
            var map = cmap[(int)offset..];
            var length = LengthOf(map);
            if (length == null || length.Value < 4 || length.Value > map.Length) return $"has {where} that runs past the end of its cmap table";
            // The rasteriser reads the last map of Unicode that the list names.
            if (platform != 0 && !(platform == 3 && encoding is 1 or 10)) continue;
            used = where;
            usedMap = (int)offset;
        }
        if (used == null) return "has no Unicode character map";
        var unicode = cmap[usedMap..];
        return MappingProblem(unicode[..(int)LengthOf(unicode)!.Value], glyphs) is { } problem ? $"has {used} that {problem}" : null;
    }

    /// <summary>The length a character map gives itself, or null when its header does not fit.</summary>
    static long? LengthOf(ReadOnlySpan<byte> map)
    {
        int format = U16(map, 0);
        return format switch
        {
            0 or 2 or 4 or 6 => U16(map, 2),
            14 => map.Length < 6 ? null : U32(map, 2),
            8 or 10 or 12 or 13 => map.Length < 8 ? null : U32(map, 4),
            _ => null,
        };
    }

    static string? MappingProblem(ReadOnlySpan<byte> map, int glyphs)
    {
        var format = U16(map, 0);
        switch (format)
        {
            case 0:
                for (var i = 6; i < map.Length; i++)
                    if (map[i] >= glyphs) return NoSuchGlyph(map[i], glyphs);
                return null;
            case 4:
                return SegmentsProblem(map, glyphs);
            case 6:
                {
                    if (map.Length < 10) return "is too short to be one";
                    int entries = U16(map, 8);
                    if (!Holds(map, 10, 2L * entries)) return "runs past its own end";
                    for (var i = 0; i < entries; i++)
                        if (U16(map, 10 + 2 * i) >= glyphs) return NoSuchGlyph(U16(map, 10 + 2 * i), glyphs);
                    return null;
                }
            case 12 or 13:
                {
                    if (map.Length < 16) return "is too short to be one";
                    var groups = U32(map, 12);
                    if (!Holds(map, 16, 12L * groups)) return "runs past its own end";
                    for (var i = 0; i < groups; i++)
                    {
                        var at = 16 + 12 * i;
                        long first = U32(map, at), last = U32(map, at + 4), glyph = U32(map, at + 8);
                        if (last < first) return "has a range of characters that ends before it starts";
                        var highest = format == 12 ? glyph + (last - first) : glyph;
                        if (highest >= glyphs) return NoSuchGlyph(highest, glyphs);
                    }
                    return null;
                }
            default:
                return $"is of a kind the rasteriser cannot read (format {format})";
        }
    }

    /// <summary>
    /// A map of segments: its search fields are those its segment count gives (the rasteriser's
    /// search steps by them), and each character of each segment leads to a glyph of the font.
    /// </summary>
    static string? SegmentsProblem(ReadOnlySpan<byte> map, int glyphs)
    {
        if (map.Length < 14) return "is too short to be one";
        var segments = U16(map, 6) / 2;
        if (segments == 0) return "has no segments";
        if (!Holds(map, 16, 8L * segments)) return "runs past its own end";
        var power = 1;
        var selector = 0;
        while (power * 2 <= segments) { power *= 2; selector++; }
        if (U16(map, 8) != 2 * power || U16(map, 10) != selector || U16(map, 12) != 2 * (segments - power))
            return "has search fields that do not fit its segments";
        int ends = 14, starts = 16 + 2 * segments, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            int start = U16(map, starts + 2 * s), end = U16(map, ends + 2 * s);
            int delta = U16(map, deltas + 2 * s), range = U16(map, ranges + 2 * s);
            if (end < start) continue;
            for (var c = start; c <= end; c++)
            {
                int glyph;
                if (range == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // As the rasteriser reads it: the glyph number at this offset from the range's own field.
                    long at = ranges + 2L * s + range + 2L * (c - start);
                    if (!Holds(map, at, 2)) return "points past its own end";
                    glyph = U16(map, (int)at);
                }
                if (glyph >= glyphs) return NoSuchGlyph(glyph, glyphs);
            }
        }
        return null;
    }

    static string NoSuchGlyph(long glyph, int glyphs) => $"names glyph {glyph} of a font of {glyphs} glyphs";
}
