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
    /// creatable, read-only) is not taken by anyone: saving there reports its own problem.
    /// </summary>
    public static DataFolderLock Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var stream = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(stream, heldByAnother: false);
        }
        catch (IOException e) when (IsHeldElsewhere(e)) { return new DataFolderLock(null, heldByAnother: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new DataFolderLock(null, heldByAnother: false);
        }
    }

    // The system's "in use" answers: EWOULDBLOCK on Linux (11) and macOS (35), a sharing or lock
    // violation on Windows (32, 33 in the low word of the HRESULT).
    static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult is 11 or 35;

    public void Dispose() => held?.Dispose();
}
