using Backgammon.Engine;

namespace Backgammon.Tests.Engine;

public sealed class BlockadeTests
{
    [Theory]
    [InlineData("6x5 8x3 13x5 24x2 / 6x5 8x3 13x5 24x2", true, 1)]
    [InlineData("6x2 7x2 8x2 10x3 11x1 / 6x5", true, 3)]
    [InlineData("6x2 / 1x2 2x3 3x2 4x2 5x2 9x2", false, 5)]
    [InlineData("6x1 7x1 / 3x1", true, 0)]
    public void The_longest_prime_is_the_longest_run_of_made_points(string text, bool mover, int length)
    {
        Assert.Equal(length, Blockade.LongestPrime(Position.Parse(text), mover));
    }

    [Theory]
    [InlineData("6x5 8x3 13x5 24x2 / 6x5 8x3 13x5 24x2", true)]
    // The opponent's checker on its 6 (the mover's 19) is still in front of the mover's checker on 20.
    [InlineData("20x1 / 6x1", true)]
    [InlineData("19x1 / 5x1", false)]
    [InlineData("6x5 / 6x5", false)]
    [InlineData("1x4 / ", false)]
    public void Contact_lasts_while_a_checker_has_an_opposing_one_in_front_of_it(string text, bool contact)
    {
        Assert.Equal(contact, Blockade.InContact(Position.Parse(text)));
    }

    [Theory]
    // From 24 past the opponent's 6 point (the mover's 19), its 8 (17) also blocking: any 6 (11), 5-1, 4-2, 5-3, 5-4
    // (2 each) and 2-2, 3-3, 4-4; 4-3 and 5-2 land on 17, 4-1 and 5-5 on 19.
    [InlineData("6x5 8x3 13x5 24x2 / 6x5 8x3 13x5 24x2", true, 22)]
    [InlineData("6x5 8x3 13x5 24x2 / 6x5 8x3 13x5 24x2", false, 22)]
    // From the bar against the opponent's 1..4 points: a 5 or a 6 enters past them (20 rolls), nothing else enters.
    [InlineData("25x1 6x2 / 1x2 2x2 3x2 4x2", true, 20)]
    // Behind a full prime of the mover's 4..9 nothing gets out.
    [InlineData("10x1 / 16x2 17x2 18x2 19x2 20x2 21x2", true, 0)]
    // With a gap on 6 the checker gets out through it: 4-3, 4-5 (2 each) and 4-4; 6-4 would need to bear off.
    [InlineData("10x1 / 16x2 17x2 18x2 20x2 21x2", true, 5)]
    // A made point seven away is out of the six in front; the opponent's rear checker is free of a blot's point.
    [InlineData("10x1 / 22x2 16x1", true, 36)]
    [InlineData("10x1 / 22x2 16x1", false, 36)]
    public void The_escape_counts_the_rolls_that_take_the_rearmost_checker_past_the_points_in_front(string text, bool mover, int rolls)
    {
        Assert.Equal(rolls / 36f, Blockade.EscapeShare(Position.Parse(text), mover));
    }
}
