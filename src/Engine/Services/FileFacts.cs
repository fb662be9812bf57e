namespace TileTiers.Engine;

/// <summary>What stands at a path, looked at without following a link.</summary>
public enum FileKind
{
    /// <summary>Nothing at all.</summary>
    None,

    /// <summary>A plain file, the only kind the game reads or writes.</summary>
    Regular,

    Folder,

    /// <summary>A symbolic link, whatever it points at (or if it points nowhere).</summary>
    Link,

    /// <summary>A named pipe: reading one waits for a writer.</summary>
    Pipe,

    /// <summary>A device or a socket.</summary>
    Other,
}

/// <summary>A path's kind, size in bytes and last write (UTC); size and time are 0 and the epoch for anything but a file.</summary>
public readonly record struct FileFacts(FileKind Kind, long Size, DateTime WrittenUtc)
{
    public static FileFacts Nothing => new(FileKind.None, 0, DateTime.UnixEpoch);

    /// <summary>"a folder", "a link" …: what the player is told stands where a file should be.</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.None => "missing",
        FileKind.Regular => "a file",
        FileKind.Folder => "a folder",
        FileKind.Link => "a link",
        FileKind.Pipe => "a named pipe",
        _ => "a device or a socket",
    };
}

/// <summary>A file's text read with a bound: <see cref="Text"/> is null when the file holds more than the bound.</summary>
public readonly record struct BoundedText(string? Text, long Size)
{
    public bool TooLarge => Text == null;
}

/// <summary>Something other than a plain file stands at the path, so it is neither read nor written through.</summary>
public sealed class NotAFileException(string path, FileKind kind)
    : IOException($"\"{path}\" is {FileFacts.Describe(kind)}, not a file")
{
    public FileKind Kind { get; } = kind;
}
