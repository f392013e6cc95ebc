/*
 * Runs a log file and a console sink together and compares what reaches the file, the normal
 * output and the error output. Play writes the fixed Session lines and closes the log before it
 * returns, so a test may read the file straight after. The tests differ in the folder they
 * prepare: empty, holding two earlier runs, or blocked.
 */
using Backgammon.Desktop;
using Backgammon.Tests.Platform.Prefs;

namespace Backgammon.Tests.Desktop;

/// <summary>The window's log as the desktop sets it up: the file always, the terminal for errors or with --verbose.</summary>
public class TerminalLogTests
{
    /// <summary>
    /// The error stands between two plain lines, so a mix-up of level or order shows. The last line
    /// starts with a space: the file must keep it, while Lines trims it from the terminal text.
    /// </summary>
    private static readonly (LogLevel Level, string Line)[] Session =
    [
        (LogLevel.Info, "Help page 2"),
        (LogLevel.Error, "No sound device could be opened; the game plays without sound."),
        (LogLevel.Info, " Thinking for 0.4 s"),
    ];

    private static (string Output, string Error) Play(string path, bool verbose)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // The same error writer goes to the sink and to the log file itself, so error lines and
        // the log's own complaints end up in one text.
        using (var log = new LogFile(path, new ConsoleLogSink(verbose, output, error), error))
        {
            foreach (var (level, line) in Session)
            {
                log.Write(level, line);
            }
        }

        return (output.ToString(), error.ToString());
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    [Theory]
    [InlineData(false, new string[0])]
    [InlineData(true, new[] { "Help page 2", "Thinking for 0.4 s" })]
    public void The_file_gets_every_line_and_the_terminal_the_errors_and_with_verbose_the_rest(bool verbose, string[] printed)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "state", "backgammon", LogFile.FileName);

        var (output, error) = Play(path, verbose);

        Assert.Equal(Session.Select(s => s.Line), File.ReadAllLines(path));
        Assert.Equal(printed, Lines(output));
        Assert.Equal(["No sound device could be opened; the game plays without sound."], Lines(error));
    }

    [Fact]
    public void Each_run_starts_a_fresh_file_and_keeps_the_last_one_beside_it()
    {
        using var folder = new TempFolder();
        var path = folder.File(LogFile.FileName);
        // Just one older run is kept: this text must be gone afterwards, replaced by the last
        // run's.
        File.WriteAllText(path + ".1", "the run before last\n");
        File.WriteAllText(path, "the last run\n");

        Play(path, verbose: false);

        Assert.Equal(Session.Select(s => s.Line), File.ReadAllLines(path));
        Assert.Equal(["the last run"], File.ReadAllLines(path + ".1"));
    }

    [Fact]
    public void An_unwritable_folder_is_said_once_and_the_lines_still_reach_the_terminal()
    {
        using var folder = new TempFolder();
        var blocker = folder.FileWhereAFolderShouldBe("state");

        var (output, error) = Play(Path.Combine(blocker, "backgammon", LogFile.FileName), verbose: true);

        // Three lines are written, yet the complaint may come just once.
        var problems = Lines(error).Where(l => l.StartsWith("The log cannot be written", StringComparison.Ordinal)).ToList();
        Assert.Single(problems);
        Assert.Contains(blocker, problems[0]);
        Assert.Contains("No sound device could be opened; the game plays without sound.", Lines(error));
        Assert.Equal(["Help page 2", "Thinking for 0.4 s"], Lines(output));
    }
}
