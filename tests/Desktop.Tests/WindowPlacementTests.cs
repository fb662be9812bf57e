/*
 * Runs the game as a process on a throwaway data folder to check how it restores and saves its
 * window. Each test skips without a display, then hands RunWith the text for Window.json. RunWith
 * waits for a clean exit and returns the screenshot's size, which stands for the window's, with
 * the settings text left on disk. The class shares a collection with WindowTests, so xUnit does
 * not run the two in parallel.
 */
using StbImageSharp;
using Xunit;

namespace TileTiers.Desktop.Tests;

/// <summary>The real window opens as the settings file in the data folder says, and writes it back when the game closes.</summary>
[Xunit.Collection(GameProcesses.Name)]
public class WindowPlacementTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    static (int width, int height, string settings, GameProcess.Outcome run) RunWith(string? settings, bool verbose = false)
    {
        var data = Path.Combine(Path.GetTempPath(), $"tiletiers-data-{Guid.NewGuid():N}");
        var shot = Path.Combine(data, "shot.png");
        Directory.CreateDirectory(data);
        try
        {
            // With null no Window.json is written, so the game starts without remembered settings.
            if (settings != null) File.WriteAllText(Path.Combine(data, "Window.json"), settings);
            File.WriteAllText(Path.Combine(data, "Tutorial.json"), "{\"hasShowTutorial\":true}");
            var arguments = new[] { "--data-dir", data, "--screenshot", shot, "--after", "0.5" };
            var run = GameProcess.Run(verbose ? arguments.Append("--verbose") : arguments, needsWindow: true, Timeout);
            // Checked before the screenshot is read, so a failed start shows the game's own output
            // instead of a missing file.
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
            // The settings are read after the game has exited and before the finally block deletes
            // the folder.
            return (image.Width, image.Height, File.ReadAllText(Path.Combine(data, "Window.json")), run);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [SkippableFact]
    public void A_remembered_window_opens_at_its_size_and_is_written_back_at_the_end()
    {
        var why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        var (width, height, settings, _) = RunWith("{\"width\":600,\"height\":800,\"left\":40,\"top\":30,\"placed\":true,\"fullscreen\":false}");
        Assert.Equal((600, 800), (width, height));
        Assert.Contains("\"width\":600,\"height\":800", settings);
        Assert.Contains("\"fullscreen\":false", settings);
    }

    [SkippableFact]
    public void A_damaged_settings_file_opens_the_default_window_with_a_line_and_is_replaced()
    {
        var why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        // The JSON breaks off after a readable width of 600, yet 540×960 is expected: nothing is
        // salvaged from a damaged file.
        var (width, height, settings, run) = RunWith("{\"width\":600,", verbose: true);
        Assert.Equal((540, 960), (width, height));
        Assert.Contains("Window.json\" is damaged", run.Output);
        Assert.StartsWith("{\"width\":540,\"height\":960,", settings);
    }
}
