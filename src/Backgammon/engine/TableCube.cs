using Backgammon.Engine;

namespace Backgammon;

/// <summary>The cube decisions of a side the evaluator plays for, from the table's checkers and the match in the store.</summary>
public static class TableCube
{
    /// <summary>Whether <paramref name="white"/>'s side, about to roll, doubles.</summary>
    public static bool Doubles(Network network, Player player, PreferencesStore prefs, bool white)
    {
        Span<float> chances = stackalloc float[Network.OutputCount];
        network.Evaluate(TablePosition.For(TableCount.Read(Board.BoardClass!, player), white), chances);
        return CubeAdvice.ShouldDouble(chances, StateFor(player, prefs, white));
    }

    /// <summary>Whether <paramref name="white"/>'s side takes the other side's double, the doubler to roll.</summary>
    public static bool Takes(Network network, Player player, PreferencesStore prefs, bool white)
    {
        Span<float> theirs = stackalloc float[Network.OutputCount];
        Span<float> mine = stackalloc float[Network.OutputCount];
        network.Evaluate(TablePosition.For(TableCount.Read(Board.BoardClass!, player), !white), theirs);
        Outlook.TurnRound(theirs, mine);
        return CubeAdvice.ShouldTake(mine, StateFor(player, prefs, white));
    }

    /// <summary>
    /// The match as <paramref name="white"/>'s side sees it. With the Crawford rule off no game is played without the
    /// cube, so a side one point away faces the free doubles that follow a Crawford game.
    /// </summary>
    public static MatchState StateFor(Player player, PreferencesStore prefs, bool white)
    {
        var (whiteScore, blackScore) = (prefs.GetInt("w_overall_score"), prefs.GetInt("b_overall_score"));
        var crawfordPlayed = prefs.GetInt("crawford") != 1 || prefs.GetInt(MatchScore.CrawfordPlayedKey) == 1;
        return new MatchState(
            prefs.GetInt("playto"), white ? whiteScore : blackScore, white ? blackScore : whiteScore, player.num_double,
            player.CrawfordGame, crawfordPlayed);
    }
}
