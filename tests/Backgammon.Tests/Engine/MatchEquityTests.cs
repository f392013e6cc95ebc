using Backgammon.Engine;

namespace Backgammon.Tests.Engine;

public sealed class MatchEquityTests
{
    [Fact]
    public void Each_score_is_shared_between_the_two_sides_and_even_scores_are_even()
    {
        for (var me = 1; me <= 15; me++)
        {
            for (var them = 1; them <= 15; them++)
            {
                foreach (var played in new[] { false, true })
                {
                    Assert.Equal(1.0, MatchEquity.Chance(me, them, played) + MatchEquity.Chance(them, me, played), 1e-9);
                }
            }

            Assert.Equal(0.5, MatchEquity.Chance(me, me, false), 1e-9);
        }
    }

    [Fact]
    public void Needing_fewer_points_is_always_better()
    {
        for (var me = 2; me <= 15; me++)
        {
            for (var them = 1; them <= 15; them++)
            {
                Assert.True(MatchEquity.Chance(me - 1, them, false) > MatchEquity.Chance(me, them, false), $"{me - 1} vs {me} away, {them} away");
            }
        }
    }

    [Theory]
    // The Crawford game: the leader wins it outright, or after a single loss plays one game for the match.
    [InlineData(1, 2, false, 0.5 + 0.37 * 0.5)]
    // After it the trailer doubles at once, so every game decides a 2-away trailer's match.
    [InlineData(1, 2, true, 0.5)]
    [InlineData(1, 1, true, 0.5)]
    [InlineData(0, 3, false, 1.0)]
    [InlineData(3, 0, true, 0.0)]
    public void Scores_worked_out_by_hand(int me, int them, bool crawfordPlayed, double chance)
    {
        Assert.Equal(chance, MatchEquity.Chance(me, them, crawfordPlayed), 1e-9);
    }
}
