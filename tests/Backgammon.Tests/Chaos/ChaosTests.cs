using System.Globalization;
using Xunit.Abstractions;

namespace Backgammon.Tests.ChaosTests;

/// <summary>
/// Sessions from the main menu with impatient presses at every moment mixed into calm play: the table must keep its
/// checkers, its counts and its turns straight, never throw and never hang. A failure names its session (mode, seed,
/// frame time) and frame, and <see cref="SeedVariable"/> replays it.
/// </summary>
public class ChaosTests(ITestOutputHelper output)
{
    /// <summary>Replays one session, written as "robot:17" or "two:17:slow".</summary>
    public const string SeedVariable = "BACKGAMMON_CHAOS_SEED";

    /// <summary>Runs the long test until this many games of each mode have been played to their end.</summary>
    public const string GamesVariable = "BACKGAMMON_CHAOS";

    /// <summary>Frames of the replayed session to follow one by one, as "3800-3969".</summary>
    public const string TraceVariable = "BACKGAMMON_CHAOS_TRACE";

    /// <summary>The robot's level for every session ("Strong", "Expert"), as the settings store it; a replay needs it too.</summary>
    public const string LevelVariable = "BACKGAMMON_CHAOS_LEVEL";

    /// <summary>A file to which the long test writes a line per session while it runs, to watch it.</summary>
    public const string LogVariable = "BACKGAMMON_CHAOS_LOG";

    /// <summary>Frames of a session in the fast suite: the opening and the first turns, past the first hit and undo.</summary>
    private const long ShortFrames = 5000;

    /// <summary>Games per session in the long test and in a replay, so that a replay meets every fault a long run met.</summary>
    private const int SessionGames = 10;

    [Theory]
    [InlineData("robot:1")]
    [InlineData("robot:2")]
    [InlineData("robot:7")]
    [InlineData("two:1")]
    [InlineData("two:2")]
    [InlineData("two:22")]
    [InlineData("robot:4:slow")]
    [InlineData("robot:3:confirm")]
    [InlineData("robot:5:slow:confirm")]
    public void Impatient_presses_at_every_moment_leave_the_table_sound(string session)
    {
        var result = ChaosSession.Run(ChaosSetup.Parse(session), games: 1, frames: ShortFrames);

        output.WriteLine(result.ToString());
        Assert.True(result.Failure == null, result.Failure?.Report);
    }

    [Fact]
    public void The_same_seed_plays_the_same_session()
    {
        var setup = ChaosSetup.Parse("two:7");

        var first = ChaosSession.Run(setup, games: 1, frames: 4000);
        var second = ChaosSession.Run(setup, games: 1, frames: 4000);

        Assert.Equal(first.Fingerprint, second.Fingerprint);
    }

    /// <summary>
    /// Replays the session of <see cref="SeedVariable"/> (a failure prints the line to set) and shows its report, and
    /// the frames of <see cref="TraceVariable"/> one by one when it is set.
    /// </summary>
    [SoakFact(SeedVariable)]
    [Trait("Category", "Soak")]
    public void Replay_one_session()
    {
        var trace = ChaosTrace.Parse(Environment.GetEnvironmentVariable(TraceVariable), output.WriteLine);
        var result = ChaosSession.Run(ChaosSetup.Parse(Environment.GetEnvironmentVariable(SeedVariable)!), SessionGames, trace: trace);

        output.WriteLine(result.ToString());
        Assert.True(result.Failure == null, result.Failure?.Report);
    }

    /// <summary>
    /// Sessions until <see cref="GamesVariable"/> games of each mode (e.g. 1000) have been played to their end; every
    /// fifth session with long frames, and every fourth from the first with the person confirming their moves. Run
    /// with --filter Category=Soak; prints the summary and the first reports of each kind of failure.
    /// </summary>
    [SoakFact(GamesVariable)]
    [Trait("Category", "Soak")]
    public void Soak_a_thousand_games_in_each_mode()
    {
        var target = int.Parse(Environment.GetEnvironmentVariable(GamesVariable)!, CultureInfo.InvariantCulture);
        var log = Environment.GetEnvironmentVariable(LogVariable);
        var summary = new ChaosSummary();

        // Sessions that fail early play few games; the run ends all the same.
        for (var seed = 1; Math.Min(summary.Finished(ChaosMode.Robot), summary.Finished(ChaosMode.TwoPeople)) < target && seed <= 4 * target; seed++)
        {
            // The modes take turns by seed until one of them has its games.
            var mode = summary.Finished(ChaosMode.Robot) >= target ? ChaosMode.TwoPeople
                : summary.Finished(ChaosMode.TwoPeople) >= target || seed % 2 == 1 ? ChaosMode.Robot : ChaosMode.TwoPeople;
            var result = ChaosSession.Run(new ChaosSetup(mode, seed, Slow: seed % 5 == 0, Confirm: seed % 4 == 1), SessionGames);
            summary.Add(result);
            output.WriteLine(result.ToString());
            if (log != null)
            {
                File.AppendAllText(log, result + "\n" + (result.Failure != null ? result.Failure.Report + "\n\n" : ""));
            }
        }

        foreach (var kind in summary.Failures.GroupBy(f => f.Kind))
        {
            foreach (var failure in kind.Take(3))
            {
                output.WriteLine("\n" + failure.Report);
            }
        }

        output.WriteLine("\n" + summary);
        if (log != null)
        {
            File.AppendAllText(log, "\n" + summary);
        }

        Assert.True(!summary.Failures.Any() && summary.Finished(ChaosMode.Robot) >= target && summary.Finished(ChaosMode.TwoPeople) >= target, summary.ToString());
    }
}
