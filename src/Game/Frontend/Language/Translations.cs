using System.Text.RegularExpressions;

namespace TileTiers.Game.Frontend.Language;

/// <summary>
/// The translation table: every text a player sees, keyed by its English form. A text with numbers
/// in it is a composite format ("Level {0}") translated as a whole, so each language can put the
/// number where its grammar wants it.
/// </summary>
public static class Translations
{
    static readonly Dictionary<string, (string Vietnamese, string Japanese)> Table = BuildTable();

    static Dictionary<string, (string, string)> BuildTable()
    {
        var table = new Dictionary<string, (string, string)>(StringComparer.Ordinal);
        foreach (var (english, vietnamese, japanese) in TranslationTable.Entries) table.Add(english, (vietnamese, japanese));
        return table;
    }

    /// <summary>Every English text the table holds.</summary>
    public static IEnumerable<string> EnglishTexts => Table.Keys;

    /// <summary>Whether <paramref name="english"/> is one of the table's texts.</summary>
    public static bool Has(string english) => Table.ContainsKey(english);

    /// <summary><paramref name="english"/> in <paramref name="language"/>; itself when the table lacks it or the language is English.</summary>
    public static string Translate(string english, string language)
    {
        if (!Table.TryGetValue(english, out var forms)) return english;
        return language switch
        {
            Languages.Vietnamese => forms.Vietnamese,
            Languages.Japanese => forms.Japanese,
            _ => english,
        };
    }

    /// <summary>
    /// Whether <paramref name="shown"/> is a text of the table in <paramref name="language"/>, as is or
    /// with its numbers and names filled in: what the check of every label on screen asks.
    /// </summary>
    public static bool IsTranslation(string shown, string language)
    {
        foreach (var english in Table.Keys)
        {
            var translated = Translate(english, language);
            if (translated == shown) return true;
            if (english.Contains('{') && FormatPattern(translated).IsMatch(shown)) return true;
        }
        return false;
    }

    static Regex FormatPattern(string format) =>
        new("^" + Regex.Replace(Regex.Escape(format), @"\\\{\d+}", ".+") + "$", RegexOptions.Singleline);
}
