using System.Runtime.InteropServices;

namespace TileTiers.Tools;

/// <summary>What stands at a path, the path's last part itself (a link is a link, not what it points to).</summary>
public enum FileKind { Missing, Regular, Directory, Link, Other }

/// <summary>
/// Tells a plain file from a link, a folder or a special file (a pipe, a device, a socket): on Linux
/// from the file's type as the system keeps it, elsewhere from what .NET reports, where only links
/// and folders are told apart.
/// </summary>
public static partial class FileKinds
{
    public static FileKind Of(string path) => LinuxKind(path) ?? PortableKind(path);

    /// <summary>"a link to …", "a folder", "a special file (a pipe or a device)" or "a file".</summary>
    public static string Describe(string path, FileKind kind) => kind switch
    {
        FileKind.Link => $"a link to \"{new FileInfo(path).LinkTarget}\"",
        FileKind.Directory => "a folder",
        FileKind.Other => "a special file (a pipe, a device or a socket)",
        FileKind.Missing => "missing",
        _ => "a file",
    };

    static FileKind PortableKind(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget != null) return FileKind.Link;
        if (Directory.Exists(path)) return FileKind.Directory;
        return info.Exists ? FileKind.Regular : FileKind.Missing;
    }

    const int CurrentFolder = -100; // AT_FDCWD
    const int DoNotFollowLinks = 0x100; // AT_SYMLINK_NOFOLLOW
    const uint TypeOnly = 0x1; // STATX_TYPE
    const int ModeOffset = 28; // stx_mode in struct statx, the same on every architecture
    const int NoSuchEntry = 2; // ENOENT
    const int NotAFolder = 20; // ENOTDIR: a part of the path is a file

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, [Out] byte[] result);

    static FileKind? LinuxKind(string path)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var result = new byte[256];
        int status;
        try { status = Statx(CurrentFolder, Path.GetFullPath(path), DoNotFollowLinks, TypeOnly, result); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
        if (status != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error is NoSuchEntry or NotAFolder ? FileKind.Missing : null;
        }
        return (BitConverter.ToUInt16(result, ModeOffset) & 0xF000) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Directory,
            0xA000 => FileKind.Link,
            _ => FileKind.Other,
        };
    }
}
