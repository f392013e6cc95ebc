/*
 * Plays whole seeded games through WatchedRobotGames.Play and judges the results it returns. A
 * game counts as good when its Failure is null; the short test also wants a winner and certain
 * kinds of robot move. Report writes the outcome to the test output before the assertions run, so
 * a failing run still leaves its details. The soak test repeats this over many seeds and needs its
 * environment variable to hold a whole number.
 */
using System.Globalization;
using Xunit.Abstractions;

namespace Backgammon.Tests.RobotTests;

/// <summary>Whole games against the robot, from the main menu to the last checker borne off, watched move by move.</summary>
public class RobotGameTests(ITestOutputHelper output)
{
    [Fact]
    public void Seeded_games_against_the_robot_end_with_a_winner_and_every_turn_is_a_legal_play_of_its_dice()
    {
        var games = WatchedRobotGames.Play(seed: 1, games: 3);

        Report(games);
        Assert.All(games.Results, r => Assert.True(r.Failure == null, r.ToString()));
        Assert.All(games.Results, r => Assert.NotNull(r.Winner));
        // The first set is the required minimum and further happenings are allowed. It keeps the
        // test from passing on games that never reached these kinds of move.
        Assert.Superset(
            new HashSet<string> { "robot doubles", "robot hit", "robot entry from the bar", "robot bear-off" },
            games.Happenings.Keys.ToHashSet());
    }

    [Theory]
    [InlineData("policy", "classic")]
    [InlineData("strong", "expert")]
    public void The_same_seed_plays_the_same_games(string white, string black)
    {
        var sides = Players.Of(white, black);

        var first = WatchedRobotGames.Play(seed: 5, games: 1, sides).Results.Single();
        var second = WatchedRobotGames.Play(seed: 5, games: 1, sides).Results.Single();

        // Wall time differs from run to run, so it is zeroed in both copies before the records are
        // compared by value.
        Assert.Equal(first with { WallSeconds = 0 }, second with { WallSeconds = 0 });
    }

    /// <summary>Hundreds of games; run with BACKGAMMON_SOAK=games (e.g. 300) and --filter Category=Soak.</summary>
    [SoakFact]
    [Trait("Category", "Soak")]
    public void Soak_hundreds_of_games_against_the_robot()
    {
        var total = int.Parse(Environment.GetEnvironmentVariable(SoakFactAttribute.Variable)!, CultureInfo.InvariantCulture);
        var failures = new List<string>();
        // Games are split into batches of 50 per seed: 300 gives seeds 1 to 6 with 50 each, while
        // 20 still gives seed 1, with 20 games.
        for (var seed = 1; seed <= Math.Max(1, total / 50); seed++)
        {
            var games = WatchedRobotGames.Play(seed, Math.Min(50, total - (seed - 1) * 50));
            output.WriteLine($"seed {seed}:");
            Report(games);
            // Failures are collected with their seed rather than asserted here, so one bad batch
            // doesn't hide the later ones and each can be replayed.
            failures.AddRange(games.Results.Where(r => r.Failure != null).Select(r => $"seed {seed} {r}"));
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private void Report(WatchedRobotGames games)
    {
        foreach (var result in games.Results)
        {
            output.WriteLine(result.ToString());
        }

        // Sorting by key keeps the order of the summary steady, so the output of two runs can be
        // compared.
        output.WriteLine(string.Join(", ", games.Verdicts.OrderBy(v => v.Key).Select(v => $"{v.Key} {v.Value}")));
        output.WriteLine(string.Join(", ", games.Happenings.OrderBy(v => v.Key).Select(v => $"{v.Key} {v.Value}")));
        foreach (var example in games.Examples)
        {
            output.WriteLine(example);
        }
    }
}
