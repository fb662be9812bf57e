namespace TileTiers.Engine;

/// <summary>
/// The app's private data folder (and, for the tools, listing and renaming in a folder). Paths
/// are full paths as the game builds them: <see cref="DataFolder"/> + "/Data.json".
/// </summary>
public interface IFileStore
{
    string DataFolder { get; }

    bool Exists(string path);

    string ReadAllText(string path);

    /// <summary>The file's size in bytes, found without reading it (so an oversized file need not be loaded).</summary>
    long SizeOf(string path);

    /// <summary>What stands at the path (a file, a folder, a link …), found without following a link.</summary>
    FileFacts InspectPath(string path);

    /// <summary>
    /// Reads a plain file's text, opened once and never through a link: no more than
    /// <paramref name="maxBytes"/> + 1 bytes are read, and a larger file gives no text. Anything but a
    /// plain file throws <see cref="NotAFileException"/> (a pipe is never waited on); a file that
    /// cannot be read throws as the system says (<see cref="IOException"/>, <see cref="UnauthorizedAccessException"/>).
    /// </summary>
    BoundedText ReadBounded(string path, long maxBytes);

    /// <summary>
    /// Replaces the file's whole content atomically: a crash mid-write leaves the old content.
    /// False (after one error line) when the file cannot be written; the caller's data stays in memory.
    /// </summary>
    bool WriteAllText(string path, string text);

    IReadOnlyList<string> ListFiles(string folder);

    void Rename(string from, string to);

    /// <summary>Removes the entry itself (a link, not what it points at).</summary>
    void Delete(string path);
}
