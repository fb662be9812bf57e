using System.Text.RegularExpressions;
using Xunit;

namespace TileTiers.Desktop.Tests;

/// <summary>
/// The built game, in its window, started on hostile files and folders: it plays, says what was
/// wrong in its log, keeps what it could, and ends as asked (the screenshot saved, exit code 0).
/// </summary>
public sealed class HostileFilesProcessTests : IDisposable
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    readonly string root = Path.Combine(Path.GetTempPath(), $"tiletiers-hostile-{Guid.NewGuid():N}");

    public HostileFilesProcessTests() => Directory.CreateDirectory(root);

    public void Dispose() => Directory.Delete(root, recursive: true);

    string Data => Path.Combine(root, "data");

    static void Succeeded(GameProcess.Outcome run) => Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");

    [SkippableFact]
    public void Damaged_progress_and_window_settings_of_50_megabytes_open_the_game_and_are_replaced_whole()
    {
        var why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Data, "Data.json"), "{\"levelEasy\":-5,\"levelHard\":3}");
        File.WriteAllText(Path.Combine(Data, "Window.json"), "{\"width\":720,\"pad\":\"" + new string('x', 50 * 1024 * 1024) + "\"}");
        var shot = Path.Combine(root, "home.png");

        var run = GameProcess.Run(new[] { "--data-dir", Data, "--screenshot", shot, "--after", "0.5" }, needsWindow: true, Timeout);

        Succeeded(run);
        Assert.True(File.Exists(shot));
        Assert.Contains("levelEasy is -5", run.Output);
        Assert.Contains("too large to be window settings", run.Output);
        Assert.Single(Directory.GetFiles(Data, "Data.json.damaged-*"));
        Assert.Contains("\"levelEasy\":1,\"levelHard\":3", File.ReadAllText(Path.Combine(Data, "Data.json")));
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

        // The first waits on the home screen while the second wins a level.
        var first = Task.Run(() => GameProcess.Run(new[] { "--data-dir", Data, "--after", "6" }, needsWindow: true, Timeout));
        for (var i = 0; i < 200 && !File.Exists(Path.Combine(Data, "TileTiers.log")); i++) Thread.Sleep(50);
        var second = GameProcess.Run(new[] { "--scene", "GameEasy", "--data-dir", Data, "--autoplay-interval", "0.05", "--after", "4" },
            needsWindow: true, Timeout);

        Succeeded(first.Result);
        Succeeded(second);
        Assert.Contains("Another TileTiers is running with the data folder", second.Output);
        Assert.DoesNotContain("Cannot write", second.Errors);
        Assert.Contains("level won; the track goes on at level 2", second.Output);
        Assert.Matches(new Regex("^\\{\"levelEasy\":1[,}]"), File.ReadAllText(Path.Combine(Data, "Data.json")));
        Assert.DoesNotContain("Another TileTiers", File.ReadAllText(Path.Combine(Data, "TileTiers.log")));
        Assert.Empty(Directory.GetFiles(Data, "*.tmp"));
        Assert.Empty(Directory.GetFiles(Data, "*.damaged-*"));

        // Once the first has ended, the folder is free again.
        var third = GameProcess.Run(new[] { "--data-dir", Data, "--after", "0.5" }, needsWindow: true, Timeout);
        Succeeded(third);
        Assert.DoesNotContain("Another TileTiers", third.Output);
    }

    [SkippableFact]
    public void A_read_only_data_folder_keeps_its_progress_and_the_game_says_once_that_it_cannot_save()
    {
        var why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        var source = Path.Combine(root, "source");
        Directory.CreateDirectory(source);
        const string Saved = "{\"levelEasy\":1,\"levelHard\":6}";
        File.WriteAllText(Path.Combine(source, "Data.json"), Saved);
        File.WriteAllText(Path.Combine(source, "Tutorial.json"), "{\"hasShowTutorial\":true}");
        Directory.CreateDirectory(Data);
        // A real read-only file system: an owner's permission bits would not stop a root test run.
        Skip.IfNot(Command("mount", "--bind", source, Data) && Command("mount", "-o", "remount,bind,ro", Data),
            "no read-only mount can be made here (needs root and mount rights)");
        try
        {
            var run = GameProcess.Run(new[] { "--scene", "GameEasy", "--data-dir", Data, "--autoplay-interval", "0.05", "--after", "4" },
                needsWindow: true, Timeout);

            Succeeded(run);
            Assert.Contains("level won; the track goes on at level 2", run.Output);
            Assert.Contains("Cannot write the log file", run.Errors);
            Assert.Single(Regex.Matches(run.Errors, "Progress is kept in memory for this run"));
            Assert.Equal(Saved, File.ReadAllText(Path.Combine(source, "Data.json")));
            Assert.Equal(new[] { "Data.json", "Tutorial.json" }, Directory.GetFiles(source).Select(Path.GetFileName).Order());
        }
        finally { Command("umount", Data); }
    }

    static bool Command(string name, params string[] arguments)
    {
        try
        {
            var start = new System.Diagnostics.ProcessStartInfo(name) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in arguments) start.ArgumentList.Add(a);
            using var process = System.Diagnostics.Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    [SkippableFact]
    public void A_copy_of_the_game_with_a_picture_and_a_level_file_damaged_plays_past_them()
    {
        var why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        var game = Path.Combine(root, "game");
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
        for (var i = 40; i < bytes.Length; i++) bytes[i] = (byte)(i * 131 % 251);
        File.WriteAllBytes(bar, bytes);
        File.Delete(Path.Combine(resources, "UI", "IconPause.png"));
        File.Delete(Path.Combine(resources, "LevelDesign", "Easy", "1.json"));
        var shot = Path.Combine(root, "level.png");

        var run = GameProcess.Run(new[] { "--scene", "GameEasy", "--data-dir", Data, "--screenshot", shot, "--after", "2" }, needsWindow: true, Timeout, gameFolder: game);

        Succeeded(run);
        Assert.True(File.Exists(shot));
        Assert.Contains("Cannot load the picture", run.Errors);
        Assert.Contains("UI/IconPause", run.Errors);
        Assert.Contains("LevelDesign/Easy/1", run.Errors);
        Assert.Contains("it counts as won", run.Output);
        Assert.Contains("\"levelEasy\":2", File.ReadAllText(Path.Combine(Data, "Data.json")));
    }
}
