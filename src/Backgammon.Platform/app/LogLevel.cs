namespace Backgammon.Platform;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    /// <summary>An ordinary line.</summary>
    Info,

    /// <summary>Something went wrong and the game carried on.</summary>
    Error,
}
