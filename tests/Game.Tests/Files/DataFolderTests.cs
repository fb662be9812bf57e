/*
 * Drives a whole game on a data folder that refuses writes, holds folders where files belong, or
 * cannot be created. Each test first puts the disk into its state, since the game reads it while
 * starting, and then calls Start. All but the damaged-file test go on to WinNextLevel, which moves
 * the easy track one level on, and compare the level held in session.Progress with what stands on
 * disk. The notices and the captured log show what was reported.
 */
using TileTiers.Engine;
using TileTiers.Game.Core;
using Xunit;

namespace TileTiers.Game.Tests.Files;

/// <summary>
/// A data folder the game cannot write, or cannot have at all: the progress that is there is read
/// and played, the player is told once that it cannot be saved, nothing already there is changed,
/// and play goes on in memory.
/// </summary>
public sealed class DataFolderTests : FileTest
{
    /// <summary>
    /// Level 3 differs from the 1 a fresh start gives, so seeing it on the home screen proves this
    /// text was read.
    /// </summary>
    const string Progress = "{\"levelEasy\":3,\"levelHard\":5,\"bestScoreEndless\":12,\"bestScoreZumbla\":0,\"isSoundOn\":true,\"isMusicOn\":false,\"modeSprite\":2}";

    [ReadOnlyFolderFact]
    public void A_read_only_folder_with_progress_in_it_is_played_from_and_left_as_it_is()
    {
        File.WriteAllText(DataFile, Progress);
        File.WriteAllText(TutorialFile, "{\"hasShowTutorial\":true}");
        // Locked last, as the two files could not be created afterwards. The lock covers the
        // folder's entries, not the contents of existing files, so the text compared below also
        // catches a write in place.
        MakeReadOnly(DataFolder);

        Start();
        Assert.Equal("Level 3", Shown("Easy track level"));
        WinNextLevel();

        Assert.Equal(4, session.Progress.levelEasy);
        Assert.Equal(Progress, File.ReadAllText(DataFile));
        Assert.Single(Game.Os.Notices, n => n == SavedFiles.NoticeCannotSave);
        Assert.Contains(log.Errors, l => l.Contains(DataFile));
        Assert.Equal(new[] { "Data.json", "Tutorial.json" }, Directory.GetFiles(DataFolder).Select(Path.GetFileName).Order());
    }

    [ReadOnlyFolderFact]
    public void A_first_start_in_a_read_only_folder_plays_from_the_defaults_in_memory()
    {
        MakeReadOnly(DataFolder);

        Start(closeTutorial: false);
        Assert.True(Game.IsShown("Tutorial panel"));
        Game.RunUntil(() => Game.IsShown("Tutorial OK"), 6f, "the tutorial's OK button");
        Game.Press("Tutorial OK");
        WinNextLevel();

        Assert.Equal(2, session.Progress.levelEasy);
        Assert.Empty(Directory.GetFiles(DataFolder));
        Assert.Single(Game.Os.Notices, n => n == SavedFiles.NoticeCannotSave);
    }

    [ReadOnlyFolderFact]
    public void A_damaged_file_in_a_read_only_folder_is_left_where_it_is()
    {
        File.WriteAllText(DataFile, "{\"levelEasy\":-3,\"levelHard\":5}");
        MakeReadOnly(DataFolder);

        Start();
        // Members are judged one by one: -3 is out of range and gives way to the default 1, while
        // the valid 5 beside it is kept.
        Assert.Equal((1, 5), (session.Progress.levelEasy, session.Progress.levelHard));
        Assert.Equal("{\"levelEasy\":-3,\"levelHard\":5}", File.ReadAllText(DataFile));
        Assert.Single(Directory.GetFiles(DataFolder));
        Assert.Contains(log.Plain, l => l.Contains("levelEasy is -3") && l.Contains("left as it is"));
    }

    [Fact]
    public void A_data_folder_under_a_regular_file_is_reported_and_play_goes_on_in_memory()
    {
        var file = Path.Combine(root, "not-a-folder");
        File.WriteAllText(file, "a regular file");
        // No folder can be made beneath a regular file, whatever the user's rights, so this test
        // needs no lock and runs as a plain fact.
        var folder = Path.Combine(file, "TileTiers");

        Start(dataFolder: folder);
        WinNextLevel();

        Assert.Equal(2, session.Progress.levelEasy);
        Assert.Equal("a regular file", File.ReadAllText(file));
        Assert.Contains(log.Errors, l => l.Contains("Cannot create the data folder"));
        Assert.Single(Game.Os.Notices, n => n == SavedFiles.NoticeCannotSave);
    }

    [Fact]
    public void Saved_files_that_are_folders_are_not_touched_and_play_goes_on_in_memory()
    {
        Directory.CreateDirectory(DataFile);
        Directory.CreateDirectory(TutorialFile);
        File.WriteAllText(Path.Combine(DataFile, "inside"), "kept");

        Start();
        WinNextLevel();

        Assert.Equal(2, session.Progress.levelEasy);
        Assert.Equal("kept", File.ReadAllText(Path.Combine(DataFile, "inside")));
        Assert.True(Directory.Exists(TutorialFile));
        // The folder itself takes writes: the player hears that the saved files cannot be read, once.
        Assert.Single(Game.Os.Notices, n => n == SavedFiles.NoticeCannotRead);
        Assert.DoesNotContain(SavedFiles.NoticeCannotSave, Game.Os.Notices);
        Assert.Contains(log.Errors, l => l.Contains($"\"{DataFile}\" is a folder, not a file"));
        Assert.Contains(log.Errors, l => l.Contains($"\"{TutorialFile}\" is a folder, not a file"));
        // GetFiles lists no folders, so the two planted ones do not count; a temporary file left
        // behind would.
        Assert.Empty(Directory.GetFiles(DataFolder));
    }
}
