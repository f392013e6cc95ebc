using Backgammon.Engine;

namespace Backgammon.Tests.Engine;

public sealed class PlayNotationTests
{
    private static Move M(int from, int to, bool hit = false) => new(from, to, hit);

    // Each row: the moves in the order made, and the text.
    public static TheoryData<Move[], string> Cases => new()
    {
        // Two checkers to one point, listed from the back.
        { [M(8, 7), M(13, 7)], "13/7 8/7" },
        // One checker with both dice is one leg.
        { [M(24, 18), M(18, 13)], "24/13" },
        // The same, made in the other order of the dice.
        { [M(24, 19), M(19, 13)], "24/13" },
        // Entering from the bar with a hit.
        { [M(25, 22, true), M(13, 7)], "bar/22* 13/7" },
        // Bearing off.
        { [M(6, 0), M(5, 0)], "6/off 5/off" },
        { [M(4, 0), M(3, 0)], "4/off 3/off" },
        // A hit on the way stays in the text; one where the checker ends is marked at its end.
        { [M(13, 10, true), M(10, 7)], "13/10*/7" },
        { [M(13, 10), M(10, 7, true)], "13/7*" },
        // Doubles: two checkers the same way, and two checkers that go on after their first step.
        { [M(8, 5), M(8, 5), M(6, 3), M(6, 3)], "8/5(2) 6/3(2)" },
        { [M(6, 4), M(6, 4), M(4, 2), M(4, 2)], "6/2(2)" },
        { [M(13, 7), M(13, 7), M(24, 18), M(24, 18)], "24/18(2) 13/7(2)" },
        // Several checkers from one point to different points.
        { [M(13, 11), M(13, 8)], "13/11 13/8" },
        // Of two checkers the same way only one can hit; the group says there was a hit.
        { [M(8, 5, true), M(8, 5)], "8/5*(2)" },
        // Doubles from the bar: both enter, one goes on.
        { [M(25, 20), M(25, 20), M(20, 15), M(13, 8)], "bar/20 bar/15 13/8" },
        // No move at all.
        { [], "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_play_is_written_in_the_usual_notation(Move[] moves, string text) => Assert.Equal(text, PlayNotation.Of(moves));

    [Fact]
    public void Every_legal_play_of_the_opening_rolls_reads_with_its_legs_in_order_and_all_its_pips()
    {
        for (var die1 = 1; die1 <= 6; die1++)
        {
            for (var die2 = die1; die2 <= 6; die2++)
            {
                foreach (var play in LegalPlays.Of(Position.Start, die1, die2))
                {
                    var legs = PlayNotation.Legs(play.Moves);
                    Assert.Equal(play.Moves.Count, legs.Sum(l => l.Steps.Count));
                    Assert.Equal(play.Moves.Sum(m => m.From - m.To), legs.Sum(l => l.From - l.To));
                    Assert.Equal(legs.OrderByDescending(l => l.From).ThenByDescending(l => l.To), legs);
                    Assert.All(legs, l => Assert.Contains($"{l.From}/{l.To}", PlayNotation.Of(play)));
                }
            }
        }
    }
}
