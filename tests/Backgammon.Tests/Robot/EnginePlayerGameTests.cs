using Xunit.Abstractions;

namespace Backgammon.Tests.RobotTests;

/// <summary>Whole seeded games in which the engine's players sit at the table, as the robot or through White's touches.</summary>
public class EnginePlayerGameTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("policy", "expert")]
    [InlineData("greedy", "classic")]
    [InlineData("strong", "greedy")]
    public void A_seeded_game_ends_with_every_turn_of_an_engine_player_its_chooser_s_legal_play(string white, string black)
    {
        var sides = Players.Of(white, black);

        var games = WatchedRobotGames.Play(seed: 3, games: 1, sides);

        var result = games.Results.Single();
        output.WriteLine(result.ToString());
        Assert.True(result.Failure == null, result.ToString());
        Assert.NotNull(result.Winner);
        foreach (var (side, chooser) in new[] { ("White", sides.White), ("Black", sides.Black) })
        {
            // Every turn of a chooser's side was judged: a game has far more than ten turns a side.
            Assert.True(chooser == null || games.EngineTurns.GetValueOrDefault(side) > 10, $"{side}: {games.EngineTurns.GetValueOrDefault(side)} turns judged");
        }
    }

    [Fact]
    public void The_strong_robot_s_games_take_it_through_hits_entries_bear_offs_and_doubles_by_its_chooser_s_plays()
    {
        var sides = Players.Of("policy", "strong");

        var games = WatchedRobotGames.Play(seed: 1, games: 3, sides);

        Assert.All(games.Results, r => Assert.True(r.Failure == null, r.ToString()));
        output.WriteLine(string.Join(", ", games.Happenings.OrderBy(v => v.Key).Select(v => $"{v.Key} {v.Value}")));
        Assert.Superset(
            new HashSet<string> { "robot doubles", "robot hit", "robot entry from the bar", "robot bear-off" },
            games.Happenings.Keys.ToHashSet());
        Assert.Equal(games.Happenings["robot turn"], games.EngineTurns["Black"]);
    }
}
