namespace TileTiers.Engine;

/// <summary>A data folder in memory; counts writes so tests can tell what was saved.</summary>
public sealed class MemoryFileStore : IFileStore
{
    readonly Dictionary<string, string> files = new();

    public MemoryFileStore(string dataFolder = "/data") => DataFolder = dataFolder;

    public string DataFolder { get; }

    /// <summary>Every write, in order: (path, text).</summary>
    public List<(string path, string text)> Writes { get; } = new();

    /// <summary>When set, every write fails as an unwritable folder would.</summary>
    public bool Unwritable { get; set; }

    public bool Exists(string path) => files.ContainsKey(path);

    public string ReadAllText(string path) =>
        files.TryGetValue(path, out var text) ? text : throw new FileNotFoundException("No such file.", path);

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
        if (files.ContainsKey(to)) throw new IOException($"\"{to}\" already exists.");
        if (!files.Remove(from, out var text)) throw new FileNotFoundException("No such file.", from);
        files[to] = text;
    }
}
