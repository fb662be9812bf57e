using System.Globalization;

namespace TileTiers.Game.Frontend.Language;

/// <summary>
/// Every text the player sees in one language: a text is asked for by its English form (the key of
/// <see cref="Translations"/>), and numbers are written the invariant way in every language.
/// </summary>
public sealed class GameTexts
{
    static readonly Dictionary<string, GameTexts> ByLanguage = Languages.All.ToDictionary(code => code, code => new GameTexts(code));

    GameTexts(string language) => Language = language;

    /// <summary>The texts of <paramref name="language"/> (English for one the game does not speak).</summary>
    public static GameTexts For(string language) => ByLanguage.TryGetValue(language, out var texts) ? texts : ByLanguage[Languages.English];

    public string Language { get; }

    /// <summary>The text <paramref name="english"/> in this language; itself when it is not in the table (a name, a number).</summary>
    public string this[string english] => Translations.Translate(english, Language);

    /// <summary>A text with numbers or names in it: <paramref name="englishFormat"/> translated, then filled in.</summary>
    public string Format(string englishFormat, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, this[englishFormat], values);
}
