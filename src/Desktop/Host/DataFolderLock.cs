using TileTiers.Engine;

namespace TileTiers.Desktop;

/// <summary>
/// Marks a data folder as in use by this run: a lock file held open without sharing for as long as
/// the game runs. The system lets go of it when the process ends, even after a crash, so a lock is
/// never left behind. A second game started on the same folder learns that the first one owns it.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "TileTiers.lock";

    readonly FileStream? held;

    DataFolderLock(FileStream? held, bool heldByAnother)
    {
        this.held = held;
        HeldByAnother = heldByAnother;
    }

    /// <summary>For a run that saves nothing (a tool, a trial of one level): it leaves the folder to the games.</summary>
    public static DataFolderLock NotTaken { get; } = new(null, heldByAnother: false);

    /// <summary>True when another running game holds the folder.</summary>
    public bool HeldByAnother { get; }

    /// <summary>
    /// Takes the folder's lock. A folder that cannot hold a lock file at all (missing and not
    /// creatable, read-only) is not taken by anyone: saving there reports its own problem. The lock
    /// file is never opened through a link: a link in its place (it holds nothing) is removed first,
    /// with a line on the console.
    /// </summary>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new DataFolderLock(OpenLockFile(path), heldByAnother: false);
        }
        catch (IOException e) when (IsHeldElsewhere(e)) { return new DataFolderLock(null, heldByAnother: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new DataFolderLock(null, heldByAnother: false);
        }
    }

    static FileStream OpenLockFile(string path)
    {
        try { return HeldFiles.OpenHeld(path); }
        catch (NotAFileException e) when (e.Kind == FileKind.Link)
        {
            File.Delete(path);
            Console.Error.WriteLine($"{DevLog.ErrorMark}The lock file \"{path}\" was a link: the link is removed and a plain lock file made in its place.");
            return HeldFiles.OpenHeld(path);
        }
    }

    // The system's "in use" answers: EWOULDBLOCK on Linux (11) and macOS (35), a sharing or lock
    // violation on Windows (32, 33 in the low word of the HRESULT).
    static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult is 11 or 35;

    public void Dispose() => held?.Dispose();
}
