/*
 * Runs the built game through GameProcess on data folders and game files that a test has spoiled,
 * and judges it by its exit code, its console output and the files it leaves behind. Some tests
 * set their scene inline; the others are entries of Rows, which one theory takes through Prepare,
 * the run and Check. xUnit makes a new instance for each test case, so the root folder and the
 * mounted flag belong to one case alone. Dispose deletes the root, so whatever was mounted inside
 * it has to be unmounted before the test method returns. Cases skip themselves where the display,
 * the rights or the tools they need are missing.
 */
using System.Text.RegularExpressions;
using Xunit;

namespace TileTiers.Desktop.Tests;

/// <summary>
/// The built game, in its window, started on hostile files and folders: it plays, says what was
/// wrong in its log, keeps what it could, and ends as asked (the screenshot saved, exit code 0).
/// </summary>
[Xunit.Collection(GameProcesses.Name)]
public sealed class HostileFilesProcessTests : IDisposable
{
    /// <summary>
    /// A run that takes longer is killed and raises a TimeoutException, so a game that hangs fails
    /// its test.
    /// </summary>
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    /// <summary>
    /// Inside the temp folder because GameProcess refuses a rooted data folder anywhere else; the
    /// new Guid keeps cases apart.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), $"tiletiers-hostile-{Guid.NewGuid():N}");

    public HostileFilesProcessTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Only the root exists at first: a test that puts files in here creates the folder itself,
    /// otherwise that is left to the game.
    /// </summary>
    string Data => Path.Combine(root, "data");

    static void Succeeded(GameProcess.Outcome run) => Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");

    [SkippableFact]
    public void Damaged_progress_and_window_settings_of_50_megabytes_open_the_game_and_are_replaced_whole()
    {
        var why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        Directory.CreateDirectory(Data);
        // One value out of range beside a good one: the checks below expect levelEasy back at 1
        // and levelHard still at 3, so only the bad value is replaced.
        File.WriteAllText(Path.Combine(Data, "Data.json"), "{\"levelEasy\":-5,\"levelHard\":3}");
        // Well-formed JSON with 52,428,800 characters of padding, so that its size is what gets it
        // refused.
        File.WriteAllText(Path.Combine(Data, "Window.json"), "{\"width\":720,\"pad\":\"" + new string('x', 50 * 1024 * 1024) + "\"}");
        var shot = Path.Combine(root, "home.png");

        var run = GameProcess.Run(new[] { "--data-dir", Data, "--screenshot", shot, "--after", "0.5" }, needsWindow: true, Timeout);

        Succeeded(run);
        Assert.True(File.Exists(shot));
        // What the game did about them is a development line: in the log file, not on the player's console.
        var log = File.ReadAllText(Path.Combine(Data, "TileTiers.log"));
        Assert.Contains("levelEasy is -5", log);
        Assert.Contains("too large to be window settings", log);
        // The damaged record is set aside under a new name, once, and not simply overwritten.
        Assert.Single(Directory.GetFiles(Data, "Data.json.damaged-*"));
        Assert.Contains("\"levelEasy\":1,\"levelHard\":3", File.ReadAllText(Path.Combine(Data, "Data.json")));
        // A length under 200 bytes shows that the huge file was really replaced, not just passed
        // over.
        Assert.True(new FileInfo(Path.Combine(Data, "Window.json")).Length < 200);
    }

    [SkippableFact]
    public void A_data_folder_under_a_regular_file_is_reported_and_the_game_plays_without_saving()
    {
        var why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        var file = Path.Combine(root, "a-file");
        File.WriteAllText(file, "in the way");
        var shot = Path.Combine(root, "home.png");

        // A folder cannot be made beneath a regular file by any user, so this fails for root too,
        // where permission bits would not.
        var run = GameProcess.Run(new[] { "--data-dir", Path.Combine(file, "TileTiers"), "--screenshot", shot, "--after", "0.5" }, needsWindow: true, Timeout);

        Succeeded(run);
        Assert.True(File.Exists(shot));
        Assert.Contains("Cannot write the log file", run.Errors);
        Assert.Contains("Cannot create the data folder", run.Errors);
        Assert.Equal("in the way", File.ReadAllText(file));
    }

