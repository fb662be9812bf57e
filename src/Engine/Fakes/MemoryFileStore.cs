using System.Text;

namespace TileTiers.Engine;

/// <summary>A data folder in memory; records reads and writes so tests can tell what was loaded and saved.</summary>
public sealed class MemoryFileStore : IFileStore
{
    readonly Dictionary<string, string> files = new();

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
        return files.TryGetValue(path, out var text) ? text : throw new FileNotFoundException("No such file.", path);
    }

    /// <summary>The size the text would have on disk (UTF-8).</summary>
    public long SizeOf(string path) =>
        files.TryGetValue(path, out var text) ? Encoding.UTF8.GetByteCount(text) : throw new FileNotFoundException("No such file.", path);

    public bool WriteAllText(string path, string text)
    {
        if (Unwritable) { DevLog.Error($"Cannot write \"{path}\": the folder is not writable."); return false; }
        files[path] = text;
        Writes.Add((path, text));
        return true;
    }

    public void Delete(string path) => files.Remove(path);

    public IReadOnlyList<string> ListFiles(string folder)
    {
        var prefix = folder.TrimEnd('/') + "/";
        return files.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).OrderBy(k => k, StringComparer.Ordinal).ToArray();
    }

    public void Rename(string from, string to)
    {
        if (Unwritable) throw new UnauthorizedAccessException($"Cannot rename \"{from}\": the folder is not writable.");
        if (files.ContainsKey(to)) throw new IOException($"\"{to}\" already exists.");
        if (!files.Remove(from, out var text)) throw new FileNotFoundException("No such file.", from);
        files[to] = text;
    }
}
