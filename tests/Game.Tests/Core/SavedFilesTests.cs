/*
 * Tests the life of the progress and tutorial files, from the first start through later saves,
 * against a file store that can be made to refuse writes or reads. StartHome runs the start-up,
 * which reads the files or creates them; the tests then change the records in memory and save.
 * Three rules run through them: play goes on in memory when the disk fails, a damaged file is
 * moved aside before it is replaced, and a file that cannot be read is left alone. Notices to the
 * player and log lines are counted, because a lasting failure must not be told again and again.
 */
using TileTiers.Engine;
using TileTiers.Game.Core;
using Xunit;

namespace TileTiers.Game.Tests.Core;

public sealed class SavedFilesTests : GameStateTest
{
    /// <summary>
    /// The exact text of the default progress, including member order. A new member in the record
    /// or another default changes this text and the tests that compare with it.
    /// </summary>
    const string FirstData = "{\"levelEasy\":1,\"levelHard\":1,\"bestScoreEndless\":0,\"bestScoreZumbla\":0,\"isSoundOn\":true,\"isMusicOn\":true,\"modeSprite\":1,\"language\":\"system\"}";
    const string FirstTutorial = "{\"hasShowTutorial\":false,\"hasShownEndless\":false,\"hasShownZumbla\":false}";

    /// <summary>
    /// The suffix is made from the wall clock, date then time, and so has to agree with the clock
    /// fixed in the constructor.
    /// </summary>
    const string Aside = ".damaged-20260304-050607";

    public SavedFilesTests()
    {
        // A fixed clock makes the name of a moved file predictable.
        session.Saved.WallClock = () => new DateTime(2026, 3, 4, 5, 6, 7);
    }

    /// <summary>
    /// Loads the home scene with the start-up component in it. Calling it a second time within a
    /// test stands for coming back home in the same run.
    /// </summary>
    void StartHome() => LoadScene(w => w.CreateObject("Init").AddComponent<StartUp>(), "Home");

    [Fact]
    public void The_first_start_writes_both_files_with_the_defaults()
    {
        StartHome();
        Assert.Equal(FirstData, files.ReadAllText("/data/Data.json"));
        Assert.Equal(FirstTutorial, files.ReadAllText("/data/Tutorial.json"));
        Assert.Equal(1, session.Progress.levelEasy);
        Assert.False(session.Tutorial.hasShowTutorial);
        Assert.Equal(1250, world.Tweens.Capacity);
    }

    [Fact]
    public void Touches_are_let_through_once_the_home_scene_starts()
    {
        StartHome();
        // Loading alone does not open the game to touches; it takes one more frame.
        Assert.False(session.TakesTaps);
        world.Step(Frame);
        Assert.True(session.TakesTaps);
    }

