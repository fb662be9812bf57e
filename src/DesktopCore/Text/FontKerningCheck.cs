using static TileTiers.Desktop.FontBytes;

namespace TileTiers.Desktop;

/// <summary>
/// The spacing between pairs of letters (the GPOS table's pair adjustments, or else the kern
/// table), as the rasteriser reads them: it follows each offset without asking where it leads, so
/// every table, list and record it can reach from a pair of glyphs must lie within the table.
/// </summary>
internal static class FontKerningCheck
{
    /// <summary>Why the GPOS table cannot be read as the rasteriser does, or null when it can.</summary>
    public static string? GposProblem(ReadOnlySpan<byte> gpos)
    {
        const string Damaged = "has a damaged GPOS table";
        if (gpos.Length < 4) return Damaged;
        // The rasteriser reads version 1.0 alone.
        if (U16(gpos, 0) != 1 || U16(gpos, 2) != 0) return null;
        if (gpos.Length < 10) return Damaged;
        int list = U16(gpos, 8);
        if (!Holds(gpos, list, 2)) return Damaged;
        int lookups = U16(gpos, list);
        if (!Holds(gpos, list + 2, 2L * lookups)) return Damaged;
        for (var i = 0; i < lookups; i++)
        {
            var lookup = list + U16(gpos, list + 2 + 2 * i);
            if (!Holds(gpos, lookup, 6)) return Damaged;
            int subtables = U16(gpos, lookup + 4);
            // Pair adjustments alone are read.
            if (U16(gpos, lookup) != 2) continue;
            if (!Holds(gpos, lookup + 6, 2L * subtables)) return Damaged;
            for (var s = 0; s < subtables; s++)
                if (!PairsHold(gpos, lookup + U16(gpos, lookup + 6 + 2 * s))) return Damaged;
        }
        return null;
    }

    static bool PairsHold(ReadOnlySpan<byte> gpos, int table)
    {
        if (!Holds(gpos, table, 4)) return false;
        var highest = HighestCoverageIndex(gpos, table + U16(gpos, table + 2));
        if (highest == null) return false;
        if (highest < 0) return true;
        if (!Holds(gpos, table, 8)) return false;
        int format = U16(gpos, table);
        // Only an advance of the first glyph is read, of either format.
        if (U16(gpos, table + 4) != 4 || U16(gpos, table + 6) != 0 || format is not (1 or 2)) return true;
        if (format == 1)
        {
            if (!Holds(gpos, table + 10, 2L * (highest.Value + 1))) return false;
            int sets = U16(gpos, table + 8);
            for (var c = 0; c <= highest; c++)
            {
                var set = table + U16(gpos, table + 10 + 2 * c);
                if (!Holds(gpos, set, 2)) return false;
                if (c < sets && !Holds(gpos, set + 2, 4L * U16(gpos, set))) return false;
            }
            return true;
        }
        if (!Holds(gpos, table, 16)) return false;
        if (!ClassesHold(gpos, table + U16(gpos, table + 8)) || !ClassesHold(gpos, table + U16(gpos, table + 10))) return false;
        return Holds(gpos, table + 16, 2L * U16(gpos, table + 12) * U16(gpos, table + 14));
    }

    /// <summary>The highest index a coverage table gives a glyph (−1 for none), or null when it does not lie within the table.</summary>
    static long? HighestCoverageIndex(ReadOnlySpan<byte> gpos, int coverage)
    {
        if (!Holds(gpos, coverage, 4)) return null;
        int count = U16(gpos, coverage + 2);
        switch (U16(gpos, coverage))
        {
            case 1:
                return Holds(gpos, coverage + 4, 2L * count) ? count - 1 : null;
            case 2:
                if (!Holds(gpos, coverage + 4, 6L * count)) return null;
                long highest = -1;
                for (var r = 0; r < count; r++)
                {
                    var range = coverage + 4 + 6 * r;
                    int first = U16(gpos, range), last = U16(gpos, range + 2), index = U16(gpos, range + 4);
                    if (last >= first) highest = Math.Max(highest, index + last - first);
                }
                return highest;
            default:
                return -1;
        }
    }

    static bool ClassesHold(ReadOnlySpan<byte> gpos, int classes)
    {
        if (!Holds(gpos, classes, 2)) return false;
        return U16(gpos, classes) switch
        {
            1 => Holds(gpos, classes, 6) && Holds(gpos, classes + 6, 2L * U16(gpos, classes + 4)),
            2 => Holds(gpos, classes, 4) && Holds(gpos, classes + 4, 6L * U16(gpos, classes + 2)),
            _ => true,
        };
    }

    /// <summary>Why the kern table cannot be read as the rasteriser does, or null when it can.</summary>
    public static string? KernProblem(ReadOnlySpan<byte> kern)
    {
        if (kern.Length < 4) return "has a damaged kern table";
        if (U16(kern, 2) < 1) return null;
        if (kern.Length < 12) return "has a damaged kern table";
        if (U16(kern, 8) != 1) return null;
        return Holds(kern, 18, 6L * U16(kern, 10)) ? null : "has a damaged kern table";
    }
}
