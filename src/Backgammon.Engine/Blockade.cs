using System.Numerics;

namespace Backgammon.Engine;

/// <summary>
/// How the sides hold each other back: a side's longest run of made points (two or more checkers in a row),
/// the share of the 36 rolls with which its rearmost checker gets past the opposing made points in the six
/// points in front of it, and whether the sides can still meet at all. Inputs of the evaluator, so the
/// escape is an estimate: it looks at the rearmost checker alone and ignores what the rest of the roll must do.
/// </summary>
public static class Blockade
{
    /// <summary>The longest run of points 1..24 on which the side has two or more checkers.</summary>
    public static int LongestPrime(Position position, bool mover)
    {
        int longest = 0, run = 0;
        for (var point = 1; point <= 24; point++)
        {
            run = Own(position, mover, point) >= 2 ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }

        return longest;
    }

    /// <summary>True while a checker of one side still has a checker of the other in front of it.</summary>
    public static bool InContact(Position position) => Rearmost(position, true) + Rearmost(position, false) > Position.Bar;

    /// <summary>
    /// The share of rolls with which the side's rearmost checker (on the bar, if one is there) lands, on one die, on
    /// both dice through an open point, or on a double's steps through open points, nearer home than every opposing
    /// made point among the six in front of it. With no such point in front of it, it is free: 1.
    /// </summary>
    public static float EscapeShare(Position position, bool mover)
    {
        var rear = Rearmost(position, mover);

        // Bit p: the other side holds this side's point p with two or more checkers.
        ulong blocks = 0;
        for (var point = 1; point <= 24; point++)
        {
            var other = mover ? position.TheirsOnMyPoint(point) : position.Mine(Position.Bar - point);
            blocks |= other >= 2 ? 1ul << point : 0;
        }

        var lowest = Math.Max(rear - 6, 1);
        var inFront = blocks & ((1ul << rear) - 1) & ~((1ul << lowest) - 1);
        if (inFront == 0)
        {
            return 1f;
        }

        var past = BitOperations.TrailingZeroCount(inFront);
        var escapes = 0;
        for (var die1 = 1; die1 <= 6; die1++)
        {
            for (var die2 = die1; die2 <= 6; die2++)
            {
                if (Escapes(rear, past, blocks, die1, die2))
                {
                    escapes += die1 == die2 ? 1 : 2;
                }
            }
        }

        return escapes / 36f;
    }

    // Whether a checker on `from` reaches an open point below `past` with the roll.
    private static bool Escapes(int from, int past, ulong blocks, int die1, int die2)
    {
        bool open(int point) => point >= 1 && (blocks & (1ul << point)) == 0;

        if (die1 == die2)
        {
            for (var step = 1; step <= 4 && open(from - step * die1); step++)
            {
                if (from - step * die1 < past)
                {
                    return true;
                }
            }

            return false;
        }

        bool through(int first, int second) =>
            open(from - first) && (from - first < past || (open(from - first - second) && from - first - second < past));

        return through(die1, die2) || through(die2, die1);
    }

    // The slot of the side's checker farthest from home in its own numbering (the bar is 25), 0 with all off.
    private static int Rearmost(Position position, bool mover)
    {
        var slot = Position.Bar;
        while (slot > Position.Off && Own(position, mover, slot) == 0)
        {
            slot--;
        }

        return slot;
    }

    private static int Own(Position position, bool mover, int slot) => mover ? position.Mine(slot) : position.Theirs(slot);
}
