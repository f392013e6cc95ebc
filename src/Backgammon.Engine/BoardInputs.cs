namespace Backgammon.Engine;

/// <summary>
/// The evaluator's inputs for a position, from the mover's view. Two blocks of 100, the mover's first,
/// then the opponent's, each in that side's own numbering: for points 1..24 four units each
/// (1 if at least one checker, 1 if at least two, 1 if at least three, (n - 3) / 2 beyond that),
/// then the bar count / 2, the borne-off count / 15, the pip count / 100, and the share of rolls with
/// which that side could hit a lone checker of the other (<see cref="Shots"/>).
/// </summary>
public static class BoardInputs
{
    public const int UnitsPerPoint = 4;
    public const int SideCount = 24 * UnitsPerPoint + 4;
    public const int Count = 2 * SideCount;

    /// <summary>Writes the inputs of a position into the first <see cref="Count"/> floats of a buffer.</summary>
    public static void Write(Position position, Span<float> inputs)
    {
        if (inputs.Length < Count)
        {
            throw new ArgumentException($"The evaluator needs {Count} inputs, the buffer holds {inputs.Length}.", nameof(inputs));
        }

        WriteSide(position, true, inputs[..SideCount]);
        WriteSide(position, false, inputs[SideCount..Count]);
    }

    // A flag rather than a delegate for the side: a bound delegate would allocate on every evaluation.
    private static void WriteSide(Position position, bool mover, Span<float> side)
    {
        int slot(int index) => mover ? position.Mine(index) : position.Theirs(index);

        for (var point = 1; point <= 24; point++)
        {
            var count = slot(point);
            var units = side.Slice((point - 1) * UnitsPerPoint, UnitsPerPoint);
            units[0] = count >= 1 ? 1f : 0f;
            units[1] = count >= 2 ? 1f : 0f;
            units[2] = count >= 3 ? 1f : 0f;
            units[3] = count > 3 ? (count - 3) / 2f : 0f;
        }

        var pips = 0;
        for (var point = 1; point <= Position.Bar; point++)
        {
            pips += point * slot(point);
        }

        side[24 * UnitsPerPoint] = slot(Position.Bar) / 2f;
        side[24 * UnitsPerPoint + 1] = slot(Position.Off) / (float)Position.Checkers;
        side[24 * UnitsPerPoint + 2] = pips / 100f;
        side[24 * UnitsPerPoint + 3] = Shots.Share(position, mover);
    }
}
