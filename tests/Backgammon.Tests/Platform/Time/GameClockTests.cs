/*
 * Checks the two times a clock keeps, real time and game time scaled by TimeScale. The first two
 * tests drive a bare GameClock through BeginFrame; the last goes through a host to include scene
 * loading.
 */
namespace Backgammon.Tests.Platform.Time;

public class GameClockTests
{
    /// <summary>
    /// The 2 s frame counts in full as real time, but game time gets 0.1 × 3 = 0.3. A NaN or
    /// negative frame adds no time to either, yet it is still counted as a frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.02, 0.02, 0.02)]
    [InlineData(3f, 0.02, 0.02, 0.06)]
    [InlineData(0f, 0.02, 0.02, 0.0)]
    // A stalled frame (a dragged window) advances game time by at most a tenth of a second, times the speed.
    [InlineData(3f, 2.0, 2.0, 0.3)]
    [InlineData(1f, double.NaN, 0.0, 0.0)]
    [InlineData(1f, -1.0, 0.0, 0.0)]
    public void Game_time_follows_the_clock_speed_and_real_time_does_not(float scale, double frame, double realDelta, double gameDelta)
    {
        var clock = new GameClock { TimeScale = scale };
        clock.BeginFrame(frame);

        Assert.Equal(realDelta, clock.RealDeltaTime, 5);
        Assert.Equal(gameDelta, clock.DeltaTime, 5);
        Assert.Equal(realDelta, clock.RealTime, 5);
        Assert.Equal(gameDelta, clock.GameTime, 5);
        Assert.Equal(1, clock.FrameCount);
    }

    /// <summary>
    /// A refused speed leaves the earlier one, here the default of 1, in force. Zero is not among
    /// the refused values, as it stops game time.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void An_impossible_clock_speed_is_refused(float scale)
    {
        var clock = new GameClock();
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.TimeScale = scale);
        Assert.Equal(1f, clock.TimeScale);
    }

    [Fact]
    public void Time_since_the_scene_loaded_counts_game_time_from_the_load()
    {
        var host = TestHost.Start(_ => { });
        host.Clock.TimeScale = 3;
        host.RunFor(1);
        Assert.Equal(3f, host.Clock.TimeSinceSceneLoad, 3);

        // Opening a scene sets the count back to zero, even when it is the same scene again.
        host.Load("Test");
        Assert.Equal(0f, host.Clock.TimeSinceSceneLoad, 5);
    }
}