    [SkippableFact]
    public void A_second_game_on_a_data_folder_in_use_plays_without_saving_over_the_first()
    {
        var why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Data, "Data.json"), "{\"levelEasy\":1}");

        // The first waits on the home screen, its first frame drawn, until the second has won a level.
        using var running = GameProcess.StartLive(new[] { "--data-dir", Data, "--timing" });
        // The second game starts only after this line, when the first is known to be up and
        // running on the folder.
        Assert.True(running.WaitForLine("first frame drawn", Timeout), "the first game did not show its first frame");
        var second = GameProcess.Run(new[] { "--scene", "GameEasy", "--data-dir", Data, "--autoplay-interval", "0.05", "--after", "4" },
            needsWindow: true, Timeout);
        // Stopped only after the second has ended, so the folder was in use for the whole of that
        // run; the files are read after both are gone.
        var first = running.Stop(Timeout);

        Succeeded(first);
        Succeeded(second);
        Assert.Contains("Another TileTiers is running with the data folder", second.Output);
        Assert.DoesNotContain("Cannot write", second.Errors);
        Assert.Contains("level won; the track goes on at level 2", second.Output);
        // The second game went on to level 2, yet the file still says 1, so its win was not saved.
        // The class [,}] keeps 10 or 12 from passing as 1 and allows both the short record written
        // above and a longer one that starts the same way.
        Assert.Matches(new Regex("^\\{\"levelEasy\":1[,}]"), File.ReadAllText(Path.Combine(Data, "Data.json")));
        // The log in the folder is the first game's; the second's notice must not have got into
        // it.
        Assert.DoesNotContain("Another TileTiers", File.ReadAllText(Path.Combine(Data, "TileTiers.log")));
        Assert.Empty(Directory.GetFiles(Data, "*.tmp"));
        Assert.Empty(Directory.GetFiles(Data, "*.damaged-*"));

        // Once the first has ended, the folder is free again.
        var third = GameProcess.Run(new[] { "--data-dir", Data, "--after", "0.5", "--verbose" }, needsWindow: true, Timeout);
        Succeeded(third);
        Assert.DoesNotContain("Another TileTiers", third.Output);
    }

    [SkippableFact]
    public void A_read_only_data_folder_keeps_its_progress_and_the_game_says_once_that_it_cannot_save()
    {
        var why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        // The files live here and are shown at the data folder through the mount. This side stays
        // writable and readable, so the checks can look at the files without going through the
        // mount.
        var source = Path.Combine(root, "source");
        Directory.CreateDirectory(source);
        const string Saved = "{\"levelEasy\":1,\"levelHard\":6}";
        File.WriteAllText(Path.Combine(source, "Data.json"), Saved);
        File.WriteAllText(Path.Combine(source, "Tutorial.json"), "{\"hasShowTutorial\":true}");
        Directory.CreateDirectory(Data);
        // A real read-only file system: an owner's permission bits would not stop a root test run.
        Skip.IfNot(Commands.Succeeds("mount", "--bind", source, Data) && Commands.Succeeds("mount", "-o", "remount,bind,ro", Data),
            "no read-only mount can be made here (needs root and mount rights)");
        try
        {
            var run = GameProcess.Run(new[] { "--scene", "GameEasy", "--data-dir", Data, "--autoplay-interval", "0.05", "--after", "4" },
                needsWindow: true, Timeout);

            Succeeded(run);
            // The win still counts while the game runs, although the file checked below stays at
            // level 1.
            Assert.Contains("level won; the track goes on at level 2", run.Output);
            Assert.Contains("Cannot write the log file", run.Errors);
            Assert.Single(Regex.Matches(run.Errors, "Progress is kept in memory for this run"));
            Assert.Equal(Saved, File.ReadAllText(Path.Combine(source, "Data.json")));
            // An exact list, so a log, a lock or a temporary file left in the folder would fail
            // it.
            Assert.Equal(new[] { "Data.json", "Tutorial.json" }, Directory.GetFiles(source).Select(Path.GetFileName).Order());
        }
        finally { Commands.Succeeds("umount", Data); }
    }


    [SkippableFact]
    public void A_copy_of_the_game_with_a_picture_and_a_level_file_damaged_plays_past_them()
    {
        var why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        var game = Path.Combine(root, "game");
        // Real copies, not links: the files overwritten and deleted below would otherwise be the
        // build's own.
        foreach (var from in Directory.EnumerateFiles(GameProcess.BuiltGame, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(game, Path.GetRelativePath(GameProcess.BuiltGame, from));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(from, to);
        }
        var resources = Path.Combine(game, "Resources");
        // The top bar's picture keeps its header (so its size is known) but the rest is noise.
        var bar = Path.Combine(resources, "UI", "BarTop.png");
        var bytes = File.ReadAllBytes(bar);
        // The noise is the same in each run: byte 40 becomes 40 * 131 % 251 = 220, and the
        // remainder, at most 250, always fits a byte.
        for (var i = 40; i < bytes.Length; i++) bytes[i] = (byte)(i * 131 % 251);
        File.WriteAllBytes(bar, bytes);
        File.Delete(Path.Combine(resources, "UI", "IconPause.png"));
        // The data folder is new, so play starts at easy level 1, the very one removed here; it
        // counts as won, which is why the saved record is expected to say 2.
        File.Delete(Path.Combine(resources, "LevelDesign", "Easy", "1.json"));
        var shot = Path.Combine(root, "level.png");

        var run = GameProcess.Run(new[] { "--scene", "GameEasy", "--data-dir", Data, "--screenshot", shot, "--after", "2" }, needsWindow: true, Timeout, gameFolder: game);

        Succeeded(run);
        Assert.True(File.Exists(shot));
        Assert.Contains("Cannot load the picture", run.Errors);
        Assert.Contains("UI/IconPause", run.Errors);
        Assert.Contains("LevelDesign/Easy/1", run.Errors);
        Assert.Contains("it counts as won", File.ReadAllText(Path.Combine(Data, "TileTiers.log")));
        Assert.Contains("\"levelEasy\":2", File.ReadAllText(Path.Combine(Data, "Data.json")));
    }

    /// <summary>
    /// Progress3 and Progress6 differ only in levelEasy, so comparing the whole text of a file
    /// tells which record it holds and that nothing else in it has changed.
    /// </summary>
    const string Progress3 = "{\"levelEasy\":3,\"levelHard\":1,\"bestScoreEndless\":0,\"bestScoreZumbla\":0,\"isSoundOn\":true,\"isMusicOn\":true,\"modeSprite\":1,\"language\":\"system\"}";
    const string Progress6 = "{\"levelEasy\":6,\"levelHard\":1,\"bestScoreEndless\":0,\"bestScoreZumbla\":0,\"isSoundOn\":true,\"isMusicOn\":true,\"modeSprite\":1,\"language\":\"system\"}";
    const string Kept = "kept as it was";

    // The rows read the game's development lines on its console (--verbose): where the data folder
    // refuses the log file, or its disk fills up, the console is the only place that has them all.

    /// <summary>Plays one easy level to its win, then ends.</summary>
    static readonly string[] WinALevel = { "--scene", "GameEasy", "--autoplay-interval", "0.05", "--after", "4", "--verbose" };

    /// <summary>
    /// Names no scene and plays nothing, for rows that are about what happens when the game opens
    /// its files.
    /// </summary>
    static readonly string[] OpenHome = { "--after", "0.5", "--verbose" };

    /// <summary>
    /// One row of the hostile files and places: what is put in the data folder (the reason the row
    /// cannot be run here, or null), how the game is started, and what must hold once it has ended.
    /// </summary>
    internal sealed record Row(Func<HostileFilesProcessTests, string?> Prepare, string[] Arguments, Action<HostileFilesProcessTests, GameProcess.Outcome> Check,
        bool AsNobody = false);

    /// <summary>
    /// The key is the name the test case runs under. The entries are static, so their functions are
    /// handed the test instance to reach its folders. Static fields are set in the order they are
    /// written: WinALevel and OpenHome must stay above this table, or its rows would get null for
    /// their arguments.
    /// </summary>
    static readonly Dictionary<string, Row> Rows = new()
    {
        ["1 Data.json cannot be read by the player"] = new(t =>
        {
            // Root can read a file whatever its mode, so the game has to run as another user, and
            // only root can hand the folder over and switch.
            if (!OperatingSystem.IsLinux() || Environment.UserName != "root" || !Commands.Succeeds("setpriv", "--version"))
                return "switching to an unprivileged user needs Linux, root and setpriv";
            t.Write("Data.json", Progress3);
            File.SetUnixFileMode(t.In("Data.json"), UnixFileMode.None);
            // Done after the file is written, so that it changes owner together with the folder:
            // the player owns both, yet mode None keeps even the owner from reading the file.
            return Commands.Succeeds("chown", "-R", "65534:65534", t.Data) ? null : "the data folder cannot be given to user 65534";
        }, WinALevel, (t, run) =>
        {
            // Level 2 and not 4: the saved level 3 could not be read, so the run began at level 1.
            Assert.Contains("level won; the track goes on at level 2", run.Output);
            Assert.Single(Regex.Matches(run.Errors, Regex.Escape($"\"{t.In("Data.json")}\" cannot be read (Permission denied): it is left as it is")));
            // The test itself still runs as root and can read the file in spite of its mode.
            Assert.Equal(Progress3, File.ReadAllText(t.In("Data.json")));
            if (OperatingSystem.IsLinux()) Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(t.In("Data.json")));
            Assert.Empty(Directory.GetFiles(t.Data, "*.damaged-*"));
            Assert.Contains("this run ends with {\"levelEasy\":2,", run.Errors);
        }, AsNobody: true),

        ["2 the data folder's disk is full"] = new(t =>
        {
            // A file system of 64 KiB just for this folder, so that filling it up leaves the
            // machine's own disk alone.
            if (!Commands.Succeeds("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", t.Data)) return "no tmpfs can be mounted here (needs root and mount rights)";
            // Set as soon as the mount is there, so the test's finally undoes it even when a later
            // step throws.
            t.mounted = true;
            t.Write("Data.json", Progress3);
            t.Write("Tutorial.json", "{\"hasShowTutorial\":true}");
            // Comes last: once the disk is full, the saved files would no longer fit.
            FillUp(t.In("filler"));
            return null;
        }, WinALevel, (t, run) =>
        {
            Assert.Contains("level won; the track goes on at level 4", run.Output);
            Assert.Contains("No space left on device", run.Errors);
            Assert.Matches("The log file .* lacks the last [0-9]+ lines? of this run", run.Errors);
            Assert.Contains("this run ends with {\"levelEasy\":4,", run.Errors);
            // The old record must survive a save that found no room. It is read from the small
            // file system itself, which is unmounted only after this check.
            Assert.Equal(Progress3, File.ReadAllText(t.In("Data.json")));
            Assert.Empty(Directory.GetFiles(t.Data, "*.tmp"));
        }),

        ["4 a run killed between writing its temporary file and the rename"] = new(t =>
        {
            t.Write("Data.json", Progress3);
            // A complete record under the temporary name, as a run leaves it when it dies just
            // before the rename; the Tutorial file below is cut off in the middle and cannot be
            // used.
            t.Write("Data.json.tmp", Progress6);
            t.Write("Tutorial.json", "{\"hasShowTutorial\":true}");
            t.Write("Tutorial.json.0123456789abcdef0123456789abcdef.tmp", "{\"hasShowTut");
            var then = new DateTime(2026, 2, 1, 12, 0, 0, DateTimeKind.Utc);
            // The times are set after the writing, which would change them again. The temporary
            // file is made 5 seconds newer, and that is what lets its level 6 take the place of
            // level 3.
            File.SetLastWriteTimeUtc(t.In("Data.json"), then);
            File.SetLastWriteTimeUtc(t.In("Data.json.tmp"), then.AddSeconds(5));
            return null;
        }, OpenHome, (t, run) =>
        {
            Assert.Contains("Data.json.tmp\" holds a complete record newer than", run.Output);
            Assert.Contains("Tutorial.json.0123456789abcdef0123456789abcdef.tmp\" is left from a save that was cut short: it is removed", run.Output);
            Assert.Equal(Progress6, File.ReadAllText(t.In("Data.json")));
            Assert.Empty(Directory.GetFiles(t.Data, "*.tmp"));
        }),

        ["5 Data.json and Window.json are links to /dev/zero"] = new(t =>
        {
            // Reading /dev/zero never comes to an end, so a game that followed the link and read
            // it whole would not finish in time.
            File.CreateSymbolicLink(t.In("Data.json"), "/dev/zero");
            File.CreateSymbolicLink(t.In("Window.json"), "/dev/zero");
            return null;
        }, OpenHome, (t, run) =>
        {
            Assert.Contains($"\"{t.In("Data.json")}\" is a link, not a file", run.Errors);
            Assert.Contains($"\"{t.In("Window.json")}\" is a link, not a file", run.Errors);
            // The links are still there with their old target: the game neither removed nor
            // replaced them.
            Assert.Equal("/dev/zero", new FileInfo(t.In("Data.json")).LinkTarget);
            Assert.Equal("/dev/zero", new FileInfo(t.In("Window.json")).LinkTarget);
        }),

        ["6 Data.json and Window.json are named pipes"] = new(t =>
        {
            // Opening a pipe to read normally waits for a writer, and here there is none, so a
            // plain open would hang until the timeout.
            Assert.True(Commands.Succeeds("mkfifo", t.In("Data.json"), t.In("Window.json")));
            return null;
        }, OpenHome, (t, run) =>
        {
            Assert.Contains($"\"{t.In("Data.json")}\" is a named pipe, not a file", run.Errors);
            Assert.Contains($"\"{t.In("Window.json")}\" is a named pipe, not a file", run.Errors);
            Assert.Empty(Directory.GetFiles(t.Data, "*.damaged-*"));
        }),

        ["7 TileTiers.log and TileTiers.lock are links"] = new(t =>
        {
            File.CreateSymbolicLink(t.In("TileTiers.log"), t.Outside);
            // This link points to a file that does not exist; creating the lock file through it
            // would make one outside the data folder, which the last check of this row rules out.
            File.CreateSymbolicLink(t.In("TileTiers.lock"), t.Outside + ".lock");
            return null;
        }, OpenHome, (t, run) =>
        {
            Assert.Contains($"Cannot write the log file \"{t.In("TileTiers.log")}\": it is a link, not a file, and is left as it is.", run.Errors);
            Assert.Contains("was a link: the link is removed", run.Errors);
            Assert.Equal(t.Outside, new FileInfo(t.In("TileTiers.log")).LinkTarget);
            // The two links are treated differently: the log's is left alone, the lock's is
            // removed. LinkTarget is null for a path that is not a link.
            Assert.Null(new FileInfo(t.In("TileTiers.lock")).LinkTarget);
            Assert.False(File.Exists(t.Outside + ".lock"));
        }),

        ["8 a stale Data.json.tmp is a link"] = new(t =>
        {
            t.Write("Data.json", Progress3);
            // A save that wrote to this name through the link would overwrite the outside file,
            // which the theory compares after each row.
            File.CreateSymbolicLink(t.In("Data.json.tmp"), t.Outside);
            return null;
        }, WinALevel, (t, run) =>
        {
            Assert.Contains("level won; the track goes on at level 4", run.Output);
            Assert.Contains("Data.json.tmp\" is left from a save that was cut short and is a link: it is removed", run.Output);
            // Renaming the link itself over Data.json would have turned the record into a link.
            Assert.Null(new FileInfo(t.In("Data.json")).LinkTarget);
            Assert.Contains("\"levelEasy\":4,", File.ReadAllText(t.In("Data.json")));
            Assert.Empty(Directory.GetFileSystemEntries(t.Data, "*.tmp"));
        }),
    };

    /// <summary>
    /// The theory takes a name and looks the row up, since a public method cannot have a parameter
    /// of the internal type Row.
    /// </summary>
    public static TheoryData<string> RowNames => new(Rows.Keys);

    bool mounted;

    /// <summary>
    /// Beside the data folder but inside the root: a target for the links whose text must not
    /// change, deleted with the rest.
    /// </summary>
    string Outside => Path.Combine(root, "outside.txt");

    string In(string name) => Path.Combine(Data, name);

    void Write(string name, string text) => File.WriteAllText(In(name), text);

    /// <summary>
    /// The built game on each hostile file or place: it starts, plays, never hangs, ends with exit
    /// code 0, writes nothing outside its data folder and loses nothing the player had saved.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(RowNames))]
    public void A_hostile_file_or_place_neither_crashes_nor_hangs_the_game_nor_costs_saved_progress(string name)
    {
        var why = GameProcess.WhyNoDisplay() ?? (OperatingSystem.IsWindows() ? "links, pipes and mounts of this kind are made on Linux" : null);
        Skip.If(why != null, why);
        var row = Rows[name];
        Directory.CreateDirectory(Data);
        File.WriteAllText(Outside, Kept);
        try
        {
            // Inside the try because Prepare may already have mounted something when it fails or
            // gives a reason to skip.
            var cannot = row.Prepare(this);
            Skip.If(cannot != null, cannot);
            // User and group 65534 without further groups, the same owner Prepare gave the data
            // folder to.
            var wrapper = row.AsNobody ? new[] { "setpriv", "--reuid=65534", "--regid=65534", "--clear-groups" } : null;

            var run = GameProcess.Run(new[] { "--data-dir", Data }.Concat(row.Arguments), needsWindow: true, Timeout, wrapper: wrapper);

            Succeeded(run);
            row.Check(this, run);
            Assert.Equal(Kept, File.ReadAllText(Outside));
        }
        finally
        {
            if (mounted) Commands.Succeeds("umount", Data);
        }
    }

    /// <summary>Writes into a new file until the disk takes no more.</summary>
    static void FillUp(string path)
    {
        // With no buffer each block goes straight to the disk, so a full disk shows in the Write
        // below and not later, when the stream is closed. CreateNew stands outside the try, so a
        // file already there is an error and not taken for a full disk.
        using var filler = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[1024];
        // The exception is the only way out of the loop; on the 64 KiB file system it comes after
        // at most 64 blocks.
        try { while (true) filler.Write(block); }
        catch (IOException) { }
    }
}
