using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.TurnTests;

/// <summary>Touches an object on the table and measures the time from that touch, on the host's virtual clock.</summary>
internal sealed class TouchClock
{
    /// <summary>
    /// How late a timed step may show: each wait ends on the first frame past its time, so a step after several
    /// waits may come a few frames late, but never as late as the shortest wait of the game (0.1 s).
    /// </summary>
    public const double Slack = 0.08;

    private readonly HeadlessHost host;
    private readonly double start;
    private readonly long startFrame;

    private TouchClock(HeadlessHost host)
    {
        this.host = host;
        start = host.Clock.RealTime;
        startFrame = host.Clock.FrameCount;
    }

    /// <summary>Seconds since the touch.</summary>
    public double Now => host.Clock.RealTime - start;

    /// <summary>Touches <paramref name="target"/> (one frame) and starts timing from that frame.</summary>
    public static TouchClock Touch(Table table, SceneObject target)
    {
        table.Host.Touch(target);
        return new TouchClock(table.Host);
    }

    /// <summary>The seconds after the touch at which <paramref name="source"/> played its sounds, from the touch's frame on.</summary>
    public double[] SoundTimes(string source) =>
        host.Sounds.Where(s => s.Source == source && s.Frame >= startFrame).Select(s => (s.Frame - startFrame) * host.FrameTime).ToArray();

    /// <summary>Runs frames until <paramref name="condition"/> holds and returns the seconds since the touch.</summary>
    public double When(Func<bool> condition, double limitSeconds = 6)
    {
        host.RunUntil(condition, limitSeconds);
        return Now;
    }

    /// <summary>Runs frames until <paramref name="seconds"/> have passed since the touch.</summary>
    public void RunTo(double seconds)
    {
        if (seconds > Now)
        {
            host.RunFor(seconds - Now);
        }
    }

    /// <summary>Checks that a timed step showed at <paramref name="expected"/> seconds after the touch, not earlier and at most <see cref="Slack"/> later.</summary>
    public static void AssertAt(double expected, double actual, string what) =>
        Assert.True(actual >= expected - 1e-6 && actual <= expected + Slack, $"{what} at {actual:0.000} s after the touch, expected {expected:0.000} s");
}
