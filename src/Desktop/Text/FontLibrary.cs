using FontStashSharp;
using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>
/// Every font under Resources/Fonts in one font system, so a glyph the first font lacks (Japanese,
/// say) comes from the next. Glyphs are rasterised at the size they appear on screen, so text is
/// sharp at every window size. Fonts are read when the first text is drawn.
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

    FontSystem? Load()
    {
        var files = Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder).Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
                .OrderBy(FallbackRank).ThenBy(f => f, StringComparer.Ordinal).ToList()
            : new List<string>();
        if (files.Count == 0)
        {
            DevLog.Error($"No fonts in \"{folder}\": texts are not drawn.");
            return null;
        }
        var fonts = new FontSystem(new FontSystemSettings { TextureWidth = 512, TextureHeight = 512, PremultiplyAlpha = true });
        foreach (var file in files)
        {
            try { fonts.AddFont(File.ReadAllBytes(file)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
            {
                DevLog.Error($"Cannot read the font \"{file}\": {e.Message}");
            }
        }
        return fonts;
    }

    // Latin fonts first, so Latin and Vietnamese come from the display font and only what it lacks falls through.
    static int FallbackRank(string file)
    {
        var name = Path.GetFileName(file).ToLowerInvariant();
        return name.Contains("jp") || name.Contains("cjk") || name.Contains("japan") || name.Contains("mplus") || name.Contains("ja-") ? 1 : 0;
    }

    public void Dispose() { if (system.IsValueCreated) system.Value?.Dispose(); }
}
