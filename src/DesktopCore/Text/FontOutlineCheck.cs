using static TileTiers.Desktop.FontBytes;

namespace TileTiers.Desktop;

/// <summary>
/// The glyph outlines of a TrueType font (its loca and glyf tables), as the rasteriser reads them:
/// an entry per glyph and one more, in order, within glyf; each glyph's contours, points and
/// coordinates within its own bytes; and composite glyphs that never come back to themselves.
/// </summary>
internal static class FontOutlineCheck
{
    // Composite glyphs are drawn by the rasteriser calling itself for each part.
    const int MaxNesting = 16;

    /// <param name="reach">How far from the origin, in font units, a sound glyph may reach.</param>
    public static string? Problem(ReadOnlySpan<byte> loca, ReadOnlySpan<byte> glyf, int glyphs, bool longOffsets, int reach)
    {
        var size = longOffsets ? 4 : 2;
        if (loca.Length < (glyphs + 1L) * size) return $"has a loca table of {loca.Length} bytes where {glyphs} glyphs need {(glyphs + 1L) * size}";
        var offsets = new long[glyphs + 1];
        for (var g = 0; g <= glyphs; g++)
        {
            offsets[g] = longOffsets ? U32(loca, g * size) : 2L * U16(loca, g * size);
            if ((g > 0 && offsets[g] < offsets[g - 1]) || offsets[g] > glyf.Length)
                return $"has a loca table that places glyph {Math.Max(0, g - 1)} outside its glyf table";
        }
        var parts = new List<int>?[glyphs];
        for (var g = 0; g < glyphs; g++)
        {
            if (offsets[g + 1] == offsets[g]) continue;
            var glyph = glyf[(int)offsets[g]..(int)offsets[g + 1]];
            if (GlyphProblem(glyph, reach, out var composite) is { } problem) return $"has a glyph ({g}) that {problem}";
            parts[g] = composite;
        }
        return NestingProblem(parts);
    }

    static string? GlyphProblem(ReadOnlySpan<byte> glyph, int reach, out List<int> parts)
    {
        parts = new List<int>();
        if (glyph.Length < 10) return "is too short to be one";
        int contours = S16(glyph, 0);
        var box = (xMin: S16(glyph, 2), yMin: S16(glyph, 4), xMax: S16(glyph, 6), yMax: S16(glyph, 8));
        if (contours != 0 && (box.xMin > box.xMax || box.yMin > box.yMax || Math.Max(Math.Max(-box.xMin, box.xMax), Math.Max(-box.yMin, box.yMax)) > reach))
            return "gives itself a box that cannot be right";
        if (contours > 0) return SimpleProblem(glyph, contours, box, reach);
        return contours < 0 ? CompositeProblem(glyph, parts, reach) : null;
    }

    /// <summary>
    /// Contours in order, then a flag per point (each maybe repeated), then each point's x and y
    /// as a step from the one before, of one or two bytes or none: all within the glyph's bytes,
    /// and every point near the glyph's box, or the rasteriser would make a picture of no end.
    /// </summary>
    static string? SimpleProblem(ReadOnlySpan<byte> glyph, int contours, (short xMin, short yMin, short xMax, short yMax) box, int reach)
    {
        var at = 10;
        if (!Holds(glyph, at, 2L * contours + 2)) return "runs past its own end";
        var previous = -1;
        for (var c = 0; c < contours; c++)
        {
            int end = U16(glyph, at + 2 * c);
            if (end <= previous) return "has contours out of order";
            previous = end;
        }
        var points = previous + 1;
        at += 2 * contours;
        at += 2 + U16(glyph, at);
        var flags = new byte[points];
        for (var p = 0; p < points;)
        {
            if (at >= glyph.Length) return "runs past its own end";
            var flag = glyph[at++];
            var times = 1;
            if ((flag & 8) != 0)
            {
                if (at >= glyph.Length) return "runs past its own end";
                times += glyph[at++];
            }
            for (var t = 0; t < times && p < points; t++) flags[p++] = flag;
        }
        // The box may be a little off in a sound font; an em beyond it is damage.
        var slack = reach / FontCheck.ReachInEms;
        for (var axis = 0; axis < 2; axis++)
        {
            var (shortBit, sameBit) = axis == 0 ? (2, 16) : (4, 32);
            var (low, high) = axis == 0 ? (box.xMin - slack, box.xMax + slack) : (box.yMin - slack, box.yMax + slack);
            var position = 0;
            foreach (var flag in flags)
            {
                if ((flag & shortBit) != 0)
                {
                    if (at >= glyph.Length) return "runs past its own end";
                    position += (flag & sameBit) != 0 ? glyph[at] : -glyph[at];
                    at++;
                }
                else if ((flag & sameBit) == 0)
                {
                    if (!Holds(glyph, at, 2)) return "runs past its own end";
                    position += S16(glyph, at);
                    at += 2;
                }
                if (position < low || position > high) return "has a point far outside its box";
            }
        }
        return null;
    }

    /// <summary>Parts one after another, each a glyph moved by no more than the reach of a glyph.</summary>
    static string? CompositeProblem(ReadOnlySpan<byte> glyph, List<int> parts, int reach)
    {
        var at = 10;
        while (true)
        {
            if (!Holds(glyph, at, 4)) return "runs past its own end";
            int flags = U16(glyph, at);
            parts.Add(U16(glyph, at + 2));
            at += 4;
            // Moved by words or by bytes; when the numbers name points to match, not a distance, they are not checked.
            if (!Holds(glyph, at, (flags & 1) != 0 ? 4 : 2)) return "runs past its own end";
            var (dx, dy) = (flags & 1) != 0 ? (S16(glyph, at), S16(glyph, at + 2)) : ((short)(sbyte)glyph[at], (short)(sbyte)glyph[at + 1]);
            if ((flags & 2) != 0 && Math.Max(Math.Abs((int)dx), Math.Abs((int)dy)) > reach) return "moves a part far outside it";
            at += (flags & 1) != 0 ? 4 : 2;
            at += (flags & 8) != 0 ? 2 : (flags & 0x40) != 0 ? 4 : (flags & 0x80) != 0 ? 8 : 0;
            if (!Holds(glyph, 0, at)) return "runs past its own end";
            if ((flags & 0x20) == 0) return null;
        }
    }

    /// <summary>No composite glyph is made, however deep down, of itself, nor nested too deep.</summary>
    static string? NestingProblem(List<int>?[] parts)
    {
        var depth = new int[parts.Length];
        for (var g = 0; g < parts.Length; g++)
            if (DepthOf(g, parts, depth, 0) > MaxNesting) return $"has a glyph ({g}) made of itself or of parts nested too deep";
        return null;
    }

    /// <summary>How deep a glyph's parts go (0 for a glyph of its own); the depths found are kept, −1 while a glyph is being gone through.</summary>
    static int DepthOf(int glyph, List<int>?[] parts, int[] depth, int level)
    {
        if (glyph >= parts.Length || parts[glyph] is not { Count: > 0 } own) return 0;
        if (depth[glyph] == -1 || level > MaxNesting) return MaxNesting + 1;
        if (depth[glyph] != 0) return depth[glyph];
        depth[glyph] = -1;
        var deepest = 0;
        foreach (var part in own) deepest = Math.Max(deepest, DepthOf(part, parts, depth, level + 1));
        return depth[glyph] = Math.Min(deepest + 1, MaxNesting + 1);
    }
}
