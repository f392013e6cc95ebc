namespace Backgammon.Platform;

/// <summary>What a host is started with.</summary>
public sealed class HostOptions
{
    /// <summary>Seed of the random source.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The settings file; null keeps settings in memory.</summary>
    public string? PreferencesPath { get; init; }

    /// <summary>The folder of files kept between runs that can be made again (<see cref="CacheFolder"/>); null keeps none.</summary>
    public string? CacheFolder { get; init; }

    /// <summary>The folder of the player's own files (<see cref="PlayerFiles"/>); null keeps none.</summary>
    public string? PlayerFolder { get; init; }

    /// <summary>The application's package identifier.</summary>
    public string PackageIdentifier { get; init; } = "app.local.backgammon";

    /// <summary>Width of the screen in pixels.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Height of the screen in pixels.</summary>
    public int Height { get; init; } = 720;

    /// <summary>
    /// The calendar time to start at, in seconds since 1970 (UTC), so that a replay sees the dates of its session;
    /// null starts the window at the computer's time now and the headless host at <see cref="VirtualWallClock.DefaultStart"/>.
    /// </summary>
    public double? WallClockStart { get; init; }
}
