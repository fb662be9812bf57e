/*
 * Runs the built game as a child process and judges it from outside, by its exit code, its error
 * text and the files in a temporary data folder. The refused scene needs no window, so that test
 * runs without a display, while the other skips when there is none. Cleanup sits in finally
 * blocks, so a failed assertion still removes the folder.
 */
using Xunit;

namespace TileTiers.Desktop.Tests;

/// <summary>The game's own start: the home screen by default, and a level scene straight from the command line.</summary>
[Xunit.Collection(GameProcesses.Name)]
public sealed class LevelWindowTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    /// <summary>
    /// Makes only a path, not a folder, which is why the cleanup asks whether it exists first.
    /// </summary>
    static string TempFolder(string kind) => Path.Combine(Path.GetTempPath(), $"tiletiers-{kind}-{Guid.NewGuid():N}");

    [Fact]
    public void A_level_scene_that_is_not_the_saved_levels_layout_ends_with_code_2_and_names_the_right_one()
    {
        var data = TempFolder("data");
        try
        {
            // The data folder is new and no level is named, so the scene is judged against a fresh
            // start.
            var run = GameProcess.Run(new[] { "--scene", "GameMedium", "--data-dir", data }, needsWindow: false, Timeout);
            Assert.Equal(2, run.ExitCode);
            Assert.Contains("GameEasy", run.Errors);
        }
        finally { if (Directory.Exists(data)) Directory.Delete(data, recursive: true); }
    }

    [SkippableFact]
    public void The_play_command_opens_the_home_screen_and_a_trial_level_writes_nothing()
    {
        var why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        var data = TempFolder("data");
        var shot = TempFolder("shot") + ".png";
        try
        {
            var home = GameProcess.Run(new[] { "--data-dir", data, "--screenshot", shot, "--after", "0.5" }, needsWindow: true, Timeout);
            Assert.True(home.ExitCode == 0, $"exit {home.ExitCode}\n{home.Output}\n{home.Errors}");
            Assert.True(File.Exists(Path.Combine(data, "Data.json")));
            // The baseline for the trial run, which gets the same data folder and must leave this
            // text unchanged.
            var saved = File.ReadAllText(Path.Combine(data, "Data.json"));

            var trial = GameProcess.Run(new[] { "--scene", "GameHard", "--level", "9", "--data-dir", data, "--autoplay-interval", "0.05", "--after", "2" },
                needsWindow: true, Timeout);
            Assert.True(trial.ExitCode == 0, $"exit {trial.ExitCode}\n{trial.Output}\n{trial.Errors}");
            Assert.Equal(saved, File.ReadAllText(Path.Combine(data, "Data.json")));
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
            if (File.Exists(shot)) File.Delete(shot);
        }
    }
}
