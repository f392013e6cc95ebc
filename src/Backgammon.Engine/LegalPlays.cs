namespace Backgammon.Engine;

/// <summary>Every legal play of a roll by the full rules, each listed once per distinct resulting position.</summary>
public static class LegalPlays
{
    // The search keeps its board and buffers from one roll to the next, one set a thread.
    [ThreadStatic]
    private static PlayFinder? finder;

    /// <summary>The plays of a roll for the side to move. Doubles give four moves of the one number.
    /// An empty list means no checker can move and the turn passes.</summary>
    public static IReadOnlyList<Play> Of(Position position, int die1, int die2)
    {
        CheckDie(die1);
        CheckDie(die2);
        return (finder ??= new PlayFinder()).Of(position, die1, die2);
    }

    /// <summary>One checker from a slot (25 the bar) moved by one die, if the rules allow it in this position.</summary>
    public static bool TryStep(Position position, int from, int die, out Move move, out Position after)
    {
        CheckDie(die);
        if (from < Position.Off || from > Position.Bar)
        {
            throw new ArgumentOutOfRangeException(nameof(from), from, "A checker moves from a point 1..24 or the bar, 25.");
        }

        move = default;
        after = position;
        var to = Target(position.MineSlots, position.TheirSlots, from, die, out var hit);
        if (to < 0)
        {
            return false;
        }

        move = new Move(from, to, hit);
        after = position.With(move.From, move.To, move.Hit);
        return true;
    }

    /// <summary>Where a checker of the mover's on a slot goes with one die (0 borne off), or -1 when the rules forbid
    /// the step: nothing there, a checker still on the bar, two or more opposing checkers on the point, or a bear-off
    /// that is not yet allowed or that a checker on a higher point must take first.</summary>
    internal static int Target(ReadOnlySpan<byte> mine, ReadOnlySpan<byte> theirs, int from, int die, out bool hit)
    {
        hit = false;
        if (mine[from] == 0 || from == Position.Off || (from != Position.Bar && mine[Position.Bar] > 0))
        {
            return -1;
        }

        var to = from - die;
        if (to >= 1)
        {
            var opposing = theirs[Position.Bar - to];
            hit = opposing == 1;
            return opposing >= 2 ? -1 : to;
        }

        return !MayBearOff(mine) || (to < 0 && HasCheckerAbove(mine, from)) ? -1 : Position.Off;
    }

    /// <summary>True when every checker of the mover is in its home board or off.</summary>
    internal static bool MayBearOff(ReadOnlySpan<byte> mine) => mine[7..].IndexOfAnyExcept((byte)0) < 0;

    private static bool HasCheckerAbove(ReadOnlySpan<byte> mine, int point) => mine[(point + 1)..7].IndexOfAnyExcept((byte)0) >= 0;

    private static void CheckDie(int die)
    {
        if (die < 1 || die > 6)
        {
            throw new ArgumentOutOfRangeException(nameof(die), die, "A die shows 1 to 6.");
        }
    }
}
