namespace Backgammon.Platform;

/// <summary>
/// What a timed sequence may yield. Yielding null waits one frame; yielding a <see cref="Sequence"/>
/// or an <see cref="AsyncOperation"/> waits for it to end; yielding an IEnumerator runs it as a nested step.
/// Every wait lasts at least until the next frame.
/// </summary>
public abstract class Wait
{
    private protected Wait()
    {
    }

    /// <summary>Waits one frame.</summary>
    public static Wait NextFrame { get; } = new FrameWait();

    /// <summary>Waits <paramref name="seconds"/> of game time (scaled by the clock speed).</summary>
    public static Wait Seconds(float seconds) => new GameSecondsWait(seconds);

    /// <summary>Waits <paramref name="seconds"/> of real time (not scaled).</summary>
    public static Wait RealSeconds(float seconds) => new RealSecondsWait(seconds);

    /// <summary>Waits until <paramref name="condition"/> holds, checked once per frame.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    internal sealed class FrameWait : Wait
    {
    }

    internal sealed class GameSecondsWait(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }

    internal sealed class RealSecondsWait(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }

    internal sealed class UntilWait(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }
}
