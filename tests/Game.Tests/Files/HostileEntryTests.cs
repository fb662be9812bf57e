/*
 * Checks how the game and its DiskFileStore treat links, named pipes and leftover temporary files
 * in the data folder. The main theory takes a name from CaseNames, looks up its Case, lets Plant
 * prepare the folder, starts the game and checks the level loaded, then wins a level and inspects
 * the disk again. The second theory calls DiskFileStore directly. /dev/zero has no end and a pipe
 * without a writer blocks its reader, so a wrong read there can show as a hang instead of a failed
 * assertion.
 */
using System.Diagnostics;
using TileTiers.Engine;
using TileTiers.Game.Core;
using Xunit;

namespace TileTiers.Game.Tests.Files;

/// <summary>
/// Things that are not plain saved files where the game looks for them, and what a save cut short
/// leaves behind. Nothing is read or written through a link, no pipe is waited on, a complete
/// newer record a killed run left is taken, and every other temporary file goes.
/// </summary>
public sealed class HostileEntryTests : FileTest
{
    /// <summary>
    /// The level tells which record was loaded: 3 is this one, 4 is Newer, 9 is Outside read
    /// through a link, and 1 is the default.
    /// </summary>
    const string Saved = "{\"levelEasy\":3,\"levelHard\":2,\"bestScoreEndless\":0,\"bestScoreZumbla\":0,\"isSoundOn\":true,\"isMusicOn\":true,\"modeSprite\":1,\"language\":\"system\"}";
    const string Newer = "{\"levelEasy\":4,\"levelHard\":2,\"bestScoreEndless\":0,\"bestScoreZumbla\":0,\"isSoundOn\":true,\"isMusicOn\":true,\"modeSprite\":1,\"language\":\"system\"}";
    const string Outside = "{\"levelEasy\":9}";

