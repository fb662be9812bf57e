/*
 * Puts broken, oversized or non-file window settings on a real disk and checks what
 * WindowSettings.Load and Save make of them. xUnit builds a new instance for each case, so each
 * has its own folder and its own recording sink. DevLog.Sink is static: the constructor swaps it
 * and Dispose puts the old one back, while the shared "DevLog" collection keeps
 * WindowSettingsTests from running at the same time. Cases are looked up by name in two
 * dictionaries, and loaded settings are compared with the defaults through their written JSON.
 */
using System.Text;
using TileTiers.Engine;
using Xunit;

namespace TileTiers.Desktop.Tests;

/// <summary>
/// Hostile window settings on disk: every one gives a window that opens (the default one, with a
/// line naming the file and why, unless the file is sound), and the settings are written whole
/// again when the game closes.
/// </summary>
[Collection("DevLog")]
public sealed class WindowSettingsHostileTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), $"tiletiers-window-{Guid.NewGuid():N}");
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the sink that was there
    /// before the swap.
    /// </summary>
    readonly DevLog.ISink previous = DevLog.Sink;
    readonly DevLog.RecordingSink sink = new();

    public WindowSettingsHostileTests()
    {
        Directory.CreateDirectory(folder);
        DevLog.Sink = sink;
    }

    public void Dispose()
    {
        // Restored before the folder is deleted, so a failing delete cannot leave later tests
        // writing to this sink.
        DevLog.Sink = previous;
        Directory.Delete(folder, recursive: true);
    }

    string FilePath => Path.Combine(folder, WindowSettings.FileName);

    /// <summary>
    /// Each name maps to the file's bytes and a fragment that the logged line must contain. The
    /// bytes of "bytes that are no text" begin 0, 91, 182, 17; 182 is a UTF-8 continuation byte
    /// with no lead byte before it, so the file is not valid UTF-8.
    /// </summary>
    static readonly Dictionary<string, (byte[] bytes, string said)> Hostile = new()
    {
        ["truncated"] = (Utf8("{\"width\":720,\"height\":1280,\"le"), "is damaged"),
        ["empty"] = (Utf8(""), "is damaged"),
        ["a width that is text"] = (Utf8("{\"width\":\"720\",\"height\":1280}"), "is damaged"),
        ["fullscreen as a number"] = (Utf8("{\"width\":720,\"height\":1280,\"fullscreen\":1}"), "is damaged"),
        ["an array"] = (Utf8("[720,1280]"), "is damaged"),
        ["a number beyond any int"] = (Utf8("{\"width\":72000000000,\"height\":1280}"), "is damaged"),
        ["a huge window"] = (Utf8("{\"width\":2000000000,\"height\":2000000000}"), "outside 200"),
        ["a negative size"] = (Utf8("{\"width\":-540,\"height\":-960}"), "outside 200"),
        ["nested too deep"] = (Utf8(new string('[', 2000) + new string(']', 2000)), "is damaged"),
        ["bytes that are no text"] = (Enumerable.Range(0, 3000).Select(i => (byte)(i * 91 % 256)).ToArray(), "is damaged"),
        ["50 MB long"] = (Utf8("{\"width\":720,\"pad\":\"" + new string(' ', 50 * 1024 * 1024) + "\"}"), "too large"),
    };

    /// <summary>
    /// Only the names travel as theory data; the test fetches the bytes itself, so the 50 MB case
    /// is not passed around as an argument.
    /// </summary>
    public static TheoryData<string> HostileNames => new(Hostile.Keys);

    static byte[] Utf8(string text) => new UTF8Encoding(false).GetBytes(text);

    [Theory]
    [MemberData(nameof(HostileNames))]
    public void A_hostile_file_opens_the_default_window_with_a_line_and_is_written_whole_at_the_close(string name)
    {
        File.WriteAllBytes(FilePath, Hostile[name].bytes);
        var files = new DiskFileStore(folder);

        var read = WindowSettings.Load(files);

        Assert.Equal(JsonRecords.Write(new WindowSettings()), JsonRecords.Write(read));
        // Single both demands exactly one line and returns it. It runs before the save and second
        // load below, so it counts only what the first load said.
        var line = Assert.Single(sink.Lines).line;
        Assert.Contains(FilePath, line);
        Assert.Contains(Hostile[name].said, line);
        // 700 differs from the default width of 540, so reading it back proves that the save
        // replaced the hostile file and did not just fall back to defaults again.
        read.width = 700;
        Assert.True(read.Save(files));
        Assert.Equal(700, WindowSettings.Load(files).width);
    }

    [Fact]
    public void A_window_left_on_a_display_left_of_the_first_is_kept_with_its_negative_place()
    {
        // A negative place is legal where a negative size is not, so all six values must come back
        // unchanged and nothing may be logged.
        File.WriteAllText(FilePath, "{\"width\":720,\"height\":1280,\"left\":-1900,\"top\":-40,\"placed\":true,\"fullscreen\":true}");
        var read = WindowSettings.Load(new DiskFileStore(folder));
        Assert.Equal((720, 1280, -1900, -40, true, true), (read.width, read.height, read.left, read.top, read.placed, read.fullscreen));
        Assert.Empty(sink.Lines);
    }

    [Fact]
    public void Settings_that_are_a_folder_give_the_default_window_and_a_close_that_cannot_save_says_so()
    {
        Directory.CreateDirectory(FilePath);
        var files = new DiskFileStore(folder);

        var read = WindowSettings.Load(files);

        Assert.Equal(JsonRecords.Write(new WindowSettings()), JsonRecords.Write(read));
        // The save reports failure by its return value alone; the single line asserted below shows
        // that it logs nothing more.
        Assert.False(read.Save(files));
        // One line, from the load, says what stands there and what the game does about it.
        var line = Assert.Single(sink.Lines);
        Assert.True(line.isError);
        Assert.Contains($"\"{FilePath}\" is a folder, not a file", line.line);
        Assert.Contains("is not kept", line.line);
        Assert.DoesNotContain("yet", line.line);
        Assert.True(Directory.Exists(FilePath));
    }

    /// <summary>
    /// Each action gets the settings path and the path of a sound file outside the folder, and puts
    /// something other than a plain file at the first. The sound file holds 700×900, so a load that
    /// followed the link to it would not match the defaults.
    /// </summary>
    static readonly Dictionary<string, Action<string, string>> NotFiles = new()
    {
        ["a link to /dev/zero"] = (file, _) => File.CreateSymbolicLink(file, "/dev/zero"),
        ["a link to a file elsewhere"] = (file, outside) => File.CreateSymbolicLink(file, outside),
        ["a link to nowhere"] = (file, outside) => File.CreateSymbolicLink(file, outside + ".gone"),
        ["a named pipe"] = (file, _) => Assert.True(Commands.Succeeds("mkfifo", file)),
    };

    public static TheoryData<string> NotFileNames => new(NotFiles.Keys);

    [SkippableTheory]
    [MemberData(nameof(NotFileNames))]
    public void Settings_that_are_no_plain_file_are_neither_read_nor_written_through(string name)
    {
        Skip.If(OperatingSystem.IsWindows(), "links and named pipes of this kind are made on Linux and macOS");
        // Lies beside the test folder, not in it, so Dispose does not remove it and the finally
        // block must.
        var outside = Path.Combine(folder, "..", $"tiletiers-outside-{Guid.NewGuid():N}.json");
        File.WriteAllText(outside, "{\"width\":700,\"height\":900}");
        try
        {
            NotFiles[name](FilePath, outside);
            // The link's target, or null for the pipe. Compared again after the refused save to
            // show that a link was not replaced by a file.
            var link = new FileInfo(FilePath).LinkTarget;
            var files = new DiskFileStore(folder);

            var read = WindowSettings.Load(files);

            Assert.Equal(JsonRecords.Write(new WindowSettings()), JsonRecords.Write(read));
            read.width = 800;
            var line = Assert.Single(sink.Errors);
            Assert.Contains($"\"{FilePath}\" is a ", line);
            Assert.Contains("not a file", line);
            Assert.False(read.Save(files));
            Assert.Single(sink.Lines);
            Assert.Equal(link, new FileInfo(FilePath).LinkTarget);
            Assert.Equal("{\"width\":700,\"height\":900}", File.ReadAllText(outside));
            // A refused save must not leave a temporary file behind either.
            Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        }
        finally { File.Delete(outside); }
    }

}
