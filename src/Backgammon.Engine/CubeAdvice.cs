namespace Backgammon.Engine;

/// <summary>The score of a match as a cube decision sees it, for the side deciding.</summary>
/// <param name="Length">Points to win the match.</param>
/// <param name="Cube">The cube's value now.</param>
/// <param name="CrawfordGame">This game is the Crawford game: no doubling.</param>
/// <param name="CrawfordPlayed">The Crawford game of this match is already behind.</param>
public readonly record struct MatchState(int Length, int MyScore, int TheirScore, int Cube, bool CrawfordGame, bool CrawfordPlayed)
{
    public int MyAway => Length - MyScore;

    public int TheirAway => Length - TheirScore;
}

/// <summary>
/// Doubling decisions from the evaluator's chances and the match score. Each choice compares chances of
/// winning the match: the game played on at the present cube, doubled and taken, or doubled and passed.
/// </summary>
public static class CubeAdvice
{
    /// <summary>Below this chance of winning the game a double gives the opponent the cube too early.</summary>
    public const float DoublingPoint = 0.68f;

    /// <summary>Whether the side to roll, with these chances, should double now.</summary>
    public static bool ShouldDouble(ReadOnlySpan<float> chances, MatchState state)
    {
        if (state.CrawfordGame || state.MyAway <= state.Cube)
        {
            // No doubling in the Crawford game; and a cube that already wins the match gains nothing by rising.
            return false;
        }

        var played = state.CrawfordPlayed;
        var playOn = MatchChance(chances, state, state.Cube);
        var taken = MatchChance(chances, state, 2 * state.Cube);
        var passed = MatchEquity.Chance(state.MyAway - state.Cube, state.TheirAway, played);
        if (state.TheirAway == 1 && played)
        {
            // After the Crawford game the side behind doubles at once: the leader's gammons are all it risks.
            return taken > playOn;
        }

        // When playing on is worth more than the opponent's pass the position is too good to double: the min fails.
        return chances[Network.Win] >= DoublingPoint && Math.Min(taken, passed) > playOn;
    }

    /// <summary>Whether the side doubled should take. <paramref name="chances"/> are that side's, with the
    /// doubler to roll; <paramref name="state"/> is from that side, with the cube before the double.</summary>
    public static bool ShouldTake(ReadOnlySpan<float> chances, MatchState state)
    {
        var taken = MatchChance(chances, state, 2 * state.Cube);
        var passed = MatchEquity.Chance(state.MyAway, state.TheirAway - state.Cube, state.CrawfordPlayed);
        return taken >= passed;
    }

    // The chance of winning the match when this game is played out at the given cube value.
    private static double MatchChance(ReadOnlySpan<float> chances, MatchState state, int cube)
    {
        var played = state.CrawfordPlayed || state.CrawfordGame;
        double after(int points) => MatchEquity.After(state.MyAway, state.TheirAway, played, points * cube);

        // The network's outputs are separate sigmoids: each gammon chance is held within the wins it belongs to.
        var win = Math.Clamp((double)chances[Network.Win], 0, 1);
        var lose = 1 - win;
        var winGammon = Math.Clamp(chances[Network.WinGammon], 0, win);
        var winBackgammon = Math.Clamp(chances[Network.WinBackgammon], 0, winGammon);
        var loseGammon = Math.Clamp(chances[Network.LoseGammon], 0, lose);
        var loseBackgammon = Math.Clamp(chances[Network.LoseBackgammon], 0, loseGammon);
        return (win - winGammon) * after(1) + (winGammon - winBackgammon) * after(2) + winBackgammon * after(3)
            + (lose - loseGammon) * after(-1) + (loseGammon - loseBackgammon) * after(-2) + loseBackgammon * after(-3);
    }
}
