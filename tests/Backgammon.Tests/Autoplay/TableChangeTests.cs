using Backgammon.Engine;

namespace Backgammon.Tests.AutoplayTests;

public sealed class TableChangeTests
{
    // Each row: the positions before and after a turn that was no legal play, and the moves read from the change.
    [Theory]
    [InlineData("13x2 6x5 / 18x1 6x5", "13x1 7x1 6x5 / 25x1 6x5", "13/7*")]
    [InlineData("25x1 6x2 / 6x5", "22x1 6x1 / 6x5", "bar/22 6/off")]
    // Four checkers to a point with one lone opposing checker: one hit, made by the first.
    [InlineData("25x4 5x1 / 3x1", "22x4 2x1 / 25x1", "bar/22*(4) 5/2")]
    [InlineData("8x2 / 6x5", "8x2 / 6x5", "")]
    public void The_moves_of_a_turn_are_read_from_the_change_of_the_position(string before, string after, string text)
    {
        var moves = TableChange.Moves(Position.Parse(before), Position.Parse(after));

        Assert.Equal(text, PlayNotation.Of(moves));
        Assert.Equal(moves.Count(m => m.Hit), Position.Parse(after).Theirs(Position.Bar) - Position.Parse(before).Theirs(Position.Bar));
    }
}
