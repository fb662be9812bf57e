using TileTiers.Engine;
using TileTiers.Game.Core;
using TileTiers.Game.Frontend;
using TileTiers.Game.Levels;
using TileTiers.Game.Scenes;
using Xunit;

namespace TileTiers.Game.Tests.Scenes;

/// <summary>
/// The hard track's clock as the player reads and hears it: the seconds left beside the bar, the
/// bar's colours at a quarter and a tenth of the time, and a tick each second of the last ten.
/// </summary>
public sealed class ClockFaceTests : SceneTest
{
    const string Tick = "oneshot " + SoundPaths.Tick;

    // The hard track's first level has 36 tiles: 72 seconds on its clock.
    const int FirstLevelSeconds = 72;

    UIText SecondsLabel => Find("Seconds left").GetComponent<UIText>()!;

    int Ticks => audio.Calls.Count(c => c == Tick);

    /// <summary>Steps until the clock shows at most <paramref name="seconds"/> left (or ten minutes of game time have passed).</summary>
    void RunUntilLeft(float seconds)
    {
        for (var i = 0; i < 36000 && Driver.SecondsLeft > seconds; i++) Step();
        Assert.True(Driver.SecondsLeft <= seconds, $"the clock stood at {Driver.SecondsLeft} s");
    }

    [Theory]
    [InlineData(288, "4:48")]
    [InlineData(72, "1:12")]
    [InlineData(60, "1:00")]
    [InlineData(59, "0:59")]
    [InlineData(9, "0:09")]
    [InlineData(0, "0:00")]
    public void Seconds_read_as_minutes_and_seconds(int seconds, string shown) =>
        Assert.Equal(shown, ClockFace.Format(seconds));

    [Fact]
    public void The_number_counts_the_whole_seconds_left_with_the_bar_and_stands_still_in_a_pause()
    {
        var driver = OpenLevel(Track.Hard, 1);
        Assert.Equal(FirstLevelSeconds, driver.ClockSeconds);
        Assert.Equal("1:12", SecondsLabel.Text);
        // Seconds after the level opened, and what the clock shows then: the bar starts after one second,
        // and a second is shown until it has fully run out.
        var checkpoints = new (float at, string shown)[]
        {
            (0.5f, "1:12"), (1.5f, "1:12"), (2.5f, "1:11"), (13.5f, "1:00"), (14.5f, "0:59"),
            (63.5f, "0:10"), (71.5f, "0:02"), (72.5f, "0:01"),
        };
        var elapsed = 0f;
        foreach (var (at, shown) in checkpoints)
        {
            Run(at - elapsed);
            elapsed = at;
            Assert.Equal(shown, SecondsLabel.Text);
            Assert.Equal(driver.SecondsLeft / driver.ClockSeconds, driver.ClockBar!.FillAmount, 2);
        }

        TapButton("Pause");
        var left = driver.SecondsLeft;
        world.Run(30f, 0.25f);
        Assert.Equal("0:01", SecondsLabel.Text);
        Assert.Equal(left, driver.SecondsLeft);
        TapButton("Continue");
        Run(0.6f);
        Assert.True(driver.IsLost);
        Assert.Equal("0:00", SecondsLabel.Text);
        Assert.False(driver.IsClockRunning);
    }

    [Fact]
    public void The_bar_turns_amber_at_a_quarter_of_the_time_and_red_at_a_tenth_the_number_red_with_it()
    {
        var driver = OpenLevel(Track.Hard, 1);
        var bar = driver.ClockBar!;
        // (the share of the time left at which the look changes, the bar's colour and the number's from then on)
        var changes = new (float share, Color bar, Color number)[]
        {
            (ClockFace.AmberShare, Palette.Gold, Palette.Ink),
            (ClockFace.RedShare, Palette.Coral, Palette.Coral),
        };
        Assert.Equal(Palette.Mint, bar.Color);
        Assert.Equal(Palette.Ink, SecondsLabel.Color);
        var before = (bar: bar.Color, number: SecondsLabel.Color);
        foreach (var (share, barColour, numberColour) in changes)
        {
            var at = share * driver.ClockSeconds;
            // The frame before the threshold still has the earlier look; the frame that reaches it has the new one.
            RunUntilLeft(at + 0.05f);
            while (driver.SecondsLeft - 1f / 60f > at) Step();
            Assert.True(driver.SecondsLeft > at);
            Assert.Equal(before, (bar.Color, SecondsLabel.Color));
            Step();
            Assert.True(driver.SecondsLeft <= at);
            Assert.Equal((barColour, numberColour), (bar.Color, SecondsLabel.Color));
            before = (barColour, numberColour);
        }
    }

    [Theory]
    [InlineData(true, false, 10)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 10)]
    public void A_tick_each_second_of_the_last_ten_silent_with_sound_off_and_in_a_pause(bool soundOn, bool pauses, int ticks)
    {
        var driver = OpenLevel(Track.Hard, 1);
        session.Progress.isSoundOn = soundOn;
        RunUntilLeft(30f);
        audio.Calls.Clear();
        RunUntilLeft(10.05f);
        Assert.Equal(0, Ticks);

        var tickedAt = new List<float>();
        var paused = false;
        while (!driver.IsLost)
        {
            var before = Ticks;
            Step();
            if (Ticks > before) tickedAt.Add(driver.SecondsLeft);
            if (!pauses || paused || driver.SecondsLeft > 5.5f) continue;
            paused = true;
            TapButton("Pause");
            var heard = Ticks;
            world.Run(30f, 0.25f);
            Assert.Equal(heard, Ticks);
            TapButton("Continue");
        }
        Run(2f); // the lose sound and the panel: no tick at nought
        Assert.Equal(ticks, Ticks);
        // Each tick comes on the frame its second begins: at 10, 9 … 1 seconds left.
        if (ticks == 0) return;
        Assert.Equal(10, tickedAt.Count);
        for (var k = 0; k < 10; k++) Assert.InRange(tickedAt[k], 10 - k - 1.5f * Frame, 10 - k);
    }

    [Fact]
    public void A_level_won_in_its_last_seconds_ticks_no_more()
    {
        var driver = OpenLevel(Track.Hard, 1);
        RunUntilLeft(8f);
        PlayToWin();
        Assert.False(driver.IsClockRunning);
        var left = driver.SecondsLeft;
        var shown = SecondsLabel.Text;
        audio.Calls.Clear();
        Run(15f);
        Assert.Equal(0, Ticks);
        Assert.Equal(left, driver.SecondsLeft);
        Assert.Equal(shown, SecondsLabel.Text);
        Assert.False(driver.IsLost);
    }

    [Fact]
    public void A_tick_sounds_over_a_match_rather_than_cutting_it_off()
    {
        OpenLevel(Track.Hard, 1);
        RunUntilLeft(11.5f);
        PlayOnePair();
        var effects = session.Sounds!.AudioSource;
        for (var i = 0; i < 60 && effects.Clip?.Name != SoundPaths.Match; i++) Step();
        Assert.Equal(SoundPaths.Match, effects.Clip?.Name);
        Assert.True(Driver.SecondsLeft > 10f);
        audio.Calls.Clear();
        RunUntilLeft(10f);
        Assert.Equal(new[] { Tick }, audio.Calls);
        Assert.Equal(SoundPaths.Match, effects.Clip?.Name);
        Assert.True(effects.IsPlaying);
    }
}
