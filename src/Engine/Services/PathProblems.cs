namespace TileTiers.Engine;

/// <summary>
/// Says in plain words why a folder could not be made or a file written in it. The system's own
/// answer for a folder under a file ("Could not find a part of the path") names neither the file
/// nor the cause.
/// </summary>
public static class PathProblems
{
    /// <summary>Why the file at <paramref name="path"/> could not be made, as one clause without a full stop.</summary>
    public static string WhyNoFile(string path, Exception error) => WhyNoFolder(Path.GetDirectoryName(path) ?? "", error);

    /// <summary>Why <paramref name="folder"/> could not be made or used, as one clause without a full stop.</summary>
    public static string WhyNoFolder(string folder, Exception error)
    {
        var inTheWay = NearestNonFolder(folder);
        return inTheWay == null ? Plain(error)
            : $"\"{inTheWay.Value.path}\" is {FileFacts.Describe(inTheWay.Value.kind)}, not a folder";
    }

    /// <summary>The system's message without the path it appends (" : '/data/Data.json.….tmp'") and the full stop.</summary>
    public static string Plain(Exception error)
    {
        var message = error.Message;
        var at = message.IndexOf(" : '", StringComparison.Ordinal);
        return (at > 0 ? message[..at] : message).TrimEnd('.', ' ');
    }

    /// <summary>The folder or the nearest entry above it that exists and is not a folder (a link to one counts as one).</summary>
    static (string path, FileKind kind)? NearestNonFolder(string folder)
    {
        try { folder = Path.GetFullPath(folder); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return null; }
        for (var at = folder; !string.IsNullOrEmpty(at); at = Path.GetDirectoryName(at))
        {
            if (Directory.Exists(at)) return null;
            var kind = DiskFileStore.Inspect(at).Kind;
            if (kind != FileKind.None) return (at, kind);
        }
        return null;
    }
}
