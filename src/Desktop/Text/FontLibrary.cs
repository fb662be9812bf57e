using FontStashSharp;
using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>
/// Every font under Resources/Fonts in one font system, so a glyph the first font lacks (Japanese,
/// say) comes from the next. Glyphs are rasterised at the size they appear on screen, so text is
/// sharp at every window size. Fonts are read when the first text is drawn. Each file is checked
/// before it is used (<see cref="FontCheck"/>): a font missing or damaged is named in the log with
/// what stands in for it, and with no usable font at all the game plays on without its texts.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    readonly string folder;
    readonly Lazy<FontSystem?> system;

    public FontLibrary(string fontFolder)
    {
        folder = fontFolder;
        system = new Lazy<FontSystem?>(Load, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public bool HasFonts => System != null;

    FontSystem? System => system.Value;

    /// <summary>Reads the fonts now (from any thread) rather than at the first text.</summary>
    public void Preload() => _ = system.Value;

    /// <summary>The font at a pixel size (whole pixels, so sizes share their glyph cache); null when no font exists.</summary>
    public SpriteFontBase? Get(int pixelSize) => System?.GetFont(Math.Clamp(pixelSize, 1, 512));

    /// <summary>The fonts the game ships, the display font first: a missing one is named in the log.</summary>
    public static readonly string[] ShippedFonts = { "Display.ttf", "Japanese.ttf" };

    FontSystem? Load()
    {
        var files = Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder).Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
                .OrderBy(FallbackRank).ThenBy(f => f, StringComparer.Ordinal).ToList()
            : new List<string>();
        var missing = ShippedFonts.Where(name => !files.Any(f => string.Equals(Path.GetFileName(f), name, StringComparison.OrdinalIgnoreCase)));
        // Every font that cannot be used, in the order it would have been used, with why.
        var unusable = missing.Select(name => (name, problem: "is missing")).ToList();
        var usable = new List<(string name, byte[] bytes)>();
        foreach (var file in files)
        {
            var (bytes, problem) = Read(file);
            if (bytes != null) usable.Add((Path.GetFileName(file), bytes));
            else unusable.Add((Path.GetFileName(file), problem!));
        }
        FontSystem? fonts = null;
        var added = new List<string>();
        foreach (var (name, bytes) in usable)
        {
            fonts ??= new FontSystem(new FontSystemSettings { TextureWidth = 512, TextureHeight = 512, PremultiplyAlpha = true });
            try
            {
                fonts.AddFont(bytes);
                added.Add(name);
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NullReferenceException)
            {
                unusable.Add((name, $"cannot be read by the rasteriser ({e.Message})"));
            }
        }
        foreach (var (name, problem) in unusable) DevLog.Error($"The font \"{Path.Combine(folder, name)}\" {problem}: {Consequence(name, added)}");
        if (added.Count > 0) return fonts;
        fonts?.Dispose();
        DevLog.Error(files.Count == 0 && unusable.Count == 0
            ? $"No fonts in \"{folder}\": the game plays on without drawing its texts."
            : $"No font in \"{folder}\" can be used: the game plays on without drawing its texts. Reinstalling the game mends this.");
        return null;
    }

    /// <summary>What the game does without a font: another stands in, its letters are left out, or no text is drawn.</summary>
    static string Consequence(string name, List<string> added)
    {
        if (added.Count == 0) return "no other font can stand in for it.";
        return FallbackRank(name) == 0 ? $"texts are drawn in {added[0]} instead." : "the letters only it has are not drawn.";
    }

    /// <summary>The font file's bytes when it can be handed to the rasteriser; otherwise why not.</summary>
    static (byte[]? bytes, string? problem) Read(string file)
    {
        try
        {
            var bytes = File.ReadAllBytes(file);
            var problem = FontCheck.Problem(bytes);
            return problem == null ? (bytes, null) : (null, problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"cannot be read ({e.Message})");
        }
    }

    // Latin fonts first, so Latin and Vietnamese come from the display font and only what it lacks falls through.
    static int FallbackRank(string file)
    {
        var name = Path.GetFileName(file).ToLowerInvariant();
        return name.Contains("jp") || name.Contains("cjk") || name.Contains("japan") || name.Contains("mplus") || name.Contains("ja-") ? 1 : 0;
    }

    public void Dispose() { if (system.IsValueCreated) system.Value?.Dispose(); }
}
