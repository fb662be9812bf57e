using TileTiers.Engine;
using Xunit;

namespace TileTiers.Desktop.Tests;

/// <summary>The remembered window: read back as written, and the default window for any file that cannot be used.</summary>
[Collection("DevLog")]
public class WindowSettingsTests
{
    const string Path = "/data/Window.json";

    [Fact]
    public void Settings_read_back_as_they_were_written()
    {
        var files = new MemoryFileStore("/data");
        var written = new WindowSettings { width = 720, height = 1280, left = -1900, top = 40, placed = true, fullscreen = true };
        Assert.True(written.Save(files));
        var read = WindowSettings.Load(files);
        Assert.Equal(JsonRecords.Write(written), JsonRecords.Write(read));
        Assert.Equal(Path, files.Writes.Single().path);
    }

    [Theory]
    [InlineData(null, "yet")]
    [InlineData("", "is damaged")]
    [InlineData("{\"width\":720,\"height\":", "is damaged")]
    [InlineData("[1,2,3]", "is damaged")]
    [InlineData("{\"colour\":\"blue\"}", "holds none of its members")]
    [InlineData("{\"width\":50,\"height\":960}", "outside 200")]
    [InlineData("{\"width\":540,\"height\":99999}", "outside 200")]
    public void A_missing_or_unusable_file_gives_the_default_window_with_a_line(string? text, string said)
    {
        var files = new MemoryFileStore("/data");
        if (text != null) files.WriteAllText(Path, text);
        var sink = new DevLog.RecordingSink();
        var previous = DevLog.Sink;
        DevLog.Sink = sink;
        try
        {
            var read = WindowSettings.Load(files);
            Assert.Equal(JsonRecords.Write(new WindowSettings()), JsonRecords.Write(read));
            var line = Assert.Single(sink.Plain);
            Assert.Contains(Path, line);
            Assert.Contains(said, line);
            Assert.Contains("540×960", line);
        }
        finally { DevLog.Sink = previous; }
    }

    static readonly DesktopRect Laptop = new(0, 0, 1366, 768);
    static readonly DesktopRect Big = new(1366, 0, 2560, 1440);

    public static TheoryData<WindowSettings, DesktopRect[], int, int, bool> Placements => new()
    {
        // Where it was, on a display that is still there.
        { new() { width = 540, height = 960, left = 1500, top = 100, placed = true }, new[] { Laptop, Big }, 540, 960, true },
        // Never placed: the system places it.
        { new() { width = 540, height = 960 }, new[] { Laptop, Big }, 540, 960, false },
        // The big display is gone: too tall for the laptop, and its place is off every display.
        { new() { width = 810, height = 1440, left = 1500, top = 0, placed = true }, new[] { Laptop }, 432, 768, false },
        // Its top edge above the display: the title bar could not be grabbed.
        { new() { width = 540, height = 600, left = 100, top = -200, placed = true }, new[] { Laptop }, 540, 600, false },
        // Only a sliver on the display.
        { new() { width = 540, height = 600, left = 1340, top = 100, placed = true }, new[] { Laptop }, 540, 600, false },
        // No display known: the size as it was, the place left to the system.
        { new() { width = 700, height = 900, left = 10, top = 10, placed = true }, Array.Empty<DesktopRect>(), 700, 900, false },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_window_fits_the_displays_there_are_now(WindowSettings settings, DesktopRect[] displays, int width, int height, bool keepsPlace)
    {
        var (w, h, position) = settings.FitTo(displays);
        Assert.Equal((width, height), (w, h));
        Assert.Equal(keepsPlace ? (settings.left, settings.top) : null, position);
    }
}
