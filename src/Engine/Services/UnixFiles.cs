using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace TileTiers.Engine;

/// <summary>
/// The few system calls the runtime does not offer: opening a file without following a link or
/// waiting on a pipe, asking what the opened thing is, and flushing a folder's entries to disk.
/// Linux only; elsewhere the callers use the runtime's own calls.
/// </summary>
internal static class UnixFiles
{
    const string Library = "libc";

    const int ReadOnly = 0;
    const int WriteOnly = 1;
    const int Create = 0x40; // O_CREAT
    const int NewFileMode = 0x1B6; // rw-rw-rw-, less the umask
    const int NoControllingTerminal = 0x100; // O_NOCTTY
    const int NonBlocking = 0x800; // O_NONBLOCK: a pipe with no writer answers at once instead of waiting
    const int CloseOnExec = 0x80000; // O_CLOEXEC

    // O_NOFOLLOW differs between the processor families.
    static int NoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 or Architecture.Ppc64le
        ? 0x8000 : 0x20000;

    const int EmptyPath = 0x1000; // AT_EMPTY_PATH: statx on the descriptor itself
    const uint WantType = 0x1; // STATX_TYPE
    const int ModeOffset = 28; // stx_mode in struct statx, the same on every processor
    const int StatxSize = 256;

    const int TypeMask = 0xF000;
    const int TypeRegular = 0x8000;
    const int TypeFolder = 0x4000;
    const int TypeLink = 0xA000;
    const int TypePipe = 0x1000;

    const int ErrAccess = 13;
    const int ErrNotPermitted = 1;
    const int ErrNoEntry = 2;
    const int ErrLoop = 40;
    const int ErrNoSys = 38;
    const int ErrWouldBlock = 11;

    const int LockExclusive = 2; // LOCK_EX
    const int LockNoWait = 4; // LOCK_NB

    [DllImport(Library, EntryPoint = "open", SetLastError = true)]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport(Library, EntryPoint = "open", SetLastError = true)]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport(Library, EntryPoint = "flock", SetLastError = true)]
    static extern int Flock(SafeFileHandle file, int operation);

    [DllImport(Library, EntryPoint = "statx", SetLastError = true)]
    static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] result);

    [DllImport(Library, EntryPoint = "fsync", SetLastError = true)]
    static extern int Fsync(int descriptor);

    [DllImport(Library, EntryPoint = "close", SetLastError = true)]
    static extern int Close(int descriptor);

    /// <summary>
    /// Opens a plain file for reading: a link is refused by the open itself, and a folder, pipe or
    /// device once opened (the open never waits for a pipe's writer). Throws as the runtime would.
    /// </summary>
    public static SafeFileHandle OpenFileForReading(string path)
    {
        var descriptor = Open(path, ReadOnly | NoFollow | NonBlocking | NoControllingTerminal | CloseOnExec);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (error == ErrLoop) throw new NotAFileException(path, FileKind.Link);
            throw ErrorFor(path, error);
        }
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        var kind = KindOf(descriptor);
        if (kind is FileKind.Regular or null) return handle;
        handle.Dispose();
        throw new NotAFileException(path, kind.Value);
    }

    /// <summary>
    /// Opens or makes a plain file for writing and holds it for this run alone (the lock the
    /// runtime's FileShare.None takes): a link is refused by the open itself, a pipe or device
    /// once opened (a pipe with no reader is refused at once). Another run's hold throws an
    /// <see cref="IOException"/> whose HResult is EWOULDBLOCK (11).
    /// </summary>
    public static SafeFileHandle OpenFileHeld(string path)
    {
        var descriptor = Open(path, WriteOnly | Create | NoFollow | NonBlocking | NoControllingTerminal | CloseOnExec, NewFileMode);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (error == ErrLoop) throw new NotAFileException(path, FileKind.Link);
            throw ErrorFor(path, error);
        }
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        var kind = KindOf(descriptor);
        if (kind is not (FileKind.Regular or null))
        {
            handle.Dispose();
            throw new NotAFileException(path, kind.Value);
        }
        if (Flock(handle, LockExclusive | LockNoWait) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            throw error == ErrWouldBlock ? new IOException($"\"{path}\" is held by another run", ErrWouldBlock) : ErrorFor(path, error);
        }
        return handle;
    }

    /// <summary>What the descriptor is; null when this system cannot say (no statx): then it is read as a file, within the bound.</summary>
    static FileKind? KindOf(int descriptor)
    {
        var result = new byte[StatxSize];
        try
        {
            if (Statx(descriptor, "", EmptyPath, WantType, result) != 0)
                return Marshal.GetLastPInvokeError() == ErrNoSys ? null : FileKind.Other;
        }
        catch (EntryPointNotFoundException) { return null; }
        return KindOfMode(result);
    }

    const int CurrentFolder = -100; // AT_FDCWD
    const int DoNotFollowLinks = 0x100; // AT_SYMLINK_NOFOLLOW
    const int ErrNotFolder = 20; // ENOTDIR: a part of the path is a file

    /// <summary>What stands at a path, the path's last part itself (a link is a link); null when this system cannot say.</summary>
    public static FileKind? KindOf(string path)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var result = new byte[StatxSize];
        try
        {
            if (Statx(CurrentFolder, Path.GetFullPath(path), DoNotFollowLinks, WantType, result) != 0)
            {
                var error = Marshal.GetLastPInvokeError();
                return error is ErrNoEntry or ErrNotFolder ? FileKind.None : null;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
        return KindOfMode(result);
    }

    static FileKind KindOfMode(byte[] statx) => (BitConverter.ToUInt16(statx, ModeOffset) & TypeMask) switch
    {
        TypeRegular => FileKind.Regular,
        TypeFolder => FileKind.Folder,
        TypeLink => FileKind.Link,
        TypePipe => FileKind.Pipe,
        _ => FileKind.Other,
    };

    /// <summary>
    /// Writes the folder's entries to disk, so a file just renamed into it is there after a power
    /// cut. The reason it could not, or null.
    /// </summary>
    public static string? SyncFolder(string folder)
    {
        var descriptor = Open(folder, ReadOnly | CloseOnExec);
        if (descriptor < 0) return Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
        try { return Fsync(descriptor) == 0 ? null : Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()); }
        finally { Close(descriptor); }
    }

    static Exception ErrorFor(string path, int error)
    {
        var message = Marshal.GetPInvokeErrorMessage(error);
        return error switch
        {
            ErrAccess or ErrNotPermitted => new UnauthorizedAccessException(message),
            ErrNoEntry => new FileNotFoundException(message, path),
            _ => new IOException(message, error),
        };
    }
}
