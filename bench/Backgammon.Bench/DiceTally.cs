/*
 * Turns many ThrowOutcome records into a printed report on fairness, misreadings, resting places,
 * timing and cost. Add folds in one outcome: plain counts go into integers and arrays, while
 * measures that need a median or percentile are kept whole in lists, so memory grows with the
 * number of throws. Print changes none of that state and derives its shares, chi-square values and
 * percentiles from it. At least one Add must come before Print, because Max, Min and Average throw
 * on an empty list.
 */
using System.Globalization;
using System.Numerics;
using static Backgammon.TableGeometry;

namespace Backgammon.Bench;

/// <summary>Adds up the outcomes of many throws and prints what they show.</summary>
internal sealed class DiceTally
{
    /// <summary>The highest a die's centre may stand and still lie on the field (or the bar), not on a rail or the other die.</summary>
    private const float HighestOnBoard = BarTop + DieSize / 2 + 0.1f;

    /// <summary>A die that rises this high after landing has been flung up, not bounced.</summary>
    private const float HighFlight = 2.5f;

    /// <summary>
    /// Indexed by die, then by face less one. Readings outside 1 to 6 are left out, so a die's six
    /// counts can add up to less than the number of throws.
    /// </summary>
    private readonly long[][] faces = [new long[6], new long[6]];
    private readonly long[] pairs = new long[36];
    private readonly List<double> readSeconds = new();
    private readonly List<double> readSecondsUnaided = new();
    private readonly List<double> turns = new();
    private readonly List<double> bounces = new();
    private readonly List<double> depths = new();
    private readonly List<double> drifts = new();
    private readonly List<double> wallMs = new();
    private double cpuMs;
    private int throws;
    private int unended;
    private int rethrown;
    private int rethrows;
    private int wallStops;
    private int flungUp;
    private int offBoard;
    private int otherHalf;
    private int onOtherDie;
    /// <summary>
    /// This and settledMismatch count dice, so one throw can add two; throwsMismatched counts a
    /// throw once, however many of its dice disagree.
    /// </summary>
    private int lyingMismatch;
    private int settledMismatch;
    private int throwsMismatched;
    private int tiltedAtEnd;
    private int tiltedSettled;
    private int shownDiffers;

    public void Add(ThrowOutcome o)
    {
        throws++;
        cpuMs += o.Cpu.TotalMilliseconds;
        wallMs.Add(o.Wall.TotalMilliseconds);
        unended += o.Ended ? 0 : 1;
        rethrown += o.Rethrows > 0 ? 1 : 0;
        rethrows += o.Rethrows;
        wallStops += o.WallStops;
        readSeconds.Add(o.ReadSeconds);
        if (o.Rethrows == 0)
        {
            readSecondsUnaided.Add(o.ReadSeconds);
        }

        var mismatched = false;
        for (var i = 0; i < 2; i++)
        {
            var read = o.Read[i];
            if (read is >= 1 and <= 6)
            {
                faces[i][read - 1]++;
            }

            // Once set by the first die, the flag stays set even when the second die agrees.
            mismatched |= read != o.Lying[i].Value || read != o.Settled[i].Value;
            lyingMismatch += read != o.Lying[i].Value ? 1 : 0;
            settledMismatch += read != o.Settled[i].Value ? 1 : 0;
            tiltedAtEnd += o.Lying[i].Flat ? 0 : 1;
            tiltedSettled += o.Settled[i].Flat ? 0 : 1;
            shownDiffers += o.Shown[i] != read ? 1 : 0;
            turns.Add(o.Turns[i]);
            bounces.Add(o.Bounces[i]);
            flungUp += o.Peak[i] > HighFlight ? 1 : 0;

            // In an opening throw the two dice belong to different sides, so the side is asked for
            // per die and not once per throw.
            var side = o.SideOf(i);
            var p = o.RestPlace[i];
            var other = o.RestPlace[1 - i];
            // Tested first because a die lying on the other one also stands above HighestOnBoard
            // and would otherwise be counted as off the board. The distance ignores height:
            // centres less than one die size apart in X and Z mean the dice overlap seen from
            // above.
            if (OnField(p) && p.Y > HighestOnBoard && Vector2.Distance(new(p.X, p.Z), new(other.X, other.Z)) < DieSize)
            {
                onOtherDie++;
            }
            else if (!OnField(p) || p.Y > HighestOnBoard)
            {
                offBoard++;
            }
            else if (side == 1 ? p.X > 0 : p.X < 0)
            {
                // Side 1 belongs at negative X and the other side at positive X; a die at exactly
                // 0 counts for neither. Only dice that passed both checks above get here, so the
                // three counts never share a die.
                otherHalf++;
            }

            drifts.Add(Math.Abs(p.X - LaunchX(side, i)));
            // Side 1 throws from the FieldMaxZ edge towards smaller Z and the other side from
            // FieldMinZ, so both depths grow away from the thrower. A die resting beyond its
            // thrower's edge gives a negative depth.
            depths.Add(side == 1 ? FieldMaxZ - p.Z : p.Z - FieldMinZ);
        }

        throwsMismatched += mismatched ? 1 : 0;
        if (o.Read[0] is >= 1 and <= 6 && o.Read[1] is >= 1 and <= 6)
        {
            // Row by row, die 1 choosing the row: a 3 and a 5 go to (3 - 1) * 6 + 5 - 1 = 16.
            // Print cuts its rows of six by the same rule.
            pairs[((o.Read[0] - 1) * 6) + o.Read[1] - 1]++;
        }
    }

