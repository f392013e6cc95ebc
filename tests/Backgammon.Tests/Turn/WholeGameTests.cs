namespace Backgammon.Tests.TurnTests;

/// <summary>Seeded games, played once for the whole class: each story on its own, then what they cover together.</summary>
public sealed class SeededGames
{
    /// <summary>Seeds and settings of the games; between them they take every kind of move and undo.</summary>
    public static readonly (int Seed, string Settings)[] Games =
    [
        (4, "automove=0 MoveMode=0"),
        (22, "automove=1 MoveMode=0"),
        (73, "automove=1 MoveMode=1"),
        (107, "automove=0 MoveMode=1"),
        (120, "automove=0 MoveMode=0"),
        (141, "automove=1 MoveMode=1"),
    ];

    public SeededGames()
    {
        foreach (var (seed, settings) in Games)
        {
            var game = TwoPersonGame.Play(seed, settings);
            Played[seed] = new PlayedGame(game.Failure, game.Over, game.TurnNumber, game.Happenings);
        }
    }

    public Dictionary<int, PlayedGame> Played { get; } = new();
}

/// <summary>How a seeded game went: what broke (null when nothing did), whether it was won, its length and its plays.</summary>
public sealed record PlayedGame(string? Failure, bool Over, int TurnNumber, Dictionary<string, int> Happenings);

public class WholeGameTests(SeededGames games) : IClassFixture<SeededGames>
{
    public static TheoryData<int> Seeds => new(SeededGames.Games.Select(g => g.Seed));

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Two_people_play_a_seeded_game_to_its_end_and_every_move_keeps_the_table_sound(int seed)
    {
        var game = games.Played[seed];

        Assert.True(game.Failure == null, game.Failure);
        Assert.True(game.Over, $"seed {seed} stopped after {game.TurnNumber} turns without a winner");
        Assert.Equal(1, game.Happenings.GetValueOrDefault("win"));
    }

    [Theory]
    [InlineData(3, "automove=1 MoveMode=1")]
    [InlineData(5, "automove=0 MoveMode=0")]
    public void Two_people_play_a_game_to_its_end_with_the_tables_own_dice(int seed, string settings)
    {
        var game = TwoPersonGame.PlayWithRealDice(seed, settings);

        Assert.True(game != null, "five equal opening rolls in a row");
        Assert.True(game.Failure == null, game.Failure);
        Assert.True(game.Over, $"seed {seed} stopped after {game.TurnNumber} turns without a winner");
    }

    [Fact]
    public void The_games_together_take_every_kind_of_move_and_undo()
    {
        var seen = games.Played.Values.SelectMany(g => g.Happenings.Keys).ToHashSet();

        Assert.Superset(seen, new HashSet<string>
        {
            "hit", "entry from the bar", "direct bear-off", "walked bear-off", "turn without a move",
            "undo regular", "undo burn", "undo bearout", "win",
        });
        Assert.DoesNotContain("bear-off of neither kind", seen);
    }
}
