/*
 * Checks that the texts on screen follow the language in os.LanguageCode or the one saved from the
 * language panel. Some tests compare chosen labels with their exact words. Others sweep all texts
 * of a scene against Translations, and one compares the translations with their English source.
 * The language is set before a screen is opened because texts are put in as the screen is built,
 * which is also why ChooseLanguage ends with a new home screen.
 */
using System.Text.RegularExpressions;
using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend.Language;
using TileTiers.Game.Levels;
using Xunit;

namespace TileTiers.Game.Tests.Frontend;

/// <summary>Every text a player sees comes in the player's language: the system's, or the one chosen on the home screen.</summary>
public sealed class TranslationTests : ScoreModeTest
{
    /// <summary>
    /// Finds the object by name whether it is shown or hidden, so a label can be read after its
    /// panel has closed. A name that is missing throws.
    /// </summary>
    string TextOf(string name) => world.Objects.First(o => o.Name == name).GetComponent<UIText>()!.Text;

    [Theory]
    [InlineData("en", "Match the tiles, clear the board", "Play", "Got it!", "Done", "Level 1", "English")]
    [InlineData("vi", "Ghép các ô giống nhau, dọn sạch bàn", "Chơi", "Đã hiểu!", "Xong", "Cấp 1", "Tiếng Việt")]
    [InlineData("ja", "同じ絵をそろえて、盤を空にしよう", "プレイ", "わかった！", "決定", "レベル 1", "日本語")]
    [InlineData("fr", "Match the tiles, clear the board", "Play", "Got it!", "Done", "Level 1", "English")]
    public void The_home_screen_and_its_panels_speak_the_system_language(string language, string tagline, string play, string ok, string done,
        string level, string languageButton)
    {
        os.LanguageCode = language;
        OpenHome(keepTutorial: true);
        // The tutorial's OK button appears only after five seconds, and the top bar with Pictures
        // stays hidden until the tutorial is closed, so the order of these steps matters.
        Run(5.2f);
        TapButton("Tutorial OK");
        TapButton("Pictures");
        Assert.Equal(tagline, TextOf("Tagline"));
        Assert.Equal(play, TextOf("Easy track play label"));
        Assert.Equal(ok, TextOf("Tutorial OK label"));
        Assert.Equal(done, TextOf("Chooser done label"));
        Assert.Equal(level, TextOf("Easy track level"));
        Assert.Equal(languageButton, TextOf("Language label"));
        // The game's name is the one text here that stays the same in each language.
        Assert.Equal("TileTiers", TextOf("Title"));
    }

    /// <summary>Each scene opened as a player opens it, then every panel and part shown at once.</summary>
    public static TheoryData<string, string> ScenesAndLanguages()
    {
        // Pairs each language with each of the five scenes, so a failure names the one pair that
        // broke.
        var data = new TheoryData<string, string>();
        foreach (var language in Languages.All)
            foreach (var scene in new[] { "Home", "Easy", "Hard", "Endless", "Zumbla" })
                data.Add(language, scene);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesAndLanguages))]
    public void Every_worded_text_a_player_can_see_comes_from_the_translations(string language, string scene)
    {
        os.LanguageCode = language;
        switch (scene)
        {
            case "Home": OpenHome(keepTutorial: true); break;
            case "Easy": OpenLevel(Track.Easy, 3); break;
            case "Hard": OpenLevel(Track.Hard, 2); break;
            case "Endless": OpenEndless(); break;
            case "Zumbla": OpenZumbla(); break;
        }
        Run(0.5f);
        // Hidden panels put their texts in when first shown: show everything.
        foreach (var o in world.Objects.ToList()) o.SetActive(true);
        // Gives the panels just switched on a frame to put their texts in before these are read.
        Step();

        // Texts without a letter, such as a bare score, need no translation and are passed over.
        // The rest must be known to Translations in this language, and those that are not are
        // listed with their object's name, so a failure says where to look.
        var foreign = world.Objects.Select(o => o.GetComponent<UIText>()).OfType<UIText>()
            .Where(t => t.Text.Any(char.IsLetter) && !Translations.IsTranslation(t.Text, language))
            .Select(t => $"{t.GameObject.Name}: \"{t.Text}\"").ToList();
        Assert.Empty(foreign);
    }

    [Fact]
    public void Every_text_has_its_Vietnamese_and_Japanese_form_with_the_same_numbers_to_fill()
    {
        // The slots are sorted because a translation may need another word order: "{1} of {0}" and
        // "{0}: {1}" both give "{0},{1}". Repeated slots stay in the list, so their number must
        // agree as well.
        static string Slots(string format) => string.Join(",", Regex.Matches(format, @"\{\d+\}").Select(m => m.Value).Order());
        foreach (var english in Translations.EnglishTexts)
            foreach (var language in new[] { Languages.Vietnamese, Languages.Japanese })
            {
                var translated = Translations.Translate(english, language);
                Assert.False(string.IsNullOrWhiteSpace(translated), $"\"{english}\" has no {language} form");
                Assert.Equal(Slots(english), Slots(translated));
            }
    }

    /// <summary>The language panel opened from the foot of the home list and a choice pressed; the home screen is built anew.</summary>
    void ChooseLanguage(string value)
    {
        // The language button stands at the foot of the list and has to be scrolled to first. The
        // steps at the end let the choice take effect and the new home screen be built.
        ScrollHomeListTo("Language");
        TapButton("Language");
        TapButton("Language " + value);
        Step();
        Step();
    }

    [Fact]
    public void The_language_chosen_at_home_is_saved_and_an_older_settings_file_follows_the_system()
    {
        // An older file, written before the language setting existed.
        files.WriteAllText("/data/Data.json", "{\"levelEasy\":4,\"levelHard\":1,\"bestScoreEndless\":0,\"bestScoreZumbla\":0," +
            "\"isSoundOn\":true,\"isMusicOn\":true,\"modeSprite\":1}");
        // The file above has no language member, so the system's Vietnamese must be used, with the
        // level 4 that the file does hold.
        os.LanguageCode = "vi";
        OpenHome();
        Assert.Equal("Cấp 4", TextOf("Easy track level"));

        ChooseLanguage("ja");
        Assert.Equal("レベル 4", TextOf("Easy track level"));
        Assert.Equal("ja", SavedData.language);
        // Saving the language must not lose the progress that came from the older file.
        Assert.Equal(4, SavedData.levelEasy);

        // A new run on an English system keeps the choice; "system" gives the system's back.
        Restart();
        // The system's language now differs from the saved one, so the Japanese label can only
        // come from the saved choice.
        os.LanguageCode = "en";
        OpenHome();
        Assert.Equal("レベル 4", TextOf("Easy track level"));
        ChooseLanguage(Languages.System);
        Assert.Equal("Level 4", TextOf("Easy track level"));
        Assert.Equal(Languages.System, SavedData.language);
    }

    [Fact]
    public void Notices_are_given_in_the_player_s_language()
    {
        os.LanguageCode = "ja";
        OpenHome();
        world.Input.KeyDown(Key.Back);
        Step();
        Assert.Equal("もう一度Escキーを押すと終了します", os.Notices.Last());
        // Asked for directly, without a level being skipped, to check that the level number is
        // filled into the Japanese sentence.
        Assert.Equal("レベル 7 を読み込めなかったので、飛ばしました。", SkippedLevels.NoticeFor(world, 7));
    }
}
