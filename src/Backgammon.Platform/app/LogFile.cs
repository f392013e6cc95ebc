namespace Backgammon.Platform;

/// <summary>
/// Keeps the log in a file, begun afresh each run with the last run's file kept beside it as ".1", so that it never
/// grows without bound; every line is also handed on to another sink. A file that cannot be written is said once and
/// the game goes on without it.
/// </summary>
public sealed class LogFile : ILogSink, IDisposable
{
    /// <summary>The name of the file in the game's state folder.</summary>
    public const string FileName = "backgammon.log";

    private readonly object gate = new();
    private readonly ILogSink echo;
    private readonly TextWriter problems;
    private StreamWriter? writer;

    /// <summary>Opens the log at <paramref name="path"/>; lines go on to <paramref name="echo"/>, a failure to write is told on <paramref name="problems"/>.</summary>
    public LogFile(string path, ILogSink echo, TextWriter problems)
    {
        Path = path;
        this.echo = echo;
        this.problems = problems;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            if (File.Exists(path))
            {
                File.Move(path, path + ".1", overwrite: true);
            }

            writer = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUp(e);
        }
    }

    /// <summary>The file.</summary>
    public string Path { get; }

    /// <summary>The usual file: in $XDG_STATE_HOME, else ~/.local/state, in a folder of the game's own.</summary>
    public static string DefaultPath(string folderName) => System.IO.Path.Combine(UserFolders.State, folderName, FileName);

    /// <inheritdoc/>
    public void Write(LogLevel level, string line)
    {
        // Scenes may be built on another thread while the window opens, and both write to the log.
        lock (gate)
        {
            try
            {
                writer?.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                GiveUp(e);
            }
        }

        echo.Write(level, line);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    private void GiveUp(Exception e)
    {
        problems.WriteLine($"The log cannot be written to '{Path}' ({e.Message}); the game goes on without it.");
        writer?.Dispose();
        writer = null;
    }
}
