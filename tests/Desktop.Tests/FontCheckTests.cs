/*
 * Feeds FontCheck.Problem the shipped fonts, which must give null, and damaged versions of the
 * display font, which must give a reason. Each entry of Damages turns the good font's bytes into
 * bad ones, mostly by overwriting a single field, and names a piece of the message expected. The
 * helpers below find that field by walking the font's own structures: Record finds a table's
 * directory entry, TableOffset its data, and SegmentMap and Glyph go on into cmap and glyf. They
 * work on a sound font, so damage is applied after the place has been found.
 */
using System.Buffers.Binary;
using System.Text;
using Xunit;

namespace TileTiers.Desktop.Tests;

/// <summary>
/// A font is checked before the rasteriser reads it: the shipped fonts pass; a font cut short or
/// with a table directory, or a table the rasteriser reads, that does not hold together is refused
/// with a reason in words.
/// </summary>
public class FontCheckTests
{
    static string Fonts => Path.Combine(GameProcess.BuiltGame, "Resources", "Fonts");

    /// <summary>
    /// Read anew at each use, so no test sees bytes another has changed.
    /// </summary>
    static byte[] Display => File.ReadAllBytes(Path.Combine(Fonts, "Display.ttf"));

    [Theory]
    [InlineData("Display.ttf")]
    [InlineData("Japanese.ttf")]
    public void The_shipped_fonts_pass(string font) => Assert.Null(FontCheck.Problem(File.ReadAllBytes(Path.Combine(Fonts, font))));

