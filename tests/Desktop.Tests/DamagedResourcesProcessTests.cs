using System.Text.RegularExpressions;
using StbImageSharp;
using Xunit;

namespace TileTiers.Desktop.Tests;

/// <summary>
/// The built game, in its window, on a copy of itself whose fonts or pictures are damaged: it
/// starts and plays, names each damaged file with a reason in words, draws what it can with what
/// is left (another font, a stand-in picture) and tells the player once.
/// </summary>
[Xunit.Collection(GameProcesses.Name)]
public sealed class DamagedResourcesProcessTests : IDisposable
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    const string Animals = "Resources/SpriteClassic/00_Animal";
    const string Fonts = "Resources/Fonts";

    readonly string root = Path.Combine(Path.GetTempPath(), $"tiletiers-damaged-{Guid.NewGuid():N}");

    public DamagedResourcesProcessTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The file must hold at least this many bytes, or the range throws and the case fails before
    /// the game starts.
    /// </summary>
    static void CutTo(string file, int length) => File.WriteAllBytes(file, File.ReadAllBytes(file)[..length]);

    /// <summary>Keeps the picture's header, so its size is known, and makes the rest noise.</summary>
    static void Damage(string picture)
    {
        var bytes = File.ReadAllBytes(picture);
        // A PNG's signature and header chunk, which holds width and height, fill the first 33
        // bytes, so starting at 40 leaves them whole. The noise depends only on the position (byte
        // 40 becomes 5240 % 251 = 220), so each run damages a picture in the same way.
        for (var i = 40; i < bytes.Length; i++) bytes[i] = (byte)(i * 131 % 251);
        File.WriteAllBytes(picture, bytes);
    }

    /// <summary>
    /// Maps a case's name to the damage done to the game folder and the phrases its output must
    /// contain. The name matters to the test: one containing "pictures" also gets the notice and
    /// screenshot checks. Phrases leave out what varies, such as the folder before a file's name.
    /// </summary>
    static readonly Dictionary<string, (Action<string> damage, string[] said)> Cases = new()
    {
        ["the display font cut to 1000 bytes and the tile pictures damaged"] = (game =>
        {
            CutTo(Path.Combine(game, Fonts, "Display.ttf"), 1000);
            foreach (var picture in Directory.GetFiles(Path.Combine(game, Animals))) Damage(picture);
        }, new[]
        {
            "Display.ttf\" is cut short or damaged (its", "1000 bytes): texts are drawn in Japanese.ttf instead.",
            "is a PNG picture cut short or damaged (", "A stand-in is drawn in its place.",
        }),
        ["the display font missing"] = (game => File.Delete(Path.Combine(game, Fonts, "Display.ttf")),
            new[] { "Display.ttf\" is missing: texts are drawn in Japanese.ttf instead." }),
        ["every font damaged"] = (game =>
        {
            CutTo(Path.Combine(game, Fonts, "Display.ttf"), 1000);
            // This text is 23 bytes long and starts with "these by", both quoted in the expected
            // message, so the two must change together.
            File.WriteAllText(Path.Combine(game, Fonts, "Japanese.ttf"), "these bytes are no font");
        }, new[]
        {
            "Display.ttf\" is cut short or damaged", "Japanese.ttf\" is not a TrueType or OpenType font (23 bytes, starts with \"these by…\")",
            "can be used: the game plays on without drawing its texts.",
        }),
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [SkippableTheory]
    [MemberData(nameof(CaseNames))]
    public void The_game_starts_on_damaged_fonts_and_pictures_and_says_what_it_does_about_them(string damage)
    {
        var why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        var (make, said) = Cases[damage];
        var game = GameCopy.Make(Path.Combine(root, "game"), Fonts, Animals);
        make(game);
        var shot = Path.Combine(root, "level.png");

        var run = GameProcess.Run(new[] { "--scene", "GameEasy", "--data-dir", Path.Combine(root, "data"), "--screenshot", shot, "--after", "1", "--verbose" },
            needsWindow: true, Timeout, gameFolder: game);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.True(File.Exists(shot));
        var log = run.Output + run.Errors;
        foreach (var words in said) Assert.Contains(words, log);
        // Bytes of a damaged file must not reach the messages raw.
        Assert.DoesNotContain('\0', log);
        if (!damage.Contains("pictures")) return;

        // One notice for all the pictures, and their stand-ins on the screen.
        Assert.Single(Regex.Matches(log, "Notice shown: Some pictures of the game are damaged"));
        // One picture may be reported more than once, so repeats are dropped. The group keeps the
        // path from SpriteClassic on, which PlateColour passes to TintOf.
        var named = Regex.Matches(run.Errors, "Cannot load the picture \"[^\"]*/(SpriteClassic/00_Animal/\\d+\\.png)\"").Select(m => m.Groups[1].Value).Distinct().ToArray();
        // Without a name the loop below would check nothing and pass.
        Assert.NotEmpty(named);
        // Asking for three components fixes the layout at three bytes a pixel, the step Shows
        // relies on.
        var screen = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        foreach (var picture in named) Assert.True(Shows(screen, PlateColour(picture)), $"no stand-in of {picture} on the screen");
    }

    /// <summary>The colour of the plate of a picture's stand-in, a little in from its top edge.</summary>
    static (int r, int g, int b) PlateColour(string picture)
    {
        var standIn = StandInPicture.For(160, 160, StandInPicture.TintOf(picture));
        // Four bytes a pixel, an eighth of the way down and halfway across: in a 160 × 160 picture
        // that is row 20, column 80, so byte 4 × (20 × 160 + 80) = 13120.
        var i = 4 * (standIn.Height / 8 * standIn.Width + standIn.Width / 2);
        return (standIn.Rgba[i], standIn.Rgba[i + 1], standIn.Rgba[i + 2]);
    }

    static bool Shows(ImageResult screen, (int r, int g, int b) colour)
    {
        var pixels = 0;
        for (var i = 0; i < screen.Data.Length; i += 3)
            if (Math.Abs(screen.Data[i] - colour.r) + Math.Abs(screen.Data[i + 1] - colour.g) + Math.Abs(screen.Data[i + 2] - colour.b) <= 6) pixels++;
        return pixels >= 50;
    }
}
