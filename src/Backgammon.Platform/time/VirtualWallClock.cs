namespace Backgammon.Platform;

/// <summary>
/// Calendar time that moves with the frames: a starting moment plus the host's real time, and plus whatever a test
/// moves it on by, so days can pass without running them. The window starts it at the computer's time, so that a
/// recorded session sees the same dates when it is played again.
/// </summary>
public sealed class VirtualWallClock : IWallClock
{
    /// <summary>1 January 2025, 00:00 UTC.</summary>
    public const double DefaultStart = 1_735_689_600;

    private readonly IClock clock;
    private double offset;

    /// <summary>Creates the clock over the host's clock, reading <paramref name="start"/> when the host starts.</summary>
    public VirtualWallClock(IClock clock, double start = DefaultStart)
    {
        this.clock = clock;
        offset = start;
    }

    /// <inheritdoc/>
    public double UnixSeconds => offset + clock.RealTime;

    /// <summary>Moves the calendar on (or back, with a negative number) without running any frame.</summary>
    public void Advance(double seconds) => offset += seconds;
}
