/*
 * Checks the headless host's calendar, which starts at a fixed moment and moves only as frames run
 * or as a test advances it, so its expected values are exact.
 */
namespace Backgammon.Tests.Platform.Time;

public class WallClockTests
{
    [Fact]
    public void The_headless_calendar_moves_with_the_frames_and_can_be_moved_on_without_them()
    {
        var host = TestHost.Start(_ => { });
        Assert.Equal(VirtualWallClock.DefaultStart, host.WallClock.UnixSeconds);

        host.RunFor(2);
        Assert.Equal(VirtualWallClock.DefaultStart + 2, host.WallClock.UnixSeconds, 6);

        // Advance also takes negative amounts: 2 s of frames plus 30 days less 1 s leaves 30 days
        // and 1 s.
        host.WallClock.Advance(30 * 86400);
        host.WallClock.Advance(-1);
        Assert.Equal(VirtualWallClock.DefaultStart + 30 * 86400 + 1, host.Services.WallClock.UnixSeconds, 6);
    }
}
