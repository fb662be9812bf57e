using System.Diagnostics;
using System.Text;
using SkiaSharp;

namespace TileTiers.AssetBuilder.Fonts;

/// <summary>
/// "Fonts/Display" (Quicksand Bold, Latin with Vietnamese, from Debian's fonts-quicksand) and
/// "Fonts/Japanese" (M+ 1 Medium from Debian's fonts-mplus, cut down to kana, common kanji, ASCII and
/// full-width forms, and written as TrueType by subset_to_ttf.py with python3-fonttools).
/// Quicksand is copied unchanged: its licence reserves the name "Quicksand" for unmodified copies,
/// and the whole font is small anyway.
/// </summary>
public static class FontBuilder
{
    private const string DisplaySource = "/usr/share/fonts/truetype/quicksand/Quicksand-Bold.ttf";
    private const string JapaneseSource = "/usr/share/fonts/opentype/mplus/Mplus1-Medium.otf";

    public static void Build(BuildContext context)
    {
        if (!File.Exists(DisplaySource)) throw new FileNotFoundException("Install the Debian font packages listed in README.md.", DisplaySource);
        File.Copy(DisplaySource, context.ResourceFile("Fonts/Display", ".ttf"), overwrite: true);
        Console.WriteLine("Fonts/Display.ttf (copied)");
        Subset(context, JapaneseSource, "Fonts/Japanese",
            Ranges((0x20, 0x7E), (0x3000, 0x303F), (0x3040, 0x309F), (0x30A0, 0x30FF), (0xFF01, 0xFF9F)) + JapaneseText.Kanji + TranslatedJapanese());
        WriteSample(context);
    }

    /// <summary>The game's hardest lines in each font, for checking by eye (out/sheets/fonts.png).</summary>
    private static void WriteSample(BuildContext context)
    {
        using var display = SKTypeface.FromFile(context.ResourceFile("Fonts/Display", ".ttf"));
        using var japanese = SKTypeface.FromFile(context.ResourceFile("Fonts/Japanese", ".ttf"));
        Drawing.Png.Draw(Path.Combine(context.LookOut, "sheets", "fonts.png"), 900, 260, c =>
        {
            c.Clear(SKColors.White);
            using var ink = Drawing.Png.Fill(SKColors.Black);
            using var big = new SKFont(display, 44);
            c.DrawText("Bấm lần nữa để thoát", 20, 60, big, ink);
            c.DrawText("Level 12 · Score 2048 · Ça va? ¡Sí!", 20, 120, big, ink);
            using var jp = new SKFont(japanese, 44);
            c.DrawText(JapaneseText.Notice, 20, 190, jp, ink);
            c.DrawText("レベル 12 スコア 2048", 20, 245, jp, ink);
        });
    }

    /// <summary>Every character of the game's Japanese texts, in a fixed order so the font comes out the same each run.</summary>
    private static string TranslatedJapanese()
    {
        var characters = new SortedSet<char>();
        foreach (var english in TileTiers.Game.Frontend.Language.Translations.EnglishTexts)
            characters.UnionWith(TileTiers.Game.Frontend.Language.Translations.Translate(english, TileTiers.Game.Frontend.Language.Languages.Japanese));
        return new string(characters.ToArray());
    }

    private static string Ranges(params (int from, int to)[] ranges)
    {
        var text = new StringBuilder();
        foreach (var (from, to) in ranges)
            for (var c = from; c <= to; c++) text.Append(char.ConvertFromUtf32(c));
        return text.ToString();
    }

    private static void Subset(BuildContext context, string source, string resource, string keep)
    {
        if (!File.Exists(source)) throw new FileNotFoundException("Install the Debian font packages listed in README.md.", source);
        var textFile = Path.Combine(context.Cache, "fonts", Path.GetFileName(resource) + ".txt");
        Directory.CreateDirectory(Path.GetDirectoryName(textFile)!);
        File.WriteAllText(textFile, keep, new UTF8Encoding(false));
        var script = Path.Combine(context.RepoRoot, "src", "AssetBuilder", "Fonts", "subset_to_ttf.py");
        var destination = context.ResourceFile(resource, ".ttf");
        // Debian's own python3, where python3-fonttools lives, whatever python3 comes first on PATH.
        var python = File.Exists("/usr/bin/python3") ? "/usr/bin/python3" : "python3";
        var info = new ProcessStartInfo(python) { UseShellExecute = false };
        foreach (var a in new[] { script, source, destination, textFile }) info.ArgumentList.Add(a);
        using var process = Process.Start(info) ?? throw new InvalidOperationException("Could not start python3.");
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"Font subsetting failed for {source}.");
        Console.WriteLine($"{resource}.ttf ({new FileInfo(destination).Length / 1024} KB)");
    }
}
