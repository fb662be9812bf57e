using System.Text;
using Xunit;

namespace TileTiers.Desktop.Tests;

/// <summary>
/// Pictures decoded to premultiplied pixels; a file that will not decode says why in words, and a
/// stand-in of its shape is drawn in its place.
/// </summary>
public class PictureDecoderTests
{
    static byte[] Shipped(string path) => File.ReadAllBytes(Path.Combine(GameProcess.BuiltGame, "Resources", path));

    /// <summary>
    /// Keeps the bytes before `from` and overwrites the rest with a fixed pattern, so a failure
    /// repeats exactly on the next run. Byte 40 becomes 5240 % 251 = 220. It works on a clone,
    /// leaving the caller's array as it was.
    /// </summary>
    static byte[] Noise(byte[] picture, int from)
    {
        var copy = (byte[])picture.Clone();
        for (var i = from; i < copy.Length; i++) copy[i] = (byte)(i * 131 % 251);
        return copy;
    }

    /// <summary>
    /// A PNG has 8 signature bytes, then the header chunk's 4-byte length and 4-byte type, which
    /// puts the width at byte 16 and the height at byte 20, both big-endian. The chunk's checksum
    /// is not recomputed, so the 10000-pixel case gets its expected reason only if the size is
    /// judged before any checksum.
    /// </summary>
    static byte[] WithSize(byte[] png, int width, int height)
    {
        var copy = (byte[])png.Clone();
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(20), height);
        return copy;
    }

    [Fact]
    public void A_shipped_picture_decodes_to_its_size()
    {
        var picture = PictureDecoder.Decode(Shipped("UI/BarTop.png"), out var problem);

        Assert.Null(problem);
        Assert.Equal((1080, 150), (picture!.Width, picture.Height));
        Assert.Equal(4 * 1080 * 150, picture.Rgba.Length);
    }

    /// <summary>
    /// Each reason is a fragment of the message, so cases may leave out the byte count. The header
    /// chunk spans bytes 8 to 32, hence a cut at 30 falls inside it, though width and height are
    /// still there. The first JPEG case declares a 16-byte segment, counting its 2 length bytes,
    /// but only 2 of the 14 that should follow exist.
    /// </summary>
    static readonly Dictionary<string, (Func<byte[], byte[]> damage, string reason)> Damages = new()
    {
        ["empty"] = (_ => Array.Empty<byte>(), "is empty"),
        ["five bytes"] = (_ => new byte[] { 1, 2, 3, 4, 5 }, "is not a PNG or JPEG picture (5 bytes, starts with 01 02 03 04 05)"),
        ["text"] = (_ => Encoding.ASCII.GetBytes("not a picture"), "is not a PNG or JPEG picture (13 bytes, starts with \"not a pi…\")"),
        ["cut to 1000 bytes"] = (p => p[..1000], "is a PNG picture cut short or damaged (1000 bytes; its pixels cannot be read)"),
        ["cut inside its header"] = (p => p[..30], "is a PNG picture whose header is damaged (30 bytes)"),
        ["noise after its header"] = (p => Noise(p, 40), "is a PNG picture cut short or damaged"),
        ["noise after its first block"] = (p => Noise(p, 300), "is a PNG picture cut short or damaged"),
        ["a size of 10000 pixels a side"] = (p => WithSize(p, 10_000, 10_000), "gives a size of 10000 × 10000 pixels, which cannot be right"),
        ["a size of nothing"] = (p => WithSize(p, 0, 150), "is a PNG picture whose header is damaged"),
        // The decoder would never return from these two.
        ["a JPEG cut inside its first segment"] = (_ => new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0, 16, (byte)'J', (byte)'F' },
            "is a JPEG picture that ends inside a segment"),
        ["a JPEG cut inside a marker"] = (_ => new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0, 4, 0, 0, 0xFF, 0xDB, 0 }, "is a JPEG picture that ends inside a segment"),
        ["a JPEG without a frame"] = (_ => new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0, 4, 0, 0, 0xFF, 0xD9 }, "is a JPEG picture that has no frame header"),
    };

    /// <summary>
    /// Only the names go to xunit; the functions stay in the dictionary, and each case is listed
    /// under a readable name.
    /// </summary>
    public static TheoryData<string> DamageNames => new(Damages.Keys);

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void A_damaged_picture_is_not_decoded_and_says_why_in_words(string damage)
    {
        var (make, reason) = Damages[damage];

        var picture = PictureDecoder.Decode(make(Shipped("UI/BarTop.png")), out var problem);

        Assert.Null(picture);
        Assert.Contains(reason, problem);
        // The message may quote bytes of a broken file, so control characters must not reach it
        // raw: the five-byte case expects them as hex.
        Assert.All(problem!, c => Assert.False(char.IsControl(c), $"a control character in \"{problem}\""));
    }

    [Theory]
    [InlineData(160, 160, 96, 96)]     // a tile picture
    [InlineData(1080, 150, 691, 96)]   // the top bar: its shape kept, a plain plate
    [InlineData(1080, 1920, 96, 171)]  // a backdrop: a plain plate
    [InlineData(40, 40, 40, 40)]       // a small icon: never more pixels than the picture has
    [InlineData(1, 20000, 1, 1024)]    // a damaged header: held to a size that fits a texture
    public void A_stand_in_has_the_shape_of_its_picture(int width, int height, int standInWidth, int standInHeight)
    {
        // The shorter side comes down to 96 and the other follows: 1080 × 150 is scaled by 0.64,
        // giving 691 × 96. Smaller pictures are not enlarged, and the longer side stops at 1024.
        var standIn = StandInPicture.For(width, height);

        Assert.Equal((standInWidth, standInHeight), (standIn.Width, standIn.Height));
        Assert.Equal(4 * standIn.Width * standIn.Height, standIn.Rgba.Length);
    }

    [Fact]
    public void A_stand_in_is_a_plate_with_clear_corners_and_a_mark_in_its_middle()
    {
        var standIn = StandInPicture.For(160, 160);
        (byte r, byte a) At(int x, int y) => (standIn.Rgba[4 * (y * standIn.Width + x)], standIn.Rgba[4 * (y * standIn.Width + x) + 3]);

        Assert.Equal(0, At(0, 0).a);
        var plate = At(standIn.Width / 2, standIn.Height / 8);
        Assert.Equal(255, plate.a);
        // The question mark's dot lies below the middle, darker than the plate around it.
        var dot = At(standIn.Width / 2, (int)(standIn.Height * 0.71f));
        Assert.Equal(255, dot.a);
        Assert.True(dot.r < plate.r - 50, $"the mark ({dot.r}) is not darker than the plate ({plate.r})");
        // Premultiplied: no channel above its alpha.
        for (var i = 0; i < standIn.Rgba.Length; i += 4) Assert.True(standIn.Rgba[i] <= standIn.Rgba[i + 3]);
    }

    [Fact]
    public void Stand_ins_of_different_pictures_come_in_different_tints_and_one_picture_keeps_its_own()
    {
        // Reads the three colour bytes of pixel (48, 12), which is plain plate. They become hex
        // strings because Distinct compares arrays by reference and would count equal colours as
        // different.
        var plates = Enumerable.Range(0, StandInPicture.Tints)
            .Select(t => StandInPicture.For(160, 160, t).Rgba.AsSpan(4 * (12 * 96 + 48), 3).ToArray())
            .Select(Convert.ToHexString).ToArray();
        Assert.Equal(StandInPicture.Tints, plates.Distinct().Count());

        var animals = Enumerable.Range(0, 112).Select(i => $"SpriteClassic/00_Animal/{i}.png").ToArray();
        Assert.Equal(StandInPicture.TintOf(animals[7]), StandInPicture.TintOf(animals[7]));
        Assert.Equal(StandInPicture.Tints, animals.Select(StandInPicture.TintOf).Distinct().Count());
    }
}