    public void Print(TextWriter w)
    {
        // Per-die shares divide by this, two dice a throw; throwsMismatched and rethrown are per
        // throw and divide by throws.
        var dice = 2.0 * throws;
        for (var i = 0; i < 2; i++)
        {
            var (chi, p) = ChiSquare.Uniform(faces[i]);
            w.WriteLine($"  die {i + 1}, faces 1..6: {string.Join(' ', faces[i])}   chi-square {F(chi, 2)} (5 df), p {F(p, 4)}");
        }

        var (pairChi, pairP) = ChiSquare.Uniform(pairs);
        w.WriteLine($"  the 36 pairs (rows: die 1 = 1..6, columns: die 2 = 1..6): chi-square {F(pairChi, 2)} (35 df), p {F(pairP, 4)}");
        for (var row = 0; row < 6; row++)
        {
            w.WriteLine("    " + string.Join(' ', pairs.Skip(row * 6).Take(6).Select(c => c.ToString(CultureInfo.InvariantCulture).PadLeft(6))));
        }

        w.WriteLine($"  throws never read within a minute: {unended}");
        w.WriteLine($"  throws that needed a re-throw: {rethrown} ({Share(rethrown, throws)}); re-throws in all: {rethrows}");
        w.WriteLine($"  dice off the board (rails, trays, table, outside the walls): {offBoard}; resting on the other die: {onOtherDie}; "
            + $"in the other side's half: {otherHalf}");
        w.WriteLine($"  read vs face on top as the throw ends: {lyingMismatch} dice ({Share(lyingMismatch, dice)})");
        w.WriteLine($"  read vs face on top once woken and settled: {settledMismatch} dice ({Share(settledMismatch, dice)})");
        w.WriteLine($"  throws with either mismatch: {throwsMismatched} ({Share(throwsMismatched, throws)})");
        w.WriteLine($"  dice tilted over 18 degrees as the throw ends: {tiltedAtEnd}; once settled: {tiltedSettled}");
        w.WriteLine($"  dice whose icon value differs from the value read: {shownDiffers}");
        // Throws that ran out of time are in this list too, with the time at which the wait was
        // given up, so they show up in the slowest figure.
        w.WriteLine($"  throw to read, real seconds at the x{DiceRoll.ThrowClockSpeed:0} clock: median {F(Percentile.Of(readSeconds, 0.5), 2)}, "
            + $"95% {F(Percentile.Of(readSeconds, 0.95), 2)}, 99% {F(Percentile.Of(readSeconds, 0.99), 2)}, slowest {F(readSeconds.Max(), 2)}");
        // Empty when every throw needed a re-throw, and Max would then fail.
        if (readSecondsUnaided.Count > 0)
        {
            w.WriteLine($"    of throws read without a re-throw: 99.9% {F(Percentile.Of(readSecondsUnaided, 0.999), 2)}, slowest {F(readSecondsUnaided.Max(), 2)}");
        }

        w.WriteLine($"  tumbling, full turns per die: median {F(Percentile.Of(turns, 0.5), 1)}, 5% {F(Percentile.Of(turns, 0.05), 1)}; "
            + $"dice under half a turn: {turns.Count(t => t < 0.5)} ({Share(turns.Count(t => t < 0.5), dice)})");
        w.WriteLine($"  bounces after the first landing per die: mean {F(bounces.Average(), 2)}; dice with none {Share(bounces.Count(h => h == 0), dice)}");
        w.WriteLine($"  dice flung higher than {F(HighFlight, 1)} after landing: {flungUp}; wall pieces run into: {wallStops}");
        w.WriteLine($"  rest depth into the field from the thrower's edge: least {F(depths.Min(), 1)}, 5% {F(Percentile.Of(depths, 0.05), 1)}, median {F(Percentile.Of(depths, 0.5), 1)}, "
            + $"95% {F(Percentile.Of(depths, 0.95), 1)} (field {F(FieldMaxZ - FieldMinZ, 0)} deep, aim points at {F(FieldMaxZ - WhiteDie2Aim.Z, 0)})");
        w.WriteLine($"  sideways drift from the launch line: median {F(Percentile.Of(drifts, 0.5), 1)}, 95% {F(Percentile.Of(drifts, 0.95), 1)}, "
            + $"99% {F(Percentile.Of(drifts, 0.99), 1)}");
        // Both clocks stop before the dice are woken to settle, so settling is not in the cost.
        // The processor time is the whole process's and can exceed the wall time when other
        // threads work.
        w.WriteLine($"  cost of a throw until read: {F(cpuMs / throws, 2)} ms CPU (process), {F(wallMs.Average(), 2)} ms wall "
            + $"(median {F(Percentile.Of(wallMs, 0.5), 2)} ms)");
    }

    /// <summary>
    /// Side 1 takes the White launch points and any other value the Black ones. In an opening throw
    /// die 0 has side 1 and die 1 has side 2, which gives WhiteDie1Launch and BlackDie2Launch.
    /// </summary>
    private static float LaunchX(int side, int die) => (side, die) switch
    {
        (1, 0) => WhiteDie1Launch.X,
        (1, _) => WhiteDie2Launch.X,
        (_, 0) => BlackDie1Launch.X,
        _ => BlackDie2Launch.X,
    };

    /// <summary>
    /// The bounds are strict, so a die centred exactly on an edge is off the field, as is one at or
    /// below height 0.
    /// </summary>
    private static bool OnField(Vector3 p) => p.X > FieldMinX && p.X < FieldMaxX && p.Z > FieldMinZ && p.Z < FieldMaxZ && p.Y > 0;

    /// <summary>
    /// The percent sign in the format multiplies by 100: 5 of 1000 prints as 0.500%.
    /// </summary>
    private static string Share(double count, double of) => (count / of).ToString("0.000%", CultureInfo.InvariantCulture);

    private static string F(double value, int decimals) => value.ToString("F" + decimals, CultureInfo.InvariantCulture);
}
