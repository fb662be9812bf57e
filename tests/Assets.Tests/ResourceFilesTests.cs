/*
 * Checks the shipped pictures, sounds, music and fonts on disk against what the game's catalogue,
 * its translations and the path lists here ask for. Resource paths carry no extension; each test
 * adds the one it expects through Resources.File. The picture tests all go through CheckPicture,
 * which adds to a list instead of failing, so one run names every bad file. Sounds and music are
 * checked by reading header fields at byte offsets, and fonts through FontCoverage.
 */
using System.Buffers.Binary;
using System.Text;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend.Language;
using Xunit;

namespace TileTiers.Assets.Tests;

/// <summary>Every resource the game asks for by path is there, in the format and size it is used at.</summary>
public class ResourceFilesTests
{
    private const int MinPictureSize = 128;

    public static TheoryData<string, int> PictureFolders()
    {
        var data = new TheoryData<string, int>();
        // One row per pack, so a new pack in the catalogue is covered without a change here; the
        // backdrops are numbered the same way and join as one more row.
        foreach (var pack in PictureCatalogue.AllPacks()) data.Add(pack.Folder, pack.Size);
        data.Add(PictureCatalogue.BackdropFolder, PictureCatalogue.BackdropCount);
        return data;
    }

    [Theory]
    [MemberData(nameof(PictureFolders))]
    public void Numbered_pictures_are_all_there_and_large_enough(string folder, int count)
    {
        var problems = new List<string>();
        for (var i = 0; i < count; i++)
            CheckPicture($"{folder}/{i}", MinPictureSize, problems);
        Assert.Empty(problems);
    }

    [Fact]
    public void There_are_at_least_twelve_tile_faces_numbered_from_zero()
    {
        var folder = Path.Combine(Resources.Root, PictureCatalogue.TileFaceFolder);
        // The expected number comes from the folder itself, so a gap in the numbering shows up
        // below: with 0 to 11 and 13 present, the count is 13 and number 12 is reported missing.
        var count = Directory.GetFiles(folder, "*.png").Length;
        Assert.True(count >= 12, $"only {count} tile faces");
        var problems = new List<string>();
        for (var i = 0; i < count; i++) CheckPicture($"{PictureCatalogue.TileFaceFolder}/{i}", MinPictureSize, problems);
        Assert.Empty(problems);
    }

    /// <summary>The interface art, with the smallest side each is drawn at.</summary>
    public static TheoryData<string, int> UiArt() => new()
    {
        { "UI/GlowSelect", 128 }, { "UI/GlowHint", 128 },
        { "UI/ButtonWideGreen", 100 }, { "UI/ButtonWideBlue", 100 }, { "UI/ButtonWideOrange", 100 }, { "UI/ButtonWideRed", 100 }, { "UI/ButtonWidePurple", 100 },
        { "UI/ButtonRoundGreen", 100 }, { "UI/ButtonRoundBlue", 100 }, { "UI/ButtonRoundOrange", 100 }, { "UI/ButtonRoundRed", 100 }, { "UI/ButtonRoundPurple", 100 },
        { "UI/Panel", 256 }, { "UI/BarTop", 100 }, { "UI/BarBottom", 100 },
        { "UI/StarFilled", 128 }, { "UI/StarEmpty", 128 }, { "UI/WinRibbon", 128 }, { "UI/LosePicture", 128 }, { "UI/Hand", 128 },
        { "UI/IconPause", 128 }, { "UI/IconPlay", 128 }, { "UI/IconHome", 128 }, { "UI/IconNext", 128 }, { "UI/IconHint", 128 },
        { "UI/IconShuffle", 128 }, { "UI/IconSoundOn", 128 }, { "UI/IconSoundOff", 128 }, { "UI/IconMusicOn", 128 },
        { "UI/IconMusicOff", 128 }, { "UI/IconPictures", 128 }, { "UI/IconRate", 128 }, { "UI/IconShare", 128 },
        { "UI/IconExit", 128 }, { "UI/IconBack", 128 }, { "UI/IconClose", 128 }, { "UI/IconLock", 128 }, { "UI/IconCheck", 128 },
        { "UI/TrackStraight", 128 }, { "UI/TrackCorner0", 128 }, { "UI/TrackCorner1", 128 }, { "UI/TrackCorner2", 128 },
        { "UI/TrackCorner3", 128 }, { "UI/TrackEnd", 128 }, { "UI/EndLine", 16 },
        { "UI/Sparkle", 32 }, { "UI/Confetti0", 16 }, { "UI/Confetti1", 16 }, { "UI/Confetti2", 16 }, { "UI/Confetti3", 16 }, { "UI/Circle", 32 },
        { "UI/FocusRing", 256 }, { "UI/FocusPill", 256 }, { "UI/FocusCard", 176 },
    };

    [Theory]
    [MemberData(nameof(UiArt))]
    public void Interface_art_is_there(string path, int minSide)
    {
        var problems = new List<string>();
        CheckPicture(path, minSide, problems);
        Assert.Empty(problems);
    }

