namespace Backgammon.Platform;

/// <summary>A log that keeps every line, for tests to read.</summary>
public sealed class CapturingLog : ILogSink
{
    private readonly ILogSink? echo;

    /// <summary>Creates the log; lines are also passed to <paramref name="echo"/> when given.</summary>
    public CapturingLog(ILogSink? echo = null) => this.echo = echo;

    /// <summary>Every line written, in order.</summary>
    public List<(LogLevel Level, string Line)> Lines { get; } = new();

    /// <inheritdoc/>
    public void Write(LogLevel level, string line)
    {
        Lines.Add((level, line));
        echo?.Write(level, line);
    }
}
