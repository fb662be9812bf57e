using System.Text;

namespace TileTiers.Engine;

/// <summary>Files on disk. Writes go to a temporary file beside the target, flushed, then renamed over it.</summary>
public sealed class DiskFileStore : IFileStore
{
    static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public DiskFileStore(string dataFolder)
    {
        DataFolder = dataFolder.TrimEnd('/', '\\');
        try { Directory.CreateDirectory(DataFolder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DevLog.Error($"Cannot create the data folder \"{DataFolder}\": {e.Message}. Progress is kept in memory only.");
        }
    }

    public string DataFolder { get; }

    /// <summary>Called after the temporary file is complete and before it replaces the target (tests simulate a crash here).</summary>
    internal Action<string>? BeforeReplace { get; set; }

    public bool Exists(string path) => File.Exists(path);

    public string ReadAllText(string path) => File.ReadAllText(path, Utf8NoBom);

    public long SizeOf(string path) => new FileInfo(path).Length;

    public bool WriteAllText(string path, string text)
    {
        var temp = path + ".tmp";
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = Utf8NoBom.GetBytes(text);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(temp);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DevLog.Error($"Cannot write \"{path}\": {e.Message}");
            TryDelete(temp);
            return false;
        }
    }

    static void TryDelete(string file)
    {
        try { if (File.Exists(file)) File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    public IReadOnlyList<string> ListFiles(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder).OrderBy(f => f, StringComparer.Ordinal).ToArray() : Array.Empty<string>();

    public void Rename(string from, string to) => File.Move(from, to, overwrite: false);
}
