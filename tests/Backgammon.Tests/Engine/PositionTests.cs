/*
 * Checks the board text and the two ways of looking at one board. Text gives the mover's checkers,
 * a slash and the opponent's, each side counting points in its own numbering, so one place is n to
 * one side and 25 - n to the other. Position.Parse builds the boards, and Flip hands the view to
 * the other side.
 */
using Backgammon.Engine;

namespace Backgammon.Tests.Engine;

public sealed class PositionTests
{
    [Fact]
    public void The_opening_is_read_from_the_mover_and_the_opponent_in_their_own_numbering()
    {
        var start = Position.Start;

        Assert.Equal(2, start.Mine(24));
        // The mover's 19 is the opponent's 25 - 19 = 6, where five checkers start.
        Assert.Equal(5, start.TheirsOnMyPoint(19));
        Assert.Equal(2, start.TheirsOnMyPoint(1));
        Assert.Equal(0, start.Mine(Position.Off));
        Assert.Equal(start, start.Flip());
    }

    [Fact]
    public void Flipping_swaps_the_sides_and_twice_gives_the_position_back()
    {
        var position = Position.Parse("25x1 3x2 / 20x1 1x4");

        var flipped = position.Flip();

        Assert.Equal("1x4 20x1 / 3x2 25x1", flipped.ToString());
        // The first side has three checkers on the board, so 15 - 3 = 12 count as off without
        // being written.
        Assert.Equal(12, flipped.Theirs(Position.Off));
        Assert.Equal(position, flipped.Flip());
    }

    [Fact]
    public void Positions_with_the_same_checkers_are_equal_and_hash_alike_whatever_the_order_written()
    {
        var one = Position.Parse("13x2 6x3 / 25x1 8x2");
        var other = Position.Parse("6x3 13x2 / 8x2 25x1");

        Assert.Equal(one, other);
        Assert.Equal(one.GetHashCode(), other.GetHashCode());
        Assert.NotEqual(one, one.Flip());
    }

    /// <summary>
    /// The last row fails because the opponent's 19 is the mover's 6, so both sides would hold one
    /// point.
    /// </summary>
    [Theory]
    [InlineData("6x5 8x3")]
    [InlineData("6x5 / 8x3 / 1x1")]
    [InlineData("6x16 / 1x1")]
    [InlineData("6x8 8x8 / 1x1")]
    [InlineData("6 / 1x1")]
    [InlineData("26x1 / 1x1")]
    [InlineData("6x0 / 1x1")]
    [InlineData("6x2 6x1 / 1x1")]
    [InlineData("6x2 / 19x1")]
    public void A_malformed_text_is_refused_with_a_message(string text)
    {
        var error = Assert.Throws<FormatException>(() => Position.Parse(text));

        Assert.False(string.IsNullOrWhiteSpace(error.Message));
    }
}