    [Fact]
    public void Existing_files_are_read_not_replaced()
    {
        files.WriteAllText("/data/Data.json", "{ \"modeSprite\": 3, \"levelEasy\": 40 }");
        files.WriteAllText("/data/Tutorial.json", "{\"hasShowTutorial\":true}");
        // The two writes that set up the test are recorded as well and have to be forgotten before
        // the start is checked for writes.
        files.Writes.Clear();
        StartHome();
        Assert.Empty(files.Writes);
        Assert.Equal(40, session.Progress.levelEasy);
        Assert.Equal(3, session.Progress.modeSprite);
        Assert.True(session.Progress.isMusicOn); // lacked by the file: the default
        Assert.True(session.Tutorial.hasShowTutorial);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Five ways to be broken: empty text, cut-off JSON, a root that is not an object, a member of
    /// the wrong type, and an object without a single known member. The last is valid JSON, yet it
    /// is not accepted as progress.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"levelEasy\":7,")]
    [InlineData("[1,2]")]
    [InlineData("{\"levelEasy\":\"seven\"}")]
    [InlineData("{\"somethingElse\":1}")]
    public void A_broken_progress_file_is_moved_aside_and_replaced_by_the_defaults_with_one_log_line(string text)
    {
        files.WriteAllText("/data/Data.json", text);
        StartHome();
        Assert.Equal(1, session.Progress.levelEasy);
        Assert.Equal(FirstData, files.ReadAllText("/data/Data.json"));
        Assert.Equal(text, files.ReadAllText("/data/Data.json" + Aside));
        var line = Assert.Single(log.Lines).line;
        Assert.Contains("\"/data/Data.json\"", line);
        Assert.Contains("\"/data/Data.json" + Aside + "\"", line);
        // The damage of one file does not spread: the tutorial record simply gets its defaults.
        Assert.Equal(FirstTutorial, JsonRecords.Write(session.Tutorial));
        Assert.True(session.Saved.CanSave);
    }

    [Fact]
    public void A_broken_tutorial_file_is_moved_aside_as_well_even_when_one_of_that_name_is_there()
    {
        files.WriteAllText("/data/Tutorial.json", "true");
        files.WriteAllText("/data/Tutorial.json" + Aside, "an earlier one");
        StartHome();
        Assert.Equal(FirstTutorial, files.ReadAllText("/data/Tutorial.json"));
        // The name with the plain suffix is taken, so the moved file gets "-2" added and the
        // earlier copy keeps its text.
        Assert.Equal("true", files.ReadAllText("/data/Tutorial.json" + Aside + "-2"));
        Assert.Equal("an earlier one", files.ReadAllText("/data/Tutorial.json" + Aside));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_file_too_large_to_be_progress_is_moved_aside_without_being_read()
    {
        // Valid JSON with a good levelEasy, padded by 100 * 1024 characters, so that only its size
        // can be the reason for refusing it.
        var huge = "{\"levelEasy\":7,\"pad\":\"" + new string('x', 100 * 1024) + "\"}";
        files.WriteAllText("/data/Data.json", huge);
        StartHome();
        Assert.DoesNotContain("/data/Data.json", files.Reads);
        Assert.Equal(1, session.Progress.levelEasy);
        Assert.Equal(FirstData, files.ReadAllText("/data/Data.json"));
        Assert.Equal(huge.Length, files.ReadAllText("/data/Data.json" + Aside).Length);
    }

    [Fact]
    public void Returning_home_does_not_reload_and_the_next_save_wins()
    {
        StartHome();
        session.Progress.levelHard = 9;
        // The disk now says 99 while memory says 9. Coming home keeps the 9, and the next save
        // writes it over the 99.
        files.WriteAllText("/data/Data.json", "{\"levelHard\":99}");
        files.Delete("/data/Tutorial.json");
        StartHome();
        Assert.Equal(9, session.Progress.levelHard);
        // The deleted file was made again by the second start from the record in memory.
        Assert.Equal(FirstTutorial, files.ReadAllText("/data/Tutorial.json"));
        session.Saved.SaveProgress();
        Assert.Contains("\"levelHard\":9", files.ReadAllText("/data/Data.json"));
    }

    [Fact]
    public void A_save_whose_file_has_gone_writes_nothing()
    {
        StartHome();
        // This file was there and then vanished, so the save does not bring it back. A file that a
        // first start failed to create is treated differently and is made by a later save.
        files.Delete("/data/Data.json");
        files.Writes.Clear();
        session.Saved.SaveProgress();
        session.Saved.SaveTutorial();
        Assert.Single(files.Writes);
        Assert.Equal("/data/Tutorial.json", files.Writes[0].path);
    }

    [Fact]
    public void An_unwritable_folder_still_leaves_records_in_memory()
    {
        files.Unwritable = true;
        StartHome();
        Assert.True(session.Saved.HaveBeenRead);
        Assert.Equal(FirstData, JsonRecords.Write(session.Progress));
        Assert.Equal(FirstTutorial, JsonRecords.Write(session.Tutorial));
        Assert.Equal(2, log.Errors.Count()); // the folder's refusal and the game's own line; nothing is tried after it
    }

    [Fact]
    public void A_folder_that_stops_taking_writes_is_told_once_and_play_goes_on_in_memory()
    {
        StartHome();
        files.Unwritable = true;
        session.Progress.levelEasy = 5;

        session.Saved.SaveProgress();
        session.Saved.SaveTutorial();
        session.Saved.SaveProgress();
        StartHome();

        // One notice in spite of three refused saves and a second start.
        Assert.Equal(new[] { SavedFiles.NoticeCannotSave }, os.Notices);
        Assert.True(session.Saved.SavingFails);
        Assert.Equal(5, session.Progress.levelEasy);
        // Every save tried again and was refused (one line each); the game said its own line once.
        Assert.Equal(3, log.Errors.Count(l => l.StartsWith("Cannot write", StringComparison.Ordinal)));
        Assert.Single(log.Errors, l => l.Contains("Progress is kept in memory"));
        // Three refusals by the folder plus the game's own line make four, so the second StartHome
        // logged nothing.
        Assert.Equal(4, log.Errors.Count());
    }

    [Fact]
    public void A_damaged_file_in_a_folder_that_cannot_be_written_is_left_as_it_is()
    {
        files.WriteAllText("/data/Data.json", "{\"levelEasy\":");
        // With a good tutorial file in place, the damaged progress file is the only thing that
        // needs a write.
        files.WriteAllText("/data/Tutorial.json", FirstTutorial);
        // Set only after the files are in place, because the store would refuse these writes too.
        files.Unwritable = true;

        StartHome();

        Assert.Equal("{\"levelEasy\":", files.ReadAllText("/data/Data.json"));
        Assert.False(files.Exists("/data/Data.json" + Aside));
        Assert.Equal(1, session.Progress.levelEasy);
        Assert.Single(os.Notices);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_progress_file_that_cannot_be_read_is_left_untouched_and_the_run_plays_on_in_memory()
    {
        files.WriteAllText("/data/Data.json", "{\"levelEasy\":40}");
        files.WriteAllText("/data/Tutorial.json", FirstTutorial);
        files.MakeUnreadable("/data/Data.json");
        files.Writes.Clear();

        StartHome();
        session.Progress.levelEasy = 2;
        session.Saved.SaveProgress();
        session.Tutorial.hasShowTutorial = true;
        session.Saved.SaveTutorial();

        // The notice differs from the one for a folder that takes no writes, as the old progress
        // still exists here and is just not loaded.
        Assert.Equal(new[] { SavedFiles.NoticeCannotRead }, os.Notices);
        var line = Assert.Single(log.Errors);
        Assert.Contains("\"/data/Data.json\" cannot be read (Permission denied)", line);
        Assert.Contains("left as it is", line);
        // Only the tutorial file is written; the unreadable one is neither moved nor replaced.
        Assert.Equal(new[] { "/data/Tutorial.json" }, files.Writes.Select(w => w.path));
        Assert.Equal(new[] { "/data/Data.json", "/data/Tutorial.json" }, files.ListFiles("/data"));
        // One unreadable file does not switch saving off: the tutorial save above went through.
        Assert.True(session.Saved.CanSave);
    }

    [Fact]
    public void A_refused_save_is_tried_again_and_the_player_hears_when_saving_works_again()
    {
        StartHome();
        files.Unwritable = true;
        session.Progress.levelEasy = 5;
        session.Saved.SaveProgress();
        Assert.True(session.Saved.SavingFails);

        files.Unwritable = false;
        session.Progress.levelEasy = 6;
        session.Saved.SaveProgress();
        // The second successful save must not repeat the notice; only the change from failing to
        // working is told.
        session.Saved.SaveProgress();

        Assert.Equal(new[] { SavedFiles.NoticeCannotSave, SavedFiles.NoticeSavingAgain }, os.Notices);
        Assert.False(session.Saved.SavingFails);
        Assert.Contains("\"levelEasy\":6", files.ReadAllText("/data/Data.json"));
        Assert.Single(log.Plain, l => l.Contains("saving works again"));
    }

    [Fact]
    public void Files_a_first_start_could_not_make_are_made_by_the_next_save_that_can_write()
    {
        files.Unwritable = true;
        StartHome();
        // Nothing was created, so the saves below have no file to replace and must make both.
        Assert.Empty(files.ListFiles("/data"));

        files.Unwritable = false;
        session.Progress.levelEasy = 3;
        session.Saved.SaveProgress();
        session.Saved.SaveTutorial();

        // The save carries the value changed in memory meanwhile, not the defaults of the failed
        // start.
        Assert.Contains("\"levelEasy\":3", files.ReadAllText("/data/Data.json"));
        Assert.Equal(FirstTutorial, files.ReadAllText("/data/Tutorial.json"));
        Assert.Equal(SavedFiles.NoticeSavingAgain, os.Notices.Last());
    }

    [Fact]
    public void A_damaged_file_left_in_place_while_the_folder_refused_writes_is_moved_aside_before_it_is_written_over()
    {
        files.WriteAllText("/data/Data.json", "{\"levelEasy\":");
        files.WriteAllText("/data/Tutorial.json", FirstTutorial);
        files.Unwritable = true;
        StartHome();

        files.Unwritable = false;
        session.Saved.SaveProgress();

        // The save does late what the start could not: it moves the damaged text aside first and
        // writes afterwards. In the other order the player's old text would be lost.
        Assert.Equal("{\"levelEasy\":", files.ReadAllText("/data/Data.json" + Aside));
        Assert.Equal(FirstData, files.ReadAllText("/data/Data.json"));
    }
}
