namespace Backgammon.Platform;

/// <summary>
/// The two clocks of the game. Real time is never scaled; game time runs at <see cref="TimeScale"/>.
/// Only the host advances them; game code never reads the system time.
/// </summary>
public interface IClock
{
    /// <summary>Seconds of real time since the host started.</summary>
    double RealTime { get; }

    /// <summary>Seconds of game time since the host started.</summary>
    double GameTime { get; }

    /// <summary>Real seconds covered by this frame.</summary>
    float RealDeltaTime { get; }

    /// <summary>Game seconds covered by this frame (real seconds times the time scale).</summary>
    float DeltaTime { get; }

    /// <summary>Game seconds since the active scene was loaded.</summary>
    float TimeSinceSceneLoad { get; }

    /// <summary>The clock speed: 1 normal, 3 three times faster, 0 stopped.</summary>
    float TimeScale { get; set; }

    /// <summary>The number of the frame being run, from 1.</summary>
    long FrameCount { get; }

    /// <summary>The frame rate the game asks for; 0 or less means as fast as the host likes.</summary>
    int TargetFrameRate { get; set; }
}
