namespace Backgammon.Engine;

/// <summary>
/// The chance of winning a match from a score, by points still needed on each side. Worked out here from a
/// plain model of a game rather than copied: each game is an even one in which a quarter of the wins are
/// gammons (worth two); the first game after a side comes within one point is the Crawford game (no
/// doubling, worth its face); after it, the side behind doubles at once and the leader takes, so those games
/// are worth twice their face.
/// </summary>
public static class MatchEquity
{
    /// <summary>The share of games won with a gammon in the model.</summary>
    public const double GammonRate = 0.26;

    public const int MaxAway = 32;

    private static readonly double[,,] Table = Build();

    /// <summary>The chance that the side needing <paramref name="myAway"/> points wins against one needing
    /// <paramref name="theirAway"/>, at the start of a game. <paramref name="crawfordPlayed"/> tells whether the
    /// Crawford game is already behind (it matters only when a side needs one point).</summary>
    public static double Chance(int myAway, int theirAway, bool crawfordPlayed)
    {
        if (myAway <= 0)
        {
            return 1;
        }

        if (theirAway <= 0)
        {
            return 0;
        }

        return Table[Math.Min(myAway, MaxAway), Math.Min(theirAway, MaxAway), crawfordPlayed ? 1 : 0];
    }

    /// <summary>The chance after a game that ended with the given points, from a game with this score;
    /// a game that is the Crawford game (or after it) leaves the Crawford game played.</summary>
    public static double After(int myAway, int theirAway, bool crawfordPlayedOrNow, int pointsWon) =>
        pointsWon >= 0
            ? Chance(myAway - pointsWon, theirAway, crawfordPlayedOrNow)
            : Chance(myAway, theirAway + pointsWon, crawfordPlayedOrNow);

    private static double[,,] Build()
    {
        var table = new double[MaxAway + 1, MaxAway + 1, 2];
        for (var total = 2; total <= 2 * MaxAway; total++)
        {
            for (var me = 1; me <= MaxAway; me++)
            {
                var them = total - me;
                if (them < 1 || them > MaxAway)
                {
                    continue;
                }

                for (var played = 0; played <= 1; played++)
                {
                    table[me, them, played] = GameStart(table, me, them, played == 1);
                }
            }
        }

        return table;
    }

    private static double GameStart(double[,,] table, int me, int them, bool crawfordPlayed)
    {
        var oneAway = me == 1 || them == 1;
        var crawfordGame = oneAway && !crawfordPlayed && !(me == 1 && them == 1);
        var postCrawford = oneAway && crawfordPlayed && !(me == 1 && them == 1);
        var face = postCrawford ? 2 : 1;
        var playedAfter = crawfordPlayed || crawfordGame;
        double value(int myAway, int theirAway) =>
            myAway <= 0 ? 1 : theirAway <= 0 ? 0 : table[myAway, theirAway, playedAfter ? 1 : 0];

        var single = (1 - GammonRate) / 2;
        var gammon = GammonRate / 2;
        return single * value(me - face, them) + gammon * value(me - 2 * face, them)
            + single * value(me, them - face) + gammon * value(me, them - 2 * face);
    }
}
