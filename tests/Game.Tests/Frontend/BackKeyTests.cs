using TileTiers.Engine;
using TileTiers.Game.Frontend;
using TileTiers.Game.Levels;
using Xunit;

namespace TileTiers.Game.Tests.Frontend;

/// <summary>The back key (Esc) on the home screen and in a level: the notice, and two quick presses to leave.</summary>
public sealed class BackKeyTests : SceneTest
{
    void PressBack()
    {
        world.Input.KeyDown(Key.Back);
        Step();
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.6f, false)]
    public void Two_presses_leave_the_game_only_when_less_than_half_a_second_apart(float gap, bool leaves)
    {
        OpenHome();
        PressBack();
        Assert.False(os.QuitRequested);
        Run(gap - Frame);
        PressBack();
        Assert.Equal(leaves, os.QuitRequested);
        Assert.Equal(new[] { BackKey.ToastEnglish, BackKey.ToastEnglish }, os.Notices);
    }

    [Fact]
    public void In_a_level_the_first_press_also_pauses_and_the_paused_clock_holds_the_window_open()
    {
        var driver = OpenLevel(Track.Easy, 1);
        Run(1f);
        PressBack();
        Assert.True(driver.PausePanel.ActiveSelf);
        Assert.Equal(new[] { BackKey.ToastEnglish }, os.Notices);
        Assert.False(os.QuitRequested);

        Run(5f);
        PressBack();
        Assert.True(os.QuitRequested);
        Assert.Equal(2, os.Notices.Count);
    }

    [Theory]
    [InlineData("en", "Please click BACK again to exit")]
    [InlineData("vi", "Bấm lần nữa để thoát")]
    [InlineData("ja", "もう一回戻るボタンを押してください。")]
    [InlineData("fr", "Please click BACK again to exit")]
    public void The_notice_is_in_the_system_language(string language, string notice)
    {
        os.LanguageCode = language;
        OpenHome();
        PressBack();
        Assert.Equal(notice, os.Notices.Single());
    }
}
