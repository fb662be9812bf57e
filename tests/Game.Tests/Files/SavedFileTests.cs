using System.Text;
using TileTiers.Engine;
using TileTiers.Game.Core;
using Xunit;

namespace TileTiers.Game.Tests.Files;

/// <summary>
/// Damaged and hostile saved files, as the game meets them at start: each is set aside beside the
/// new one under its own name with one log line, what can be used of it is kept, the home screen
/// shows it, and the game plays and saves on.
/// </summary>
public sealed class SavedFileTests : FileTest
{
    const int FiftyMegabytes = 50 * 1024 * 1024;

    /// <summary>What Data.json holds, and the progress the game goes on with.</summary>
    public sealed record DataCase(string Text, bool SetAside, int LevelEasy = 1, int LevelHard = 1, int BestEndless = 0, int BestZumbla = 0, bool SoundOn = true)
    {
        /// <summary>The file's bytes: the text in UTF-8, or bytes that are no text at all.</summary>
        public byte[] Bytes { get; init; } = new UTF8Encoding(false).GetBytes(Text);
    }

    static readonly Dictionary<string, DataCase> DataCases = new()
    {
        ["sound, with spaces and an unknown member"] = new(" {\n \"levelHard\" : 12, \"colour\": \"blue\", \"levelEasy\": 40 }\n", false, 40, 12),
        ["sound, written with a byte-order mark"] = new("\uFEFF{\"levelEasy\":40,\"levelHard\":12}", false, 40, 12),
        ["empty"] = new("", true),
        ["only spaces"] = new("   \n ", true),
        ["truncated"] = new("{\"levelEasy\":40,\"levelHard\":12,\"bestSc", true),
        ["truncated in a number"] = new("{\"levelEasy\":4", true),
        ["not an object"] = new("[40,12]", true),
        ["a bare string"] = new("\"levelEasy\"", true),
        ["nested too deep"] = new(new string('[', 30000) + new string(']', 30000), true),
        ["bytes that are no text"] = new("", true) { Bytes = Enumerable.Range(0, 4000).Select(i => (byte)(i * 37 % 256)).ToArray() },
        ["wrong types, the rest kept"] = new("{\"levelEasy\":\"40\",\"levelHard\":12,\"isSoundOn\":\"no\",\"bestScoreZumbla\":[8]}", true, 1, 12),
        ["every member of the wrong type"] = new("{\"levelEasy\":\"40\",\"levelHard\":true,\"bestScoreEndless\":{},\"bestScoreZumbla\":null,\"isSoundOn\":1,\"isMusicOn\":\"\",\"modeSprite\":2.5}", true),
        ["a number beyond any int"] = new("{\"levelEasy\":99999999999,\"levelHard\":12}", true, 1, 12),
        ["a level beyond any play"] = new("{\"levelEasy\":2147483647,\"levelHard\":12,\"isSoundOn\":false}", true, 1, 12, SoundOn: false),
        ["negative numbers"] = new("{\"levelEasy\":-5,\"levelHard\":0,\"bestScoreEndless\":-10,\"bestScoreZumbla\":30}", true, BestZumbla: 30),
        ["a real number for a level"] = new("{\"levelEasy\":1e400,\"levelHard\":7}", true, 1, 7),
        ["50 MB long"] = new("{\"levelEasy\":40,\"pad\":\"" + new string('x', FiftyMegabytes) + "\"}", true),
    };

    public static TheoryData<string> DataCaseNames => new(DataCases.Keys);

    [Theory]
    [MemberData(nameof(DataCaseNames))]
    public void A_damaged_progress_file_is_set_aside_and_what_can_be_kept_is_played_on(string name)
    {
        var c = DataCases[name];
        File.WriteAllBytes(DataFile, c.Bytes);
        File.WriteAllText(TutorialFile, "{\"hasShowTutorial\":true}");

        Start();

        var data = session.Progress;
        Assert.Equal((c.LevelEasy, c.LevelHard, c.BestEndless, c.BestZumbla, c.SoundOn),
            (data.levelEasy, data.levelHard, data.bestScoreEndless, data.bestScoreZumbla, data.isSoundOn));
        Assert.Equal($"Level {c.LevelEasy}", Shown("Easy track level"));
        Assert.Equal($"Level {c.LevelHard}", Shown("Hard track level"));
        var aside = DataFile + Stamp;
        if (c.SetAside)
        {
            var line = Assert.Single(log.Lines).line;
            Assert.Contains($"\"{DataFile}\"", line);
            Assert.Contains($"\"{aside}\"", line);
            Assert.Equal(c.Bytes, File.ReadAllBytes(aside));
            // The file in its place already holds what the game goes on with.
            Assert.Equal(JsonRecords.Write(data), File.ReadAllText(DataFile));
        }
        else
        {
            Assert.Empty(log.Lines);
            Assert.False(File.Exists(aside));
        }

        // Play goes on, and the next change is saved over the new file, never over the one set aside.
        Game.Press("Sound");
        Assert.Equal(!c.SoundOn, JsonRecords.Read<DataSpec>(File.ReadAllText(DataFile)).isSoundOn);
        WinNextLevel();
        Assert.Equal(c.LevelEasy + 1, JsonRecords.Read<DataSpec>(File.ReadAllText(DataFile)).levelEasy);
        if (c.SetAside) Assert.Equal(c.Bytes.Length, new FileInfo(aside).Length);
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("{\"hasShowTut", true)]
    [InlineData("{\"hasShowTutorial\":\"yes\"}", true)]
    [InlineData("{\"hasShowTutorial\":1}", true)]
    [InlineData("true", true)]
    [InlineData("{\"hasShowTutorial\":true, \"extra\": [1, 2]}", false)]
    public void A_damaged_tutorial_file_is_set_aside_and_the_tutorial_is_shown_again(string text, bool damaged)
    {
        File.WriteAllText(DataFile, "{\"levelEasy\":40}");
        File.WriteAllText(TutorialFile, text);
        var game = Start(closeTutorial: false);

        Assert.Equal(damaged, game.IsShown("Tutorial panel"));
        Assert.Equal(40, session.Progress.levelEasy);
        Assert.Equal(damaged, File.Exists(TutorialFile + Stamp));
        if (damaged) Assert.Equal(text, File.ReadAllText(TutorialFile + Stamp));
        Assert.Equal(damaged ? 1 : 0, log.Lines.Count);
        // Shown once, it is marked seen in the new file.
        Assert.True(JsonRecords.Read<TutorialSpec>(File.ReadAllText(TutorialFile)).hasShowTutorial);
    }

    [Fact]
    public void A_tutorial_file_of_50_megabytes_is_set_aside_unread()
    {
        File.WriteAllText(TutorialFile, "{\"hasShowTutorial\":true,\"pad\":\"" + new string('x', FiftyMegabytes) + "\"}");
        Start();
        Assert.Contains("too large", Assert.Single(log.Lines).line);
        Assert.True(File.Exists(TutorialFile + Stamp));
        Assert.Equal("{\"hasShowTutorial\":true,\"hasShownEndless\":false,\"hasShownZumbla\":false}", File.ReadAllText(TutorialFile));
    }
}
