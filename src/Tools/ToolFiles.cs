using System.Text;
using TileTiers.Engine;

namespace TileTiers.Tools;

/// <summary>
/// How the tools write their files: each one whole or not at all (a new temporary file beside it,
/// flushed to the disk, then renamed over it), only into a folder that is already there, and never
/// through a link: a link, a folder or a special file where the file should go is left as it is and
/// the write refused. Every refusal comes back as a sentence for the console.
/// </summary>
public static class ToolFiles
{
    static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Writes <paramref name="text"/> (UTF-8, no byte order mark) to <paramref name="path"/>; why it could not, or none.</summary>
    public static string? WriteText(string path, string text) => WriteBytes(path, Utf8NoBom.GetBytes(text));

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>; why it could not, or none.</summary>
    public static string? WriteBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var file = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(file)!;
        if (!Directory.Exists(folder))
            return $"Cannot write \"{file}\": the folder \"{folder}\" does not exist (it is not made).";
        if (Unwritable(file) is { } refused) return refused;
        var temp = Path.Combine(folder, $".{Path.GetFileName(file)}.{Path.GetRandomFileName()}.tmp");
        try
        {
            // A new file of our own: CreateNew neither follows a link nor opens a file already there.
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            // Checked again just before the rename: the place may have changed while the file was written.
            if (Unwritable(file) is { } late)
            {
                TryDelete(temp);
                return late;
            }
            if (!OperatingSystem.IsWindows() && DiskFileStore.Inspect(file).Kind == FileKind.Regular) File.SetUnixFileMode(temp, File.GetUnixFileMode(file));
            File.Move(temp, file, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            return $"Cannot write \"{file}\": {Reason(e, temp)}. It is left as it was.";
        }
    }

    /// <summary>
    /// The same, for a file of the project: refused as well when a folder between
    /// <paramref name="projectRoot"/> and the file is a link (the file would land outside the project).
    /// </summary>
    public static string? WriteInProject(string projectRoot, string path, string text) =>
        LinkOnTheWay(projectRoot, Path.GetDirectoryName(Path.GetFullPath(path))!) is { } link ? LinkRefused(link) : WriteText(path, text);

    /// <summary>The first part of <paramref name="path"/> below <paramref name="projectRoot"/> (the path itself included) that is a link, or none.</summary>
    public static string? LinkOnTheWay(string projectRoot, string path)
    {
        var at = Path.GetFullPath(projectRoot);
        var rest = Path.GetRelativePath(at, Path.GetFullPath(path));
        if (rest == ".") return null;
        foreach (var part in rest.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar))
        {
            at = Path.Combine(at, part);
            var kind = DiskFileStore.Inspect(at).Kind;
            if (kind == FileKind.Link) return at;
            if (kind == FileKind.None) return null;
        }
        return null;
    }

    /// <summary>The sentence for a write refused because of a link on its way.</summary>
    public static string LinkRefused(string link) =>
        $"Not written: \"{link}\" is {ToolFiles.Describe(link, FileKind.Link)}; nothing is written through a link, so it is left as it is.";

    /// <summary>Why nothing can be written into <paramref name="folder"/> (a new file is made there and taken away again), or none.</summary>
    public static string? CannotWriteIn(string folder)
    {
        var probe = Path.Combine(folder, $".write-check.{Path.GetRandomFileName()}.tmp");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None)) { }
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(probe);
            return $"Cannot write in \"{Path.GetFullPath(folder)}\": {Reason(e, probe)}.";
        }
    }

    /// <summary>Why <paramref name="file"/> must not be replaced (it is a link, a folder or a special file), or none.</summary>
    public static string? Unwritable(string file)
    {
        var kind = DiskFileStore.Inspect(file).Kind;
        if (kind is FileKind.None or FileKind.Regular) return null;
        return kind == FileKind.Link ? LinkRefused(file)
            : $"Not written: \"{file}\" is {ToolFiles.Describe(file, kind)}, not a file; it is left as it is.";
    }

    /// <summary>What the system said, without the path it repeats at the end (" : '/…'").</summary>
    public static string Reason(Exception e, string path) => e.Message.Replace($" : '{path}'", "").TrimEnd('.');

    static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>"a link to …", "a folder", "a named pipe" …: what stands where a file should be.</summary>
    public static string Describe(string path, FileKind kind) =>
        kind == FileKind.Link ? $"a link to \"{new FileInfo(path).LinkTarget}\"" : FileFacts.Describe(kind);
}
