namespace TileTiers.Engine;

/// <summary>
/// The temporary files an atomic write leaves only when it is cut short: "&lt;file&gt;.&lt;random&gt;.tmp"
/// beside the file (and "&lt;file&gt;.tmp", the single name earlier versions used).
/// </summary>
public static class TempNames
{
    const string Suffix = ".tmp";

    /// <summary>A name no other write uses, beside <paramref name="path"/> (32 hexadecimal digits between the dots).</summary>
    public static string NewFor(string path) => $"{path}.{Guid.NewGuid():N}{Suffix}";

    /// <summary>Whether <paramref name="candidate"/> is a temporary file of a write to <paramref name="path"/>.</summary>
    public static bool IsTempOf(string candidate, string path)
    {
        if (candidate == path + Suffix) return true;
        if (candidate.Length != path.Length + 1 + UniquePart + Suffix.Length) return false;
        if (!candidate.StartsWith(path + ".", StringComparison.Ordinal) || !candidate.EndsWith(Suffix, StringComparison.Ordinal)) return false;
        return !candidate.AsSpan(path.Length + 1, UniquePart).ContainsAnyExcept(HexDigits);
    }

    const int UniquePart = 32;

    static readonly System.Buffers.SearchValues<char> HexDigits = System.Buffers.SearchValues.Create("0123456789abcdef");

    /// <summary>The temporary files of <paramref name="path"/> in the store's listing of its folder.</summary>
    public static IEnumerable<string> Of(IFileStore files, string path) =>
        files.ListFiles(Path.GetDirectoryName(path) ?? "").Where(f => IsTempOf(f, path));
}
