/*
 * Checks the choice of frame rate from the game's wish and the monitor's rate. A wish of 0 or less
 * counts as 60, and the result is held to the monitor's rate, or to a fixed cap when that rate is
 * 0.
 */
using Backgammon.Desktop;

namespace Backgammon.Tests.Desktop;

public class FrameRatePolicyTests
{
    [Theory]
    [InlineData(60, 144, 60)]
    [InlineData(30, 60, 30)]
    [InlineData(120, 60, 60)]
    [InlineData(0, 144, 60)]
    [InlineData(-1, 144, 60)]
    [InlineData(0, 50, 50)]
    [InlineData(1000, 0, FrameRatePolicy.UnknownMonitorCap)]
    [InlineData(90, 0, 90)]
    public void The_game_s_wish_is_followed_up_to_what_the_monitor_shows(int requested, int monitor, int expected)
    {
        Assert.Equal(expected, FrameRatePolicy.Choose(requested, monitor));
    }
}
