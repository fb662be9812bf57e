using TileTiers.Engine;
using TileTiers.Game.Frontend;
using Xunit;

namespace TileTiers.Game.Tests.Frontend;

/// <summary>Labels that carry a Vietnamese text show it on a Vietnamese system only.</summary>
public sealed class TranslationTests : SceneTest
{
    string TextOf(string name) => world.Objects.First(o => o.Name == name).GetComponent<UIText>()!.Text;

    [Theory]
    [InlineData("en", "Match the tiles, clear the board", "Play", "Got it!", "Done")]
    [InlineData("vi", "Ghép các ô giống nhau, dọn sạch bàn", "Chơi", "Đã hiểu!", "Xong")]
    [InlineData("ja", "Match the tiles, clear the board", "Play", "Got it!", "Done")]
    public void The_home_screen_and_its_panels_speak_Vietnamese_on_a_Vietnamese_system(string language, string tagline, string play, string ok, string done)
    {
        os.LanguageCode = language;
        OpenHome(keepTutorial: true);
        Run(5.2f);
        TapButton("Tutorial OK");
        TapButton("Pictures");
        Assert.Equal(tagline, TextOf("Tagline"));
        Assert.Equal(play, TextOf("Easy track play label"));
        Assert.Equal(ok, TextOf("Tutorial OK label"));
        Assert.Equal(done, TextOf("Chooser done label"));
        Assert.Equal("TileTiers", TextOf("Title"));
    }

    [Fact]
    public void A_label_without_a_Vietnamese_text_keeps_its_own_and_a_text_without_a_label_is_reported()
    {
        os.LanguageCode = "vi";
        world.RegisterScene("Labels", w =>
        {
            var canvas = w.CreateCanvas();
            w.CreateText("Kept", canvas, new(0.5f), default, new(400, 80), "Level 3", 40, Color.White).GameObject.AddComponent<VietnameseLabel>();
            w.CreateObject("Bare").AddComponent<VietnameseLabel>().Label = "Chơi";
        });
        world.LoadSceneNow("Labels");
        Step();
        Assert.Equal("Level 3", TextOf("Kept"));
        Assert.Contains(log.Errors, e => e.Contains("\"Bare\""));
    }
}