    static readonly DateTime Then = new(2026, 2, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>What the data folder holds (planted by <see cref="Plant"/>), and the easy level the game goes on at.</summary>
    public sealed record Case(Action<HostileEntryTests> Plant, int LevelEasy, bool DataLeftAlone = false, string? Taken = null);

    /// <summary>
    /// The half-written case keeps the first 30 characters of Newer, which already hold level 4,
    /// yet 3 is expected because the record breaks off before its closing brace. A well-formed
    /// record with only levelEasy is passed over in the same way.
    /// </summary>
    static readonly Dictionary<string, Case> Cases = new()
    {
        ["Data.json is a link to /dev/zero"] = new(t => File.CreateSymbolicLink(t.DataFile, "/dev/zero"), 1, DataLeftAlone: true),
        ["Data.json is a link to a file elsewhere"] = new(t => File.CreateSymbolicLink(t.DataFile, t.OutsideFile), 1, DataLeftAlone: true),
        ["Data.json is a named pipe"] = new(t => MakePipe(t.DataFile), 1, DataLeftAlone: true),
        ["a complete newer Data.json.tmp"] = new(t => t.PlantTemp(t.DataFile + ".tmp", Newer, newer: true), 4, Taken: ".tmp"),
        ["a complete newer temporary file of today's naming"] =
            new(t => t.PlantTemp(TempNames.NewFor(t.DataFile), Newer, newer: true), 4, Taken: "tmp"),
        ["a complete but older Data.json.tmp"] = new(t => t.PlantTemp(t.DataFile + ".tmp", Newer, newer: false), 3),
        ["a half-written newer Data.json.tmp"] = new(t => t.PlantTemp(t.DataFile + ".tmp", Newer[..30], newer: true), 3),
        ["a record newer than Data.json but lacking members"] = new(t => t.PlantTemp(t.DataFile + ".tmp", "{\"levelEasy\":4}", newer: true), 3),
        ["a stale Data.json.tmp that is a link"] = new(t =>
        {
            File.WriteAllText(t.DataFile, Saved);
            File.CreateSymbolicLink(t.DataFile + ".tmp", t.OutsideFile);
        }, 3),
        ["a stale Data.json.tmp that is a named pipe"] = new(t =>
        {
            File.WriteAllText(t.DataFile, Saved);
            MakePipe(t.DataFile + ".tmp");
        }, 3),
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    string OutsideFile => Path.Combine(root, "outside.json");

    void PlantTemp(string temp, string text, bool newer)
    {
        File.WriteAllText(DataFile, Saved);
        File.WriteAllText(temp, text);
        // The times are set after both writes, as writing updates them. Data.json gets 12:00:00
        // and the temporary file 12:00:05 or 11:59:55, so their order does not hang on how fast
        // the disk is.
        File.SetLastWriteTimeUtc(DataFile, Then);
        File.SetLastWriteTimeUtc(temp, newer ? Then.AddSeconds(5) : Then.AddSeconds(-5));
    }

    [UnixTheory]
    [MemberData(nameof(CaseNames))]
    public void A_hostile_entry_is_never_read_or_written_through_and_play_goes_on(string name)
    {
        var c = Cases[name];
        File.WriteAllText(OutsideFile, Outside);
        File.WriteAllText(TutorialFile, "{\"hasShowTutorial\":true}");
        c.Plant(this);
        // Null for a pipe or a regular file, the target's path for a link.
        var before = new FileInfo(DataFile).LinkTarget;

        Start();

        Assert.Equal(c.LevelEasy, session.Progress.levelEasy);
        Assert.Empty(Directory.GetFileSystemEntries(DataFolder, "*.tmp"));
        if (c.Taken != null) Assert.Single(log.Plain, l => l.Contains(c.Taken) && l.Contains("it is taken"));
        if (c.DataLeftAlone)
        {
            // The text stops before the kind, which differs between the link and pipe cases.
            Assert.Single(log.Errors, l => l.Contains($"\"{DataFile}\" is a "));
            Assert.Single(Game.Os.Notices, n => n == SavedFiles.NoticeCannotRead);
        }
        else Assert.Empty(log.Errors);

        // Winning moves the progress on and makes the game save, so a write through a link would
        // now show in the outside file.
        WinNextLevel();

        Assert.Equal(Outside, File.ReadAllText(OutsideFile));
        if (c.DataLeftAlone)
        {
            Assert.Equal(before, new FileInfo(DataFile).LinkTarget);
            // For a pipe both link targets are null and comparing them proves nothing, so the kind
            // is checked as well.
            Assert.NotEqual(FileKind.Regular, KindOnDisk(DataFile));
        }
        else
        {
            Assert.Equal(FileKind.Regular, DiskFileStore.Inspect(DataFile).Kind);
            // The save after the win holds one level more than was loaded, such as 5 where a newer
            // temporary file with 4 was taken.
            Assert.Equal(c.LevelEasy + 1, JsonRecords.Read<DataSpec>(File.ReadAllText(DataFile)).levelEasy);
        }
        Assert.True(JsonRecords.Read<TutorialSpec>(File.ReadAllText(TutorialFile)).hasShowTutorial);
        Assert.Empty(Directory.GetFileSystemEntries(DataFolder, "*.tmp"));
    }

    public static TheoryData<string> NotFiles => new() { "a link to /dev/zero", "a named pipe", "a folder" };

    [UnixTheory]
    [MemberData(nameof(NotFiles))]
    public void A_whole_text_read_refuses_what_is_not_a_plain_file_at_once(string what)
    {
        var path = Path.Combine(DataFolder, "7.json");
        if (what == "a named pipe") MakePipe(path);
        else if (what == "a folder") Directory.CreateDirectory(path);
        else File.CreateSymbolicLink(path, "/dev/zero");

        // ThrowsAny accepts types derived from IOException, where Throws would want that exact
        // type.
        var refused = Assert.ThrowsAny<IOException>(() => new DiskFileStore(DataFolder).ReadAllText(path));

        Assert.Contains(path, refused.Message);
    }

    /// <summary>What stands at the path; a pipe looks like a plain file to the runtime's own look, so the read says.</summary>
    static FileKind KindOnDisk(string path)
    {
        var kind = DiskFileStore.Inspect(path).Kind;
        if (kind != FileKind.Regular) return kind;
        // Only the exception matters here: what is read is dropped, so a small bound of 16 will
        // do. Exceptions other than NotAFileException reach the test.
        try { new DiskFileStore(Path.GetDirectoryName(path)!).ReadBounded(path, 16); }
        catch (NotAFileException e) { return e.Kind; }
        return FileKind.Regular;
    }

    static void MakePipe(string path)
    {
        using var process = Process.Start(new ProcessStartInfo("mkfifo", path) { RedirectStandardError = true })!;
        // ExitCode can be read only once the process has ended.
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, process.StandardError.ReadToEnd());
    }
}

/// <summary>A table of cases that need links and named pipes as Linux and macOS make them: skipped, with the reason, elsewhere.</summary>
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        // A test with Skip set is reported with this reason and not run, so mkfifo and /dev/zero
        // are not needed there.
        if (OperatingSystem.IsWindows()) Skip = "links and named pipes of this kind are made on Linux and macOS";
    }
}
