using Backgammon.Engine;

namespace Backgammon;

/// <summary>The moves a turn made as the change between two positions tells them, for a turn that was no legal play.</summary>
public static class TableChange
{
    /// <summary>
    /// Pairs the checkers that left a slot with those that came to one, both from the back of the board: the moves
    /// take the same checkers off and put the same ones down, though the way between cannot be known. The first move to a
    /// point whose lone opposing checker went to its bar made the hit.
    /// </summary>
    public static IReadOnlyList<Move> Moves(Position before, Position after)
    {
        var from = new List<int>();
        var to = new List<int>();
        for (var slot = Position.Bar; slot >= Position.Off; slot--)
        {
            var change = after.Mine(slot) - before.Mine(slot);
            (change < 0 ? from : to).AddRange(Enumerable.Repeat(slot, Math.Abs(change)));
        }

        var hit = new HashSet<int>();
        return from.Zip(to, (start, end) => new Move(start, end,
            end is > Position.Off and < Position.Bar && before.TheirsOnMyPoint(end) == 1 && after.TheirsOnMyPoint(end) == 0 && hit.Add(end))).ToList();
    }
}
