namespace TileTiers.Desktop;

/// <summary>The language part of a locale name, as the game's texts are chosen by it.</summary>
public static class LocaleName
{
    /// <summary>"vi_VN.UTF-8", "ja-JP", "en" → "vi", "ja", "en"; null for none or the C locale.</summary>
    public static string? Language(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return null;
        var code = locale.Split('-', '_', '.', '@')[0].Trim().ToLowerInvariant();
        return code.Length == 0 || code is "c" or "posix" ? null : code;
    }
}
