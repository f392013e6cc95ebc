using Backgammon.Platform;

namespace Backgammon.Desktop;

/// <summary>
/// Writes the game's log to the terminal: errors always to standard error, since a person who started the game there
/// should see them; ordinary lines to standard output only when asked for (--verbose), as they are kept in the log file.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly bool verbose;
    private readonly TextWriter output;
    private readonly TextWriter error;

    /// <summary>Creates the sink over the terminal's two streams.</summary>
    public ConsoleLogSink(bool verbose, TextWriter output, TextWriter error)
    {
        this.verbose = verbose;
        this.output = output;
        this.error = error;
    }

    /// <inheritdoc/>
    public void Write(LogLevel level, string line)
    {
        if (level == LogLevel.Error)
        {
            error.WriteLine(line);
        }
        else if (verbose)
        {
            output.WriteLine(line);
        }
    }
}
