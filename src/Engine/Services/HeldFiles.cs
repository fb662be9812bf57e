namespace TileTiers.Engine;

/// <summary>
/// Files a run keeps open for itself alone (the log, the data folder's lock), opened or made without
/// ever following a link, so nothing outside the data folder is made, emptied or written through one.
/// </summary>
public static class HeldFiles
{
    /// <summary>
    /// Opens or makes a plain file for writing, held until disposed. Throws <see cref="NotAFileException"/>
    /// when a link, a folder, a pipe or a device stands there, and an <see cref="IOException"/> when
    /// another run holds the file (HResult EWOULDBLOCK on Linux and macOS, a sharing violation on Windows).
    /// </summary>
    public static FileStream OpenHeld(string path)
    {
        if (OperatingSystem.IsLinux()) return new FileStream(UnixFiles.OpenFileHeld(path), FileAccess.Write, bufferSize: 0);
        // Elsewhere the runtime opens it, once a look has found nothing or a plain file there.
        var kind = DiskFileStore.Inspect(path).Kind;
        if (kind is not (FileKind.None or FileKind.Regular)) throw new NotAFileException(path, kind);
        return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None, bufferSize: 0);
    }
}
