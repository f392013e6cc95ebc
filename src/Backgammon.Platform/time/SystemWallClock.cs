namespace Backgammon.Platform;

/// <summary>The computer's own calendar time: the one place the game reads it.</summary>
public sealed class SystemWallClock : IWallClock
{
    /// <inheritdoc/>
#pragma warning disable RS0030 // The calendar is read here only, and only through the wall clock.
    public double UnixSeconds => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() / 1000.0;
#pragma warning restore RS0030
}