    /// <summary>
    /// Offsets follow the OpenType layout: With at 4 changes the table count, WithRecord at 8 or 12
    /// a table's offset or length, and InTable a field counted from the table's start, such as the
    /// units per em at 18 in head. Some reasons quote the shipped Display.ttf itself, like its 17
    /// tables or the 2924 bytes of hmtx, so another font there means new numbers here. Values are
    /// chosen to fail one check: zeroing four bytes at 4 in hhea clears ascent and descent
    /// together, which leaves a line height of 0.
    /// </summary>
    static readonly Dictionary<string, (Func<byte[], byte[]> damage, string reason)> Damages = new()
    {
        ["empty"] = (_ => Array.Empty<byte>(), "is empty"),
        ["cut to 10 bytes"] = (f => f[..10], "is cut short (10 bytes)"),
        ["cut to 100 bytes"] = (f => f[..100], "is cut short (its directory of 17 tables runs past the end of the file, 100 bytes)"),
        ["cut to 1000 bytes"] = (f => f[..1000], "table runs past the end of the file, 1000 bytes"),
        ["cut into its last table"] = (f => f[..^3], "table runs past the end of the file"),
        ["a picture"] = (_ => new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, 1, 2 },
            "is not a TrueType or OpenType font (14 bytes, starts with 89 50 4E 47 0D 0A 1A 0A …)"),
        ["text"] = (_ => Encoding.ASCII.GetBytes("not a font at all"), "starts with \"not a fo…\""),
        ["no tables"] = (f => With(f, 4, 0, 2), "has no tables"),
        ["65535 tables"] = (f => With(f, 4, 0xFFFF, 2), "its directory of 65535 tables runs past the end"),
        ["a table far past the end"] = (f => WithRecord(f, "GPOS", 8, 0x7FFFFFF0), "its GPOS table runs past the end"),
        ["a table of 4 GB"] = (f => WithRecord(f, "glyf", 12, 0xFFFFFFFF), "its glyf table runs past the end"),
        ["no cmap"] = (f => Renamed(f, "cmap", "cmaq"), "lacks its cmap table"),
        ["no loca"] = (f => Renamed(f, "loca", "locb"), "lacks its loca table"),
        ["no outlines"] = (f => Renamed(f, "glyf", "glyg"), "has neither glyf nor CFF outlines"),
        ["a short head"] = (f => WithRecord(f, "head", 12, 20), "has a head table of 20 bytes"),
        ["a head without its mark"] = (f => InTable(f, "head", 12, 0, 4), "has a damaged head table"),
        ["no units per em"] = (f => InTable(f, "head", 18, 0, 2), "gives 0 units per em"),
        ["an unknown glyph index format"] = (f => InTable(f, "head", 50, 7, 2), "unknown glyph index format (7)"),
        ["no glyphs"] = (f => InTable(f, "maxp", 4, 0, 2), "has no glyphs"),
        ["more glyphs than the index holds"] = (f => InTable(f, "maxp", 4, 60000, 2), "has a hmtx table of"),
        ["a short hhea"] = (f => WithRecord(f, "hhea", 12, 30), "has a hhea table of 30 bytes"),
        ["no metrics"] = (f => InTable(f, "hhea", 34, 0, 2), "has a hhea table without metrics"),
        ["more metrics than hmtx holds"] = (f => InTable(f, "hhea", 34, 5000, 2), "has a hmtx table of 2924 bytes"),
        ["a short loca"] = (f => WithRecord(f, "loca", 12, 100), "has a loca table of 100 bytes"),
        ["a glyph past glyf"] = (f => InTable(f, "loca", 20, 0xFFFF, 2), "places glyph"),
        ["a character map past cmap"] = (f => InTable(f, "cmap", 8, 0x7FFF0000, 4), "runs past the end of its cmap table"),
        ["a cmap listing 9000 maps"] = (f => InTable(f, "cmap", 2, 9000, 2), "lists 9000 character maps"),
        ["no Unicode map"] = (f => NoUnicodeMap(f), "has no Unicode character map"),
        ["a character map naming glyphs the font lacks"] = (f => InTable(f, "maxp", 4, 100, 2), "of a font of 100 glyphs"),
        ["a character map with damaged search fields"] = (f => With(f, SegmentMap(f) + 8, 2, 2), "has search fields that do not fit its segments"),
        ["a line height of nothing"] = (f => InTable(f, "hhea", 4, 0, 4), "gives a line height of 0 units"),
        ["a glyph with contours out of order"] = (f => With(f, Glyph(f, c => c >= 2) + 10, 0xFFFF, 2), "has contours out of order"),
        ["a glyph whose points lie far outside its box"] = (f => FarBox(f), "has a point far outside its box"),
        ["a glyph with a box of no end"] = (f => With(f, Glyph(f, c => c > 0) + 6, 0x7FFF, 2), "gives itself a box that cannot be right"),
        ["a glyph made of itself"] = (f => MadeOfItself(f), "made of itself or of parts nested too deep"),
        ["a GPOS lookup list past the table"] = (f => InTable(f, "GPOS", 8, 0xFFF0, 2), "has a damaged GPOS table"),
    };

    /// <summary>
    /// Only the names go to the theory; the test looks the damage up again, so a function never has
    /// to serve as test data.
    /// </summary>
    public static TheoryData<string> DamageNames => new(Damages.Keys);

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void A_damaged_font_is_refused_with_a_reason(string damage)
    {
        var (make, reason) = Damages[damage];

        var problem = FontCheck.Problem(make(Display));

        Assert.NotNull(problem);
        Assert.Contains(reason, problem);
        // Some messages quote the file's first bytes, which in a damaged font can be anything, so
        // they must arrive in printable form.
        Assert.All(problem, c => Assert.False(char.IsControl(c), $"a control character in \"{problem}\""));
    }

    [Fact]
    public void Every_cut_of_the_display_font_is_refused()
    {
        var font = Display;
        // Tries lengths 0, 97, 194 and so on, stopping short of the full length, which would pass.
        for (var length = 0; length < font.Length; length += 97) Assert.NotNull(FontCheck.Problem(font.AsSpan(0, length)));
    }

    // The table directory: records of 16 bytes (tag, checksum, offset, length) from byte 12.
    static int Record(byte[] font, string tag)
    {
        // The table count is the 16-bit number at byte 4, and all numbers in a font are
        // big-endian. Record 2, for example, starts at 12 + 16 × 2 = 44. A missing tag throws, so
        // a case cannot go on with a font it failed to damage.
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < count; i++)
            if (Encoding.ASCII.GetString(font, 12 + 16 * i, 4) == tag) return 12 + 16 * i;
        throw new InvalidOperationException($"no {tag} table");
    }

    /// <summary>
    /// Bytes 8 to 11 of a record hold the table's offset, counted from the start of the file.
    /// </summary>
    static int TableOffset(byte[] font, string tag) => (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(Record(font, tag) + 8));

    /// <summary>
    /// Writes into a clone and leaves its input alone, so calls can be chained. Size 2 keeps the
    /// low 16 bits of the value; any other size writes four bytes.
    /// </summary>
    static byte[] With(byte[] font, int at, uint value, int size)
    {
        var copy = (byte[])font.Clone();
        if (size == 2) BinaryPrimitives.WriteUInt16BigEndian(copy.AsSpan(at), (ushort)value);
        else BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(at), value);
        return copy;
    }

    /// <summary>
    /// The field counts from the start of the 16-byte record, so 8 is the offset and 12 the length.
    /// The table's data stays as it is; only what the directory says of it changes.
    /// </summary>
    static byte[] WithRecord(byte[] font, string tag, int field, uint value) => With(font, Record(font, tag) + field, value, 4);

    static byte[] InTable(byte[] font, string tag, int at, uint value, int size) => With(font, TableOffset(font, tag) + at, value, size);

    /// <summary>
    /// The new tag must have four characters like the old one, or it would spill into the checksum
    /// or leave part of the old tag standing.
    /// </summary>
    static byte[] Renamed(byte[] font, string tag, string to)
    {
        var copy = (byte[])font.Clone();
        Encoding.ASCII.GetBytes(to).CopyTo(copy, Record(font, tag));
        return copy;
    }

    /// <summary>Where the first character map of segments (format 4) starts.</summary>
    static int SegmentMap(byte[] font)
    {
        var cmap = TableOffset(font, "cmap");
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
        for (var i = 0; i < count; i++)
        {
            // A cmap table starts with a version and a count of two bytes each, then 8-byte
            // records of platform, encoding and offset. The offset of record i is therefore at 8 +
            // 8 × i, and it counts from the start of cmap, not of the file.
            var map = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(cmap + 8 + 8 * i));
            if (BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(map)) == 4) return map;
        }
        throw new InvalidOperationException("no character map of segments");
    }

    /// <summary>Where the first glyph whose contour count passes <paramref name="contours"/> starts (the index holds half offsets).</summary>
    static int Glyph(byte[] font, Func<short, bool> contours)
    {
        int loca = TableOffset(font, "loca"), glyf = TableOffset(font, "glyf");
        // The loop has no bound of its own, so the font must hold a glyph that passes.
        for (var g = 0; ; g++)
        {
            int start = 2 * BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(loca + 2 * g));
            int end = 2 * BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(loca + 2 * g + 2));
            // A glyph runs from its own index entry to the next one: entries 10 and 25 mean bytes
            // 20 to 50 of glyf. Equal entries mean an empty glyph, which has no contour count to
            // read. The count is signed, and a negative one marks a composite glyph.
            if (end > start && contours(BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(glyf + start)))) return glyf + start;
        }
    }

    /// <summary>A glyph's box moved seven ems up and right of the points it holds.</summary>
    static byte[] FarBox(byte[] font)
    {
        var copy = font;
        var glyph = Glyph(font, c => c > 0);
        // Bytes 2, 4, 6 and 8 are the box's left, bottom, right and top. All four become 7000,
        // which shrinks the box to a single point far from the outline. With clones at each step,
        // so the caller's font is untouched.
        for (var field = 2; field <= 8; field += 2) copy = With(copy, glyph + field, 7000, 2);
        return copy;
    }

    /// <summary>A composite glyph whose first part is the glyph itself.</summary>
    static byte[] MadeOfItself(byte[] font)
    {
        int loca = TableOffset(font, "loca"), glyf = TableOffset(font, "glyf");
        var composite = Glyph(font, c => c < 0);
        // Glyph gives a position, but a composite names its parts by index, so the index is
        // searched for the entry that leads back there. The first part's glyph index is at byte
        // 12, after ten bytes of header and two of flags.
        for (var g = 0; ; g++)
            if (glyf + 2 * BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(loca + 2 * g)) == composite) return With(font, composite + 12, (uint)g, 2);
    }

    /// <summary>Every character map said to be of a platform the rasteriser does not read (Macintosh, Roman).</summary>
    static byte[] NoUnicodeMap(byte[] font)
    {
        var copy = (byte[])font.Clone();
        var cmap = TableOffset(font, "cmap");
        int count = BinaryPrimitives.ReadUInt16BigEndian(copy.AsSpan(cmap + 2));
        for (var i = 0; i < count; i++)
        {
            // Platform and encoding are the first two fields of a record, so those of map 2 are at
            // bytes 20 and 22 of cmap. The offsets after them stay as they were, and the maps
            // themselves remain readable.
            BinaryPrimitives.WriteUInt16BigEndian(copy.AsSpan(cmap + 4 + 8 * i), 1);
            BinaryPrimitives.WriteUInt16BigEndian(copy.AsSpan(cmap + 6 + 8 * i), 0);
        }
        return copy;
    }
}
