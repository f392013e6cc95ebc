namespace Backgammon.Platform;

/// <summary>
/// The calendar time, for what must be measured across runs of the game (how long ago something last happened).
/// The frame clocks start at 0 with every run, so they cannot serve for that.
/// </summary>
public interface IWallClock
{
    /// <summary>Seconds since 1 January 1970, 00:00 UTC.</summary>
    double UnixSeconds { get; }
}
