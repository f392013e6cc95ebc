namespace Backgammon.Platform;

/// <summary>Where log lines go: the console in the window, a list in the headless host.</summary>
public interface ILogSink
{
    /// <summary>Writes one line.</summary>
    void Write(LogLevel level, string line);
}
