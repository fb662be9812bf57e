using System.Text;
using Microsoft.Win32.SafeHandles;

namespace TileTiers.Engine;

/// <summary>
/// Files on disk. A write makes a new temporary file of its own beside the target (never one that
/// is already there, so never through a link), flushes it, renames it over the target and flushes
/// the folder. A bounded read opens the file once, refuses anything but a plain file and reads no
/// more than it needs to tell the file is too large.
/// </summary>
public sealed class DiskFileStore : IFileStore
{
    static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public DiskFileStore(string dataFolder)
    {
        DataFolder = dataFolder.TrimEnd('/', '\\');
        try { Directory.CreateDirectory(DataFolder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DevLog.Error($"Cannot create the data folder \"{DataFolder}\": {PathProblems.WhyNoFolder(DataFolder, e)}. Progress is kept in memory only.");
        }
    }

    public string DataFolder { get; }

    /// <summary>Called after the temporary file is complete and before it replaces the target (tests simulate a crash here).</summary>
    internal Action<string>? BeforeReplace { get; set; }

    public bool Exists(string path) => File.Exists(path);

    /// <summary>A plain file's whole text: opened once, never through a link, never waiting on a pipe.</summary>
    public string ReadAllText(string path)
    {
        using var handle = OpenFileForReading(path);
        using var reader = new StreamReader(new FileStream(handle, FileAccess.Read), Utf8NoBom, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    public long SizeOf(string path) => new FileInfo(path).Length;

    public FileFacts InspectPath(string path) => Inspect(path);

    /// <summary>What stands at <paramref name="path"/>, without following a link (on Linux a pipe or device is told from a file).</summary>
    public static FileFacts Inspect(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (UnixFiles.KindOf(path) is { } kind && kind != FileKind.Regular) return new FileFacts(kind, 0, DateTime.UnixEpoch);
            if (info.LinkTarget != null) return new FileFacts(FileKind.Link, 0, DateTime.UnixEpoch);
            if (info.Exists) return new FileFacts(FileKind.Regular, info.Length, info.LastWriteTimeUtc);
            return Directory.Exists(path) ? new FileFacts(FileKind.Folder, 0, DateTime.UnixEpoch) : FileFacts.Nothing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return FileFacts.Nothing;
        }
    }

    public BoundedText ReadBounded(string path, long maxBytes)
    {
        using var handle = OpenFileForReading(path);
        var size = RandomAccess.GetLength(handle);
        if (size > maxBytes) return new BoundedText(null, size);
        // The size may change under us: read one byte past the bound to know the file went past it.
        var buffer = new byte[maxBytes + 1];
        var read = 0;
        while (read < buffer.Length)
        {
            var n = RandomAccess.Read(handle, buffer.AsSpan(read), read);
            if (n == 0) break;
            read += n;
        }
        if (read > maxBytes) return new BoundedText(null, Math.Max(size, read));
        using var reader = new StreamReader(new MemoryStream(buffer, 0, read), Utf8NoBom, detectEncodingFromByteOrderMarks: true);
        return new BoundedText(reader.ReadToEnd(), read);
    }

    static SafeFileHandle OpenFileForReading(string path)
    {
        if (OperatingSystem.IsLinux()) return UnixFiles.OpenFileForReading(path);
        // Elsewhere the runtime opens it, once a look has found a plain file there.
        var kind = Inspect(path).Kind;
        if (kind is FileKind.Link or FileKind.Folder) throw new NotAFileException(path, kind);
        return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
    }

    public bool WriteAllText(string path, string text)
    {
        var temp = TempNames.NewFor(path);
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // CreateNew: a file made now, by us, never one already there (nor a link's target).
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(Utf8NoBom.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(temp);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DevLog.Error($"Cannot write \"{path}\": {PathProblems.WhyNoFile(path, e)}.");
            TryDelete(temp);
            return false;
        }
        SyncFolderOf(path);
        return true;
    }

    /// <summary>The rename is in the folder's entries: they go to disk too, so the new file is there after a power cut.</summary>
    static void SyncFolderOf(string path)
    {
        if (!OperatingSystem.IsLinux()) return;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var problem = UnixFiles.SyncFolder(folder);
        if (problem != null) DevLog.Error($"\"{path}\" is written, but the folder \"{folder}\" could not be flushed to disk ({problem}): a power cut now may lose it.");
    }

    static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    public void Delete(string path) => File.Delete(path);

    public IReadOnlyList<string> ListFiles(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder).OrderBy(f => f, StringComparer.Ordinal).ToArray() : Array.Empty<string>();

    public void Rename(string from, string to) => File.Move(from, to, overwrite: false);
}
