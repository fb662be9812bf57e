using System.Diagnostics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;
using TileTiers.Game.Levels;
using TileTiers.Tools.Soak;
using Xunit;

namespace TileTiers.Game.Tests.Files;

/// <summary>
/// The game started on real folders: a data folder of its own on disk (what a test puts in it
/// first is what the player left there) and the shipped resources or a copy of them to damage.
/// Dates in the names of files set aside are fixed.
/// </summary>
public abstract class FileTest : IDisposable
{
    public const string Stamp = ".damaged-20260304-050607";

    readonly IDisposable logCapture;
    protected readonly DevLog.RecordingSink log = new();
    protected readonly string root = Path.Combine(Path.GetTempPath(), $"tiletiers-files-{Guid.NewGuid():N}");
    readonly List<string> lockedFolders = new();
    SoakWorld? game;

    protected FileTest()
    {
        Directory.CreateDirectory(DataFolder);
        logCapture = DevLog.Capture(log);
    }

    protected string DataFolder => Path.Combine(root, "data");

    protected string DataFile => Path.Combine(DataFolder, "Data.json");

    protected string TutorialFile => Path.Combine(DataFolder, "Tutorial.json");

    protected static string ShippedResources => Path.Combine(AppContext.BaseDirectory, "Resources");

    protected SoakWorld Game => game ?? throw new InvalidOperationException("The game has not been started.");

    /// <summary>The session of the game started last.</summary>
    protected GameSession session => Game.Session;

    /// <summary>The driver of the level scene open now.</summary>
    protected LevelDriver Driver => session.FindSceneController()!.GetComponent<LevelDriver>()!;

    /// <summary>The board of the level being played.</summary>
    protected Board Board => Driver.Board;

    /// <summary>The game as it starts, on the home screen (the tutorial closed unless asked to keep it), the data folder given or its own.</summary>
    protected SoakWorld Start(string? resources = null, string? dataFolder = null, bool closeTutorial = true)
    {
        game = new SoakWorld(resources ?? ShippedResources, new DiskFileStore(dataFolder ?? DataFolder), seed: 5);
        Game.Session.Saved.WallClock = () => new DateTime(2026, 3, 4, 5, 6, 7);
        Game.World.LoadSceneNow(Screens.Home);
        Game.Frame();
        if (closeTutorial && Game.IsShown("Tutorial panel")) Game.World.Objects.Select(o => o.GetComponent<TutorialDemo>()).OfType<TutorialDemo>().First().Close();
        if (closeTutorial) Game.Frame();
        return Game;
    }

    /// <summary>A level of the track opened from the home screen and played to its win panel.</summary>
    protected void WinNextLevel(string trackButton = "Easy track play")
    {
        Game.ScrollHomeListUp();
        Game.Press(trackButton);
        Game.Frame();
        Assert.Equal(LevelEnd.Won, PlayToWin());
        Game.RunUntil(() => Game.IsShown("Win panel"), 2f, "the win panel");
    }

    /// <summary>The open level played as the soak plays it, the board checked after every move.</summary>
    protected LevelEnd PlayToWin() => new LevelPlayer(Game, new Random(4), new SoakCounts()).Play(mayLeave: false);

    protected string Shown(string label) => Game.Shown(label)?.GetComponent<UIText>()?.Text ?? "";

    /// <summary>
    /// Makes a folder refuse new files, as a folder of another user or a read-only disk would: by
    /// its permissions, or, for a user they do not stop (root), by making it immutable.
    /// </summary>
    protected void MakeReadOnly(string folder)
    {
        lockedFolders.Add(folder);
        if (!ReadOnlyFolders.TryLock(folder)) throw new InvalidOperationException($"\"{folder}\" could not be made read-only.");
    }

    public virtual void Dispose()
    {
        logCapture.Dispose();
        foreach (var folder in lockedFolders) ReadOnlyFolders.Unlock(folder);
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }
}

/// <summary>Folders made to refuse new files, where this machine allows it.</summary>
public static class ReadOnlyFolders
{
    /// <summary>Why no folder can be made read-only here, or none; found once, by trying.</summary>
    public static readonly string? WhyNot = Probe();

    static string? Probe()
    {
        if (OperatingSystem.IsWindows()) return "read-only folders are made on Linux and macOS only";
        var folder = Path.Combine(Path.GetTempPath(), $"tiletiers-readonly-probe-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try { return TryLock(folder) ? null : "this user writes into read-only folders and cannot make a folder immutable (chattr +i)"; }
        finally
        {
            Unlock(folder);
            Directory.Delete(folder, recursive: true);
        }
    }

    public static bool TryLock(string folder)
    {
        // Folder permissions of this kind are a Unix matter.
        if (OperatingSystem.IsWindows()) return false;
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute);
        if (!CanCreateIn(folder)) return true;
        return Run("chattr", "+i", folder) && !CanCreateIn(folder);
    }

    public static void Unlock(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        Run("chattr", "-i", folder);
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    static bool CanCreateIn(string folder)
    {
        var probe = Path.Combine(folder, ".probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    static bool Run(string program, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in arguments) start.ArgumentList.Add(a);
            using var p = Process.Start(start)!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }
}

/// <summary>A test that needs a read-only folder: skipped, with the reason, where none can be made.</summary>
public sealed class ReadOnlyFolderFactAttribute : FactAttribute
{
    public ReadOnlyFolderFactAttribute()
    {
        if (ReadOnlyFolders.WhyNot is { } why) Skip = why;
    }
}
