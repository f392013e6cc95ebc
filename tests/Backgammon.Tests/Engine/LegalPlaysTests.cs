using Backgammon.Engine;

namespace Backgammon.Tests.Engine;

public sealed class LegalPlaysTests
{
    private const string Opening = "6x5 8x3 13x5 24x2 / 6x5 8x3 13x5 24x2";

    // Each row: the position, the roll, and every resulting position (mover's view, unflipped), counted by hand.
    public static TheoryData<string, int, int, string[]> Cases => new()
    {
        // Bar checker against a closed home board: the opponent's 1..6 are the mover's entry points 24..19.
        { "25x1 / 1x2 2x2 3x2 4x2 5x2 6x2", 6, 5, [] },
        // Every checker of the mover is already off: the game is over and nothing is left to play.
        { " / 1x2", 6, 5, [] },
        // Two on the bar, only 19 open (21..24 held): one enters with the 6, the 3 cannot enter and nothing else may move.
        { "25x2 / 1x2 2x2 3x2 4x2", 6, 3, ["19x1 25x1 / 1x2 2x2 3x2 4x2"] },
        // One on the bar enters with the 6 only (22 held); the 3 then moves either checker.
        { "25x1 13x1 / 1x2 2x2 3x2 4x2", 6, 3, ["13x1 16x1 / 1x2 2x2 3x2 4x2", "10x1 19x1 / 1x2 2x2 3x2 4x2"] },
        // Both enter on 20; the last two 5s move both to 15 or one on to 10.
        { "25x2 / 1x2 2x2 3x2 4x2", 5, 5, ["15x2 / 1x2 2x2 3x2 4x2", "10x1 20x1 / 1x2 2x2 3x2 4x2"] },
        // A lone checker on 6 bears off with the 6 and the game is over; the 5 is not needed.
        { "6x1 / 1x2", 6, 5, [" / 1x2"] },
        // The 6 bears off from 4, the highest point; or the 1 goes 4/3 first and the 6 bears off from 3.
        { "4x1 2x1 / 1x2", 6, 1, ["1x1 / 1x2", "2x1 / 1x2"] },
        // 3-3: 2 cannot bear off while 6 is higher; 6/3, 3/off, then 2 is highest and the 3 takes it off.
        { "6x1 2x1 / 1x2", 3, 3, [" / 1x2"] },
        // No bearing off while 7 is outside; once it comes home the other die bears off from exactly its point.
        { "7x1 3x1 / 1x2", 4, 3, ["3x1 / 1x2"] },
        // Either die alone, never both (13 is held): the larger must be played.
        { "24x1 / 12x2", 6, 5, ["18x1 / 12x2"] },
        // The 6 is blocked (18 held), so the smaller is played alone (13 held).
        { "24x1 / 7x2 12x2", 6, 5, ["19x1 / 7x2 12x2"] },
        // 9/3 with the 6 leaves no 3 (10 and 4 held, no bearing off): both dice are played as 13/7 9/6.
        { "13x1 9x1 / 15x2 21x2", 6, 3, ["6x1 7x1 / 15x2 21x2"] },
        // 4-4 with 5 and 3 held: each checker moves one 4 and the other two 4s are lost.
        { "13x1 11x1 / 20x2 22x2", 4, 4, ["7x1 9x1 / 20x2 22x2"] },
        // 13/8 hits the blot on 8 then 8/7; 13/12/7 gets there without hitting.
        { "13x1 / 17x1", 5, 1, ["7x1 / 25x1", "7x1 / 17x1"] },
        // Opening 6-5: one checker 11 pips (24/13 or 13/2; 8 cannot go 11), or a 6 from {24, 13, 8} with a 5 from
        // {13, 8}: 6 pairs, less 8/2 13/8 which is 13/2 again. 7 in all.
        {
            Opening, 6, 5,
            [
                "6x5 8x4 13x4 18x1 24x1 / 6x5 8x3 13x5 24x2", "3x1 6x5 8x2 13x5 18x1 24x1 / 6x5 8x3 13x5 24x2",
                "6x5 7x1 8x4 13x3 24x2 / 6x5 8x3 13x5 24x2", "3x1 6x5 7x1 8x2 13x4 24x2 / 6x5 8x3 13x5 24x2",
                "2x1 6x5 8x3 13x4 24x2 / 6x5 8x3 13x5 24x2", "2x1 3x1 6x5 8x1 13x5 24x2 / 6x5 8x3 13x5 24x2",
                "6x5 8x3 13x6 24x1 / 6x5 8x3 13x5 24x2",
            ]
        },
        // Opening 5-5: 24/19 and 6/1 are held, so k checkers leave 13 and 4-k go 8/3, needing 4-k <= 3+k: k = 1..4.
        {
            Opening, 5, 5,
            [
                "3x3 6x5 8x1 13x4 24x2 / 6x5 8x3 13x5 24x2", "3x2 6x5 8x3 13x3 24x2 / 6x5 8x3 13x5 24x2",
                "3x1 6x5 8x5 13x2 24x2 / 6x5 8x3 13x5 24x2", "6x5 8x7 13x1 24x2 / 6x5 8x3 13x5 24x2",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_distinct_play_of_a_roll_is_found(string position, int die1, int die2, string[] expected)
    {
        var plays = LegalPlays.Of(Position.Parse(position), die1, die2);

        var found = plays.Select(play => play.Result.ToString()).Order().ToArray();
        Assert.Equal(expected.Select(text => Position.Parse(text).ToString()).Order().ToArray(), found);
    }

    // Held points 19, 17, 12 and 1, nothing to hit, no bearing off. One checker moving the sum starts on any of
    // 24, 13, 8, 6 (four plays); two checkers pair a source of the larger die with one of the 1 (24, 8, 6; 13/12 is
    // held). 2-1: 4 x 3 pairs, less 8/6 6/5 which is 8/5 again: 4 + 11 = 15. 3-1: no pair meets another, 4 + 12 = 16.
    [Theory]
    [InlineData(2, 1, 15)]
    [InlineData(3, 1, 16)]
    public void Opening_rolls_with_a_one_have_their_hand_counted_plays(int die1, int die2, int count)
    {
        Assert.Equal(count, LegalPlays.Of(Position.Parse(Opening), die1, die2).Count);
        Assert.Equal(count, LegalPlays.Of(Position.Parse(Opening), die2, die1).Count);
    }

    [Fact]
    public void Opening_double_sixes_move_four_checkers_from_24_13_and_8_only()
    {
        // 18/12 and 7/1 are held and 2 cannot bear off, so each checker moves one 6: a + b + c = 4 with
        // a <= 2 from 24, b <= 5 from 13, c <= 3 from 8. Counting a = 0, 1, 2 gives 4 + 4 + 3 = 11.
        var plays = LegalPlays.Of(Position.Parse(Opening), 6, 6);

        Assert.Equal(11, plays.Count);
        Assert.All(plays, play => Assert.Equal(4, play.Moves.Count));
        Assert.All(plays.SelectMany(play => play.Moves), move => Assert.Contains(move.From, new[] { 24, 13, 8 }));
    }

    [Fact]
    public void A_hit_is_marked_on_its_move_and_sends_the_checker_to_the_bar()
    {
        var plays = LegalPlays.Of(Position.Parse("13x1 / 17x1"), 5, 1);

        var hitting = Assert.Single(plays, play => play.Moves.Any(move => move.Hit));
        Assert.Equal([new Move(13, 8, true), new Move(8, 7, false)], hitting.Moves);
        Assert.Equal(1, hitting.Result.Theirs(Position.Bar));
        Assert.Equal(0, hitting.Result.TheirsOnMyPoint(8));
    }

    [Fact]
    public void A_play_that_wins_early_lists_only_the_moves_it_needs()
    {
        var play = Assert.Single(LegalPlays.Of(Position.Parse("6x1 / 1x2"), 6, 5));

        Assert.Equal([new Move(6, Position.Off, false)], play.Moves);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_die_outside_one_to_six_is_refused(int die)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => LegalPlays.Of(Position.Start, die, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => LegalPlays.Of(Position.Start, 3, die));
        Assert.Throws<ArgumentOutOfRangeException>(() => LegalPlays.TryStep(Position.Start, 13, die, out _, out _));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(26)]
    public void A_step_from_outside_the_board_is_refused(int from)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => LegalPlays.TryStep(Position.Start, from, 3, out _, out _));
    }
}
