using Backgammon.Engine;

namespace Backgammon.Tests.Engine;

public sealed class PlayersTests
{
    public static TheoryData<string, string, int, int, string> GreedyCases => new()
    {
        // 6-1 with an opposing blot on the mover's 7: 13/7* 8/7 hits and leaves one blot; 8/7*/1 hits as far and leaves two.
        { "hits before anything else", "13x3 8x2 / 18x1 6x5", 6, 1, "7x2 8x1 13x2 / 25x1 6x5" },
        // No hit to be had: 8/5 6/5 leaves no blot, every other 3-1 leaves two.
        { "then leaves fewest blots", "8x1 6x1 / 24x2", 3, 1, "5x2 / 24x2" },
    };

    [Theory]
    [MemberData(nameof(GreedyCases))]
    public void The_greedy_player_hits_most_then_leaves_fewest_blots(string why, string position, int die1, int die2, string chosen)
    {
        var play = new GreedyPlayer().Choose(Position.Parse(position), die1, die2);

        Assert.True(Position.Parse(chosen).Equals(play!.Result), $"{why}: chose {play.Result}");
    }

    [Fact]
    public void At_depth_zero_the_network_player_takes_the_play_it_rates_best()
    {
        var network = new Network(32, seed: 11);
        var player = new NetworkPlayer(network, 0);
        var chances = new float[Network.OutputCount];
        var position = Position.Start;
        var plays = LegalPlays.Of(position, 4, 2);

        var best = plays.MaxBy(play =>
        {
            Outlook.AfterPlay(network, play.Result, chances);
            return Network.Equity(chances);
        });

        Assert.Same(best, plays.Single(play => play.Result.Equals(player.Choose(position, 4, 2)!.Result)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_player_plays_legal_plays_and_none_when_there_is_none(int depth)
    {
        var player = new NetworkPlayer(new Network(16, seed: 2), depth);
        var closedOut = Position.Parse("25x1 / 1x2 2x2 3x2 4x2 5x2 6x2");

        Assert.Null(player.Choose(closedOut, 6, 5));
        var chosen = player.Choose(Position.Start, 6, 4)!;
        Assert.Contains(LegalPlays.Of(Position.Start, 6, 4), play => play.Result.Equals(chosen.Result));
    }

    [Fact]
    public void Two_rolls_deep_a_race_that_ends_within_them_is_counted_exactly()
    {
        // Two checkers left on the 1-point come off with any roll; the opponent's three on its 6-point come off only
        // with 6-6, one roll in 36, before that. Neither side can be gammoned, so whatever the network says, two rolls
        // deep the mover wins 35 times in 36.
        var player = new NetworkPlayer(new Network(16, seed: 3), 2);
        var play = Assert.Single(LegalPlays.Of(Position.Parse("1x4 / 6x3"), 2, 1));
        var chances = new float[Network.OutputCount];

        player.Chances(play, chances);

        Assert.Equal(35f / 36f, chances[Network.Win], 5);
        Assert.Equal([0f, 0f, 0f, 0f], chances[1..]);
    }

    [Fact]
    public void A_seeded_game_between_two_players_ends_the_same_way_every_time()
    {
        var network = new Network(16, seed: 5);
        int game(int seed) => SingleGame.Play(new NetworkPlayer(network, 0), new GreedyPlayer(), new Random(seed));

        var results = Enumerable.Range(0, 6).Select(game).ToArray();

        Assert.Equal(results, Enumerable.Range(0, 6).Select(game).ToArray());
        Assert.All(results, points => Assert.InRange(Math.Abs(points), 1, 3));
    }
}
