using Xunit;

namespace TileTiers.Desktop.Tests;

public class IdleRestTests
{
    const double Frame = 1.0 / 60;
    const double Forever = double.PositiveInfinity;

    [Theory]
    [InlineData(Forever, null, false, false, Forever)]   // a still screen or a paused game: until input
    [InlineData(2.5, null, false, false, 2.5)]           // until the next wait ends
    [InlineData(0.0, null, false, false, Frame)]         // something moves every frame
    [InlineData(0.004, null, false, false, 0.004)]       // a wait ends sooner than a frame
    [InlineData(Forever, 0.75, false, false, 0.75)]      // a screenshot is due
    [InlineData(2.5, -0.1, false, false, 0.0)]           // and overdue
    [InlineData(Forever, null, true, false, Frame)]      // autoplay counts its own time frame by frame
    [InlineData(Forever, null, false, true, IdleRest.ScreenAwakeSeconds)]
    [InlineData(3.0, null, false, true, 3.0)]
    public void The_loop_sleeps_until_the_world_or_the_command_line_is_due(double worldDue, double? untilDeadline, bool playsByItself,
        bool keepsScreenAwake, double expected)
    {
        Assert.Equal(expected, IdleRest.Seconds(worldDue, Frame, untilDeadline, playsByItself, keepsScreenAwake), 9);
    }

    [Theory]
    [InlineData(Frame, 0, Frame)]              // an ordinary frame
    [InlineData(1.4 * Frame, 0, 1.4 * Frame)]  // a late one
    [InlineData(2.0, 2.0 - Frame, Frame)]      // after a rest: the sleep first, then a frame with the input
    public void A_step_after_a_rest_takes_the_sleep_first_and_then_one_frame(double delta, double slept, double frame)
    {
        var (s, f) = IdleRest.Split(delta, Frame);
        Assert.Equal(slept, s, 9);
        Assert.Equal(frame, f, 9);
    }
}
