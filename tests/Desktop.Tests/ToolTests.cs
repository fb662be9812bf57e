/*
 * Runs the game as a separate process with tool arguments and judges it from outside, by exit
 * code, console output, written files and screenshots. Each test that needs files makes its own
 * temporary folder, puts the data folder inside it and deletes it all in a finally block. Tests
 * that open a window first ask whether a display can be had and are skipped if not; the terminal
 * tools run without one. The shared collection keeps these tests from running in parallel with
 * others.
 */
using StbImageSharp;
using Xunit;

namespace TileTiers.Desktop.Tests;

/// <summary>The level-design tools as a designer starts them: the editor in the window, the others in the terminal.</summary>
[Xunit.Collection(GameProcesses.Name)]
public class ToolTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    /// <summary>
    /// The random name keeps runs apart. The folder starts empty, without the solution file that
    /// marks a project, and the caller must delete it.
    /// </summary>
    static string TempProject()
    {
        var root = Path.Combine(Path.GetTempPath(), $"tiletiers-project-{Guid.NewGuid():N}");
        Directory.CreateDirectory(root);
        return root;
    }

    [SkippableFact]
    public void The_editor_opens_a_level_of_the_project_and_shows_its_tiles()
    {
        var why = GameProcess.WhyNoDisplay();
        // Skipping throws, so it comes before the temporary folder is made and leaves nothing to
        // clean up.
        Skip.If(why != null, why);
        var root = TempProject();
        var shot = Path.Combine(root, "editor.png");
        try
        {
            // The editor for Easy levels looks for them here under the project root; the file name
            // 1 matches the --level argument below.
            var folder = Path.Combine(root, "Assets", "Resources", "LevelDesign", "Easy");
            Directory.CreateDirectory(folder);
            // A row of six tiles across the middle of the bottom layer.
            File.WriteAllText(Path.Combine(folder, "1.json"), "{\"matrix0\":[37,38,39,40,41,42],\"matrix1\":[],\"matrix2\":[],\"matrix3\":[],\"matrix4\":[],\"matrix5\":[]}");

            var run = GameProcess.Run(new[] { "--tool", "editor-easy", "--project-root", root, "--level", "1", "--data-dir", Path.Combine(root, "data"), "--screenshot", shot, "--after", "1" }, needsWindow: true, Timeout);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            // Asking for RGB fixes the layout at three bytes a pixel, whatever channels the
            // screenshot has, and the loop below steps by three on that basis.
            var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
            Assert.Equal((540, 960), (image.Width, image.Height));
            // The bottom layer's colour (a teal, #2FA89A) fills the marked cells.
            var teal = 0;
            // Each channel may be up to 23 away from the layer colour, so red passes from 24 to
            // 70. This allows for blending and shading without matching other hues.
            for (var i = 0; i < image.Data.Length; i += 3)
                if (Math.Abs(image.Data[i] - 0x2F) < 24 && Math.Abs(image.Data[i + 1] - 0xA8) < 24 && Math.Abs(image.Data[i + 2] - 0x9A) < 24) teal++;
            // Allows 800 pixels for each of the six tiles, about 28 × 28, so 4800 matches are not
            // enough and 4801 are.
            Assert.True(teal > 6 * 800, $"only {teal} pixels of the layer colour");
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    [Fact]
    public void The_generator_writes_every_level_file_of_the_catalogue_into_the_project()
    {
        var root = TempProject();
        try
        {
            // The generator writes only into a folder that is the project.
            File.WriteAllText(Path.Combine(root, "TileTiers.sln"), "");
            Directory.CreateDirectory(Path.Combine(root, "Assets", "Resources", "LevelDesign"));
            // Runs after the marker file and the level folder exist. No window is needed, so this
            // test is not skipped on a machine without a display.
            var run = GameProcess.Run(new[] { "--tool", "level-generate", "--project-root", root, "--data-dir", Path.Combine(root, "data") }, needsWindow: false, Timeout);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            foreach (var (layout, count) in new[] { ("Easy", 131), ("Medium", 87), ("Hard", 58), ("Master", 25) })
                Assert.Equal(count, Directory.GetFiles(Path.Combine(root, "Assets", "Resources", "LevelDesign", layout), "*.json").Length);
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    [Fact]
    public void The_report_says_so_when_the_project_has_no_levels()
    {
        var root = TempProject();
        try
        {
            var run = GameProcess.Run(new[] { "--tool", "level-report", "--project-root", root, "--data-dir", Path.Combine(root, "data") }, needsWindow: false, Timeout);
            // An empty project is reported as a failure to the calling shell, while the
            // explanation goes to standard output.
            Assert.Equal(1, run.ExitCode);
            Assert.Contains("No level folders", run.Output);
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    [SkippableTheory]
    [InlineData("pack-checker")]
    [InlineData("logo")]
    public void The_asset_tools_open_in_the_window_and_show_their_pictures(string tool)
    {
        var why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        var root = TempProject();
        var shot = Path.Combine(root, tool + ".png");
        try
        {
            var run = GameProcess.Run(new[] { "--tool", tool, "--data-dir", Path.Combine(root, "data"), "--screenshot", shot, "--after", "1" }, needsWindow: true, Timeout);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
            Assert.Equal((540, 960), (image.Width, image.Height));
            // The pack's or the title's pictures make a many-coloured screen, not only flat panels.
            var colours = new HashSet<int>();
            // Keeps the top five bits of each channel and packs them into 15, so tiny differences
            // in shade do not count as new colours. A pixel of 255, 128, 0 becomes 31 << 10 | 16
            // << 5 = 32256.
            for (var i = 0; i < image.Data.Length; i += 3) colours.Add(image.Data[i] >> 3 << 10 | image.Data[i + 1] >> 3 << 5 | image.Data[i + 2] >> 3);
            Assert.True(colours.Count > 2000, $"only {colours.Count} colours");
            // The exit code alone is not enough: as the log test shows, a run can log errors and
            // still exit with 0.
            Assert.DoesNotContain("[error]", run.Errors);
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    [SkippableFact]
    public void The_log_goes_to_the_console_and_to_a_fresh_log_file_in_the_data_folder_with_errors_marked()
    {
        var why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        var root = TempProject();
        var data = Path.Combine(root, "data");
        var logFile = Path.Combine(data, "TileTiers.log");
        try
        {
            Directory.CreateDirectory(data);
            // An old line is planted first, so the test can tell a log that was started afresh
            // from one that was appended to.
            File.WriteAllText(logFile, "a line of the run before\n");
            // A folder that is not the project and a level it does not have: two error lines, then the screenshot's plain one.
            var run = GameProcess.Run(new[] { "--tool", "editor-easy", "--project-root", root, "--level", "9", "--data-dir", data, "--screenshot", Path.Combine(root, "x.png"), "--after", "0.5" }, needsWindow: true, Timeout);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var lines = File.ReadAllLines(logFile);
            Assert.DoesNotContain("a line of the run before", lines);
            // Assert.Single fails on no match as well as on two, so each message must be logged
            // exactly once. It returns the whole line, whose prefix and console stream are checked
            // below.
            var notProject = Assert.Single(lines, l => l.Contains("is not the TileTiers project"));
            var noLevel = Assert.Single(lines, l => l.Contains("No level 9 to open"));
            var saved = Assert.Single(lines, l => l.Contains("Screenshot saved to"));
            Assert.StartsWith("[error] ", notProject);
            Assert.StartsWith("[error] ", noLevel);
            Assert.StartsWith("Screenshot saved to", saved);
            // The same text as in the file, prefix included, must appear on the console: errors on
            // the error stream, plain lines on standard output.
            Assert.Contains(noLevel, run.Errors);
            Assert.Contains(saved, run.Output);
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    [Fact]
    public void Help_gives_every_tool_a_line_of_its_own()
    {
        var run = GameProcess.Run(new[] { "--help" }, needsWindow: false, Timeout);

        Assert.Equal(0, run.ExitCode);
        var lines = run.Output.Split('\n');
        foreach (var tool in new[] { "editor-easy", "editor-medium", "editor-hard", "editor-master", "level-report", "level-generate", "pack-checker", "logo" })
        {
            // The space after the name stops a longer name with the same beginning from matching,
            // and guarantees that something follows on the line.
            var line = Assert.Single(lines, l => l.TrimStart().StartsWith(tool + " ", StringComparison.Ordinal));
            // For logo the trimmed line must exceed 24 characters. Padding between name and
            // summary counts towards that.
            Assert.True(line.Trim().Length > tool.Length + 20, $"no summary for {tool}: \"{line}\"");
        }
    }
}
