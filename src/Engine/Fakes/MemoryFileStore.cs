using System.Text;

namespace TileTiers.Engine;

/// <summary>A data folder in memory; records reads and writes so tests can tell what was loaded and saved.</summary>
public sealed class MemoryFileStore : IFileStore
{
    readonly Dictionary<string, string> files = new();
    readonly Dictionary<string, DateTime> writtenAt = new();
    readonly Dictionary<string, FileKind> others = new();
    readonly HashSet<string> unreadable = new();
    DateTime clock = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public MemoryFileStore(string dataFolder = "/data") => DataFolder = dataFolder;

    public string DataFolder { get; }

    /// <summary>Every write, in order: (path, text).</summary>
    public List<(string path, string text)> Writes { get; } = new();

    /// <summary>Every whole-file read, in order.</summary>
    public List<string> Reads { get; } = new();

    /// <summary>When set, every write and rename fails as in a folder that cannot be written.</summary>
    public bool Unwritable { get; set; }

    public bool Exists(string path) => files.ContainsKey(path);

    public string ReadAllText(string path)
    {
        Reads.Add(path);
        if (unreadable.Contains(path)) throw new UnauthorizedAccessException("Permission denied");
        return files.TryGetValue(path, out var text) ? text : throw new FileNotFoundException("No such file.", path);
    }

    /// <summary>The size the text would have on disk (UTF-8).</summary>
    public long SizeOf(string path) =>
        files.TryGetValue(path, out var text) ? Encoding.UTF8.GetByteCount(text) : throw new FileNotFoundException("No such file.", path);

    public FileFacts InspectPath(string path)
    {
        if (others.TryGetValue(path, out var kind)) return new FileFacts(kind, 0, DateTime.UnixEpoch);
        return files.ContainsKey(path) ? new FileFacts(FileKind.Regular, SizeOf(path), writtenAt[path]) : FileFacts.Nothing;
    }

    public BoundedText ReadBounded(string path, long maxBytes)
    {
        if (others.TryGetValue(path, out var kind)) throw new NotAFileException(path, kind);
        var size = SizeOf(path);
        return size > maxBytes ? new BoundedText(null, size) : new BoundedText(ReadAllText(path), size);
    }

    public bool WriteAllText(string path, string text)
    {
        if (Unwritable) { DevLog.Error($"Cannot write \"{path}\": the folder is not writable."); return false; }
        Put(path, text);
        Writes.Add((path, text));
        return true;
    }

    void Put(string path, string text)
    {
        others.Remove(path);
        unreadable.Remove(path);
        files[path] = text;
        clock = clock.AddSeconds(1);
        writtenAt[path] = clock;
    }

    /// <summary>Puts something other than a plain file at the path (a link, a pipe …), as a test's hostile folder holds.</summary>
    public void Plant(string path, FileKind kind)
    {
        files.Remove(path);
        others[path] = kind;
    }

    /// <summary>Makes the file's reads fail as for a file of another user.</summary>
    public void MakeUnreadable(string path) => unreadable.Add(path);

    /// <summary>Sets when the file was last written (every write stamps a second later than the one before).</summary>
    public void SetWriteTime(string path, DateTime utc) => writtenAt[path] = utc;

    public void Delete(string path)
    {
        files.Remove(path);
        writtenAt.Remove(path);
        others.Remove(path);
        unreadable.Remove(path);
    }

    public IReadOnlyList<string> ListFiles(string folder)
    {
        var prefix = folder.TrimEnd('/') + "/";
        return files.Keys.Concat(others.Where(o => o.Value != FileKind.Folder).Select(o => o.Key))
            .Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).OrderBy(k => k, StringComparer.Ordinal).ToArray();
    }

    public void Rename(string from, string to)
    {
        if (Unwritable) throw new UnauthorizedAccessException($"Cannot rename \"{from}\": the folder is not writable.");
        if (files.ContainsKey(to) || others.ContainsKey(to)) throw new IOException($"\"{to}\" already exists.");
        if (others.Remove(from, out var kind)) { others[to] = kind; return; }
        if (!files.Remove(from, out var text)) throw new FileNotFoundException("No such file.", from);
        files[to] = text;
        writtenAt.Remove(from, out var time);
        writtenAt[to] = time;
        if (unreadable.Remove(from)) unreadable.Add(to);
    }
}
