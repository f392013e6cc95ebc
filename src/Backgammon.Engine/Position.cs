using System.Text;

namespace Backgammon.Engine;

/// <summary>
/// A backgammon position seen from the side to move. Each side keeps 26 slots in its own point
/// numbering: 1..24 the points (its home board is 1..6, it moves from high to low), 25 its bar and
/// 0 its borne-off checkers. The mover's point p is the opponent's point 25 - p.
/// Text form: "mover / opponent", each a list of "pointxcount" in that side's own numbering,
/// e.g. the opening "6x5 8x3 13x5 24x2 / 6x5 8x3 13x5 24x2"; bar is 25; borne-off checkers are
/// not written, they are whatever is missing from fifteen.
/// </summary>
public sealed class Position : IEquatable<Position>
{
    public const int Off = 0;
    public const int Bar = 25;
    public const int Checkers = 15;
    private const int Slots = 26;

    private readonly byte[] mine;
    private readonly byte[] theirs;

    private Position(byte[] mine, byte[] theirs)
    {
        this.mine = mine;
        this.theirs = theirs;
    }

    public static Position Start { get; } = Parse("6x5 8x3 13x5 24x2 / 6x5 8x3 13x5 24x2");

    /// <summary>The mover's checkers on a slot of the mover's own numbering (0 off, 25 bar).</summary>
    public int Mine(int slot) => mine[slot];

    /// <summary>The opponent's checkers on a slot of the opponent's own numbering (0 off, 25 bar).</summary>
    public int Theirs(int slot) => theirs[slot];

    /// <summary>The opponent's checkers standing on the mover's point 1..24.</summary>
    public int TheirsOnMyPoint(int point) => theirs[Bar - point];

    /// <summary>True when every checker of the mover is in its home board or off, so it may bear off.</summary>
    public bool MayBearOff() => LegalPlays.MayBearOff(mine);

    /// <summary>The mover's slots, 0 off to 25 the bar, for the move search to read without a call a slot.</summary>
    internal ReadOnlySpan<byte> MineSlots => mine;

    /// <summary>The opponent's slots in the opponent's own numbering.</summary>
    internal ReadOnlySpan<byte> TheirSlots => theirs;

    /// <summary>The same position seen by the other side, whose turn it would be next.</summary>
    public Position Flip() => new(theirs, mine);

    /// <summary>Moves one of the mover's checkers from one slot to another, hitting a lone opposing checker there.
    /// The caller has checked the move is legal.</summary>
    internal Position With(int from, int to, bool hit)
    {
        var nextMine = (byte[])mine.Clone();
        nextMine[from]--;
        nextMine[to]++;
        var nextTheirs = theirs;
        if (hit)
        {
            nextTheirs = (byte[])theirs.Clone();
            nextTheirs[Bar - to]--;
            nextTheirs[Bar]++;
        }

        return new Position(nextMine, nextTheirs);
    }

    /// <summary>The position after the mover's moves, each legal in turn, made at once: one copy of each side.</summary>
    internal Position After(IReadOnlyList<Move> moves)
    {
        var nextMine = (byte[])mine.Clone();
        var nextTheirs = theirs;
        foreach (var move in moves)
        {
            nextMine[move.From]--;
            nextMine[move.To]++;
            if (move.Hit)
            {
                nextTheirs = nextTheirs == theirs ? (byte[])theirs.Clone() : nextTheirs;
                nextTheirs[Bar - move.To]--;
                nextTheirs[Bar]++;
            }
        }

        return new Position(nextMine, nextTheirs);
    }

    /// <summary>A position from each side's checkers on its 24 points and its bar, in that side's own numbering
    /// (index 0 is ignored: borne-off checkers are whatever is missing from fifteen). Throws an ArgumentException
    /// for a count that no board can hold.</summary>
    public static Position Of(ReadOnlySpan<int> mine, ReadOnlySpan<int> theirs)
    {
        var mover = SideOf(mine, "mover");
        var opponent = SideOf(theirs, "opponent");
        for (var point = 1; point <= 24; point++)
        {
            if (mover[point] > 0 && opponent[Bar - point] > 0)
            {
                throw new ArgumentException($"The mover's point {point} also holds opposing checkers.");
            }
        }

        return new Position(mover, opponent);
    }

    private static byte[] SideOf(ReadOnlySpan<int> counts, string side)
    {
        if (counts.Length != Slots)
        {
            throw new ArgumentException($"The {side}'s counts are {Slots} slots (off, points 1..24, bar), not {counts.Length}.");
        }

        var slots = new byte[Slots];
        var total = 0;
        for (var slot = 1; slot <= Bar; slot++)
        {
            if (counts[slot] < 0)
            {
                throw new ArgumentException($"The {side} has {counts[slot]} checkers on slot {slot}.");
            }

            total += counts[slot];
            slots[slot] = (byte)Math.Min(counts[slot], Checkers);
        }

        if (total > Checkers)
        {
            throw new ArgumentException($"The {side} has {total} checkers, more than {Checkers}.");
        }

        slots[Off] = (byte)(Checkers - total);
        return slots;
    }

    /// <summary>Reads the text form; throws a FormatException naming what is wrong.</summary>
    public static Position Parse(string text)
    {
        var sides = text.Split('/');
        if (sides.Length != 2)
        {
            throw new FormatException($"A position is \"mover / opponent\", not \"{text}\".");
        }

        var mine = ParseSide(sides[0], "mover");
        var theirs = ParseSide(sides[1], "opponent");
        for (var point = 1; point <= 24; point++)
        {
            if (mine[point] > 0 && theirs[Bar - point] > 0)
            {
                throw new FormatException($"The mover's point {point} also holds opposing checkers in \"{text}\".");
            }
        }

        return new Position(mine, theirs);
    }

    private static byte[] ParseSide(string text, string side)
    {
        var slots = new byte[Slots];
        var total = 0;
        foreach (var item in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = item.Split('x');
            if (parts.Length != 2 || !int.TryParse(parts[0], out var point) || !int.TryParse(parts[1], out var count)
                || point < 1 || point > Bar || count < 1)
            {
                throw new FormatException($"The {side}'s \"{item}\" is not \"pointxcount\" with a point 1..25 and a count of at least 1.");
            }

            if (slots[point] > 0)
            {
                throw new FormatException($"The {side}'s point {point} is written twice.");
            }

            total += count;
            if (total > Checkers)
            {
                throw new FormatException($"The {side} has more than {Checkers} checkers.");
            }

            slots[point] = (byte)count;
        }

        slots[Off] = (byte)(Checkers - total);
        return slots;
    }

    public override string ToString() => $"{SideText(mine)} / {SideText(theirs)}";

    private static string SideText(byte[] slots)
    {
        var text = new StringBuilder();
        for (var slot = 1; slot <= Bar; slot++)
        {
            if (slots[slot] > 0)
            {
                text.Append(text.Length > 0 ? " " : "").Append(slot).Append('x').Append(slots[slot]);
            }
        }

        return text.ToString();
    }

    public bool Equals(Position? other) =>
        other is not null && mine.AsSpan().SequenceEqual(other.mine) && theirs.AsSpan().SequenceEqual(other.theirs);

    public override bool Equals(object? obj) => Equals(obj as Position);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.AddBytes(mine);
        hash.AddBytes(theirs);
        return hash.ToHashCode();
    }
}
