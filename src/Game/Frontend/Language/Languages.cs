namespace TileTiers.Game.Frontend.Language;

/// <summary>
/// The languages the game speaks, and which one a player gets: the one chosen on the home screen,
/// or with "system" (the choice of a new or older settings file) the system's own when the game
/// speaks it, English otherwise.
/// </summary>
public static class Languages
{
    public const string English = "en";
    public const string Vietnamese = "vi";
    public const string Japanese = "ja";

    /// <summary>The settings value that follows the system language.</summary>
    public const string System = "system";

    /// <summary>Every language the game speaks, in the order the language panel lists them.</summary>
    public static readonly IReadOnlyList<string> All = new[] { English, Vietnamese, Japanese };

    /// <summary>The language played in for a saved <paramref name="choice"/> on a system speaking <paramref name="systemCode"/>.</summary>
    public static string Resolve(string? choice, string systemCode)
    {
        if (choice != null && All.Contains(choice)) return choice;
        return All.Contains(systemCode) ? systemCode : English;
    }

    /// <summary>A language's name in its own language, as the language panel shows it.</summary>
    public static string NameOf(string code) => code switch
    {
        Vietnamese => "Tiếng Việt",
        Japanese => "日本語",
        _ => "English",
    };
}
