using System.Diagnostics;
using System.Globalization;
using Backgammon.Platform;

namespace Backgammon.Desktop;

/// <summary>
/// Plays whole games without a window, one after another at one table as a person would: from the main menu against
/// the computer, the next game from the score table. Settings live in memory only, starting as a fresh installation's,
/// so no player's settings are touched.
/// </summary>
public static class AutoplayRun
{
    /// <summary>
    /// Plays <paramref name="games"/> games between the players of <paramref name="sides"/> with all chance drawn from
    /// <paramref name="seed"/>; one line per game, then a summary and each side's wins. Returns 0 when every game was
    /// won by a side. With <paramref name="recordFolder"/>, each game is also written there as a .mat file.
    /// </summary>
    public static int Run(int games, int seed, AutoplaySides sides, TextWriter output, string? recordFolder = null)
    {
        var host = new HeadlessHost(new HostOptions { Seed = seed });
        GameScenes.Register(host.Services.Scenes);
        var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var startUp = TimeSpan.Zero;
        var results = new List<AutoplayResult>();
        try
        {
            // Building the scenes and painting their art happens once, before the first game: it is counted apart,
            // so the figure a game is that of play.
            AutoplayTable.StartFromMainMenu(host);
            process.Refresh();
            startUp = process.TotalProcessorTime - cpu;
            cpu = process.TotalProcessorTime;
            for (var number = 1; number <= games; number++)
            {
                if (number > 1)
                {
                    AutoplayTable.NextGame(host);
                }

                var wall = Stopwatch.StartNew();
                var result = AutoplayGame.Play(host, number, sides: sides) with { WallSeconds = wall.Elapsed.TotalSeconds };
                results.Add(result);
                output.WriteLine(result);
                if (recordFolder != null && GameRecorder.RecorderClass is { } recorder && GameFiles.TryWrite(recordFolder, number, recorder) is { } problem)
                {
                    output.WriteLine(problem);
                }
            }
        }
        catch (Exception e) when (e is TimeoutException or InvalidOperationException)
        {
            output.WriteLine($"the table could not be opened for game {results.Count + 1}: {e.Message}");
        }

        process.Refresh();
        output.WriteLine(Summary(games, results, (process.TotalProcessorTime - cpu).TotalSeconds, startUp.TotalSeconds));
        output.WriteLine(SideSummary("White", results));
        output.WriteLine(SideSummary("Black", results));
        return results.Count == games && results.All(r => r.Failure == null) ? 0 : 1;
    }

    private static string Summary(int games, List<AutoplayResult> results, double cpuSeconds, double startUpSeconds)
    {
        var won = results.Where(r => r.Failure == null).ToList();
        var play = results.Sum(r => r.VirtualSeconds);
        var wall = results.Sum(r => r.WallSeconds);
        return string.Format(CultureInfo.InvariantCulture,
            "{0} of {1} games won (White {2}, Black {3}; points White {4}, Black {5}), {6} failed; {7:0.0} throws and {8:0.0} moves a game; " +
            "{9:0.0} s of play in {10:0.00} s ({11:0}x real time), {12:0.000} s of CPU a game after {13:0.00} s of CPU to start",
            won.Count, games, won.Count(r => r.Winner == "White"), won.Count(r => r.Winner == "Black"),
            won.Where(r => r.Winner == "White").Sum(r => r.Points), won.Where(r => r.Winner == "Black").Sum(r => r.Points),
            games - won.Count, Average(results, r => r.Throws), Average(results, r => r.Moves),
            play, wall, wall > 0 ? play / wall : 0, results.Count > 0 ? cpuSeconds / results.Count : 0, startUpSeconds);
    }

    /// <summary>One side's games won, the points they brought and how many were gammons and backgammons.</summary>
    private static string SideSummary(string side, List<AutoplayResult> results)
    {
        var won = results.Where(r => r.Failure == null && r.Winner == side).ToList();
        return string.Format(CultureInfo.InvariantCulture, "{0}: {1} wins, {2} points, {3} gammons, {4} backgammons",
            side, won.Count, won.Sum(r => r.Points), won.Count(r => r.Bonus == 1), won.Count(r => r.Bonus == 2));
    }

    private static double Average(List<AutoplayResult> results, Func<AutoplayResult, int> value) =>
        results.Count > 0 ? results.Average(value) : 0;
}