    /// <summary>
    /// Adds a line to problems for a file that is missing, too small or wholly transparent. Size
    /// goes by the shorter side: 200×90 px fails a minimum of 100. A missing file returns early,
    /// since loading it would throw and hide the remaining problems; a present one can earn both
    /// other lines.
    /// </summary>
    private static void CheckPicture(string resource, int minSide, List<string> problems)
    {
        var file = Resources.File(resource, ".png");
        if (!File.Exists(file)) { problems.Add($"{resource}: missing"); return; }
        var image = Png.Load(file);
        if (Math.Min(image.Width, image.Height) < minSide) problems.Add($"{resource}: {image.Width}×{image.Height} px");
        if (!image.AnyVisible()) problems.Add($"{resource}: fully transparent");
    }

    public static TheoryData<string> SoundEffects() => new()
    {
        "Audio/Tap", "Audio/Click", "Audio/Match", "Audio/Win", "Audio/Lose", "Audio/Hint", "Audio/Tick",
        "Audio/Shuffle0", "Audio/Shuffle1", "Audio/Shuffle2",
    };

    [Theory]
    [MemberData(nameof(SoundEffects))]
    public void Sound_effects_are_16_bit_pcm_wav_at_44100_hz(string resource)
    {
        // The offsets fit a WAV whose 16-byte format chunk comes first and whose data chunk
        // follows directly: format tag at 20 (1 is PCM), sample rate at 24, bits per sample at 34,
        // data length at 40. A file with another chunk in between has other bytes at 40, so export
        // sounds with the plain 44-byte header.
        var bytes = File.ReadAllBytes(Resources.File(resource, ".wav"));
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(bytes, 8, 4));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        // The length is in bytes: 1000 bytes of 16-bit mono at 44100 Hz is 500 samples, about 11
        // ms.
        Assert.True(BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)) > 1000, "no sound data");
    }

    public static TheoryData<string> MusicTracks() => new() { "Music/0", "Music/1", "Music/2" };

    [Theory]
    [MemberData(nameof(MusicTracks))]
    public void Music_tracks_are_ogg_vorbis_of_30_to_120_seconds(string resource)
    {
        var bytes = File.ReadAllBytes(Resources.File(resource, ".ogg"));
        Assert.Equal("OggS", Encoding.ASCII.GetString(bytes, 0, 4));
        // The first packet is the Vorbis identification header: "\x01vorbis", version, channels, rate.
        var header = Encoding.ASCII.GetString(bytes).IndexOf("\u0001vorbis", StringComparison.Ordinal);
        // ASCII decoding yields one character per byte, so this string index is also a byte
        // offset. A failed search gives -1.
        Assert.True(header > 0, "not Vorbis");
        // The rate follows 7 signature bytes, 4 version bytes and 1 channel byte, 12 in all.
        var rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(header + 12));
        // The last page's granule position is the track's length in samples.
        var last = LastIndexOf(bytes, "OggS"u8.ToArray());
        // The granule position sits 6 bytes into a page, after the 4-byte mark, a version byte and
        // a flags byte. At a rate of 44100, a value of 2,646,000 makes 60 seconds.
        var samples = BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(last + 6));
        var seconds = samples / (double)rate;
        Assert.InRange(seconds, 30, 120);
    }

    private static int LastIndexOf(byte[] haystack, byte[] needle)
    {
        // Searches from the end, so the first hit is the last occurrence. A needle longer than the
        // haystack makes the start negative, and the loop falls through to -1.
        for (var i = haystack.Length - needle.Length; i >= 0; i--)
            if (haystack.AsSpan(i, needle.Length).SequenceEqual(needle)) return i;
        return -1;
    }

    public static TheoryData<string, string> FontLines() => new()
    {
        { "Fonts/Display", "Bấm lần nữa để thoát" },
        { "Fonts/Display", "Level 0123456789 Score: Best! ?" },
        { "Fonts/Japanese", "もう一回戻るボタンを押してください。" },
    };

    /// <summary>Every translated text is drawn whole by the shipped fonts together (the game falls back from one to the next).</summary>
    [Theory]
    [InlineData("vi")]
    [InlineData("ja")]
    public void The_shipped_fonts_draw_every_character_of_every_translation(string language)
    {
        // The union of both fonts mirrors the fallback: a character passes if either font maps it.
        var mapped = new HashSet<int>(new[] { "Fonts/Display", "Fonts/Japanese" }
            .SelectMany(font => FontCoverage.MappedCharacters(File.ReadAllBytes(Resources.File(font, ".ttf")))));
        // Whitespace is exempt because it needs no drawn glyph. Distinct keeps the failure message
        // to one mention per character.
        var missing = Translations.EnglishTexts.SelectMany(e => Translations.Translate(e, language))
            .Where(c => !char.IsWhiteSpace(c) && !mapped.Contains(c)).Distinct().ToArray();
        Assert.True(missing.Length == 0, $"the fonts lack: {new string(missing)}");
    }

    [Theory]
    [MemberData(nameof(FontLines))]
    public void Fonts_draw_every_character_of_the_lines_shown_in_them(string resource, string line)
    {
        // Only the row's own font counts here, with no fallback to the other, so a Vietnamese line
        // must be covered by the display font alone. Of the whitespace, just the plain space is
        // exempt.
        var mapped = FontCoverage.MappedCharacters(File.ReadAllBytes(Resources.File(resource, ".ttf")));
        var missing = line.Where(c => c != ' ' && !mapped.Contains(c)).Distinct().ToArray();
        Assert.True(missing.Length == 0, $"{resource} lacks: {new string(missing)}");
    }
}
