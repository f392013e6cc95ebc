/*
 * Measures how long NetworkPlayer.Choose takes at each depth from 0 to MaxDepth and prints the
 * median and 90th percentile. MidGame first plays seeded games to collect positions with their
 * rolls; Run then times every depth on that same list, so the depths can be compared.
 * EvaluationBytes reuses the list to measure what one network evaluation allocates.
 */
using System.Diagnostics;
using Backgammon.Engine;

namespace Backgammon.Bench;

/// <summary>
/// Times one decision of the evaluator's player at each depth it can look (naming the levels that play them) on
/// mid-game positions: the positions a seeded game between Strong players reaches at its tenth to twentieth turn.
/// Also checks that an evaluation of the network allocates nothing.
/// </summary>
internal static class EngineDecision
{
    public const string Command = "engine-decision";

    private static readonly string[] Levels = ["strong", "expert"];

    private const string Usage = "usage: engine-decision [--repeats N] [--games G]   (timed decisions per position, default 20; positions from G seeded games, default 4)";

    public static int Run(string[] args)
    {
        var values = new Dictionary<string, int> { ["--repeats"] = 20, ["--games"] = 4 };
        if (!NumberOptions.TryParse(args, values, [], ["--repeats", "--games"], out var error))
        {
            return NumberOptions.Refuse(error, Usage);
        }

        var positions = MidGame(values["--games"]);
        Console.WriteLine($"One decision on {positions.Count} mid-game positions with their rolls, {values["--repeats"]} timed each:");
        var network = EvaluatorWeights.Load(EvaluatorWeights.DefaultPath, out var problem) ?? throw new InvalidOperationException(problem);
        // Groups the level names by the depth their player looks to. A depth that no level uses
        // yields an empty group, so its line simply shows no name.
        var levels = Levels.ToLookup(name => ((NetworkPlayer)EngineStrength.Make(name)).Depth);
        for (var depth = 0; depth <= NetworkPlayer.MaxDepth; depth++)
        {
            var player = new NetworkPlayer(network, depth);
            var name = $"depth {depth}" + string.Concat(levels[depth].Select(level => $" ({level})"));
            // An untimed pass over the positions, so that first-call costs such as compilation
            // stay out of the figures.
            foreach (var (position, d1, d2) in positions)
            {
                player.Choose(position, d1, d2);
            }

            var micros = new List<double>();
            for (var round = 0; round < values["--repeats"]; round++)
            {
                foreach (var (position, d1, d2) in positions)
                {
                    var start = Stopwatch.GetTimestamp();
                    player.Choose(position, d1, d2);
                    micros.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
                }
            }

            Console.WriteLine($"  {name,-16} median {Percentile.Of(micros, 0.5) / 1000,8:0.000} ms   90% {Percentile.Of(micros, 0.9) / 1000,8:0.000} ms");
        }

        Console.WriteLine($"  bytes allocated by one network evaluation: {EvaluationBytes(network, positions)}");
        return 0;
    }

    private static List<(Position Position, int Die1, int Die2)> MidGame(int games)
    {
        var found = new List<(Position, int, int)>();
        var player = EngineStrength.Make("strong");
        for (var game = 0; game < games; game++)
        {
            var dice = new Random(game + 1);
            var position = Position.Start;
            for (var turn = 0; turn < 20; turn++)
            {
                int d1 = dice.Next(1, 7), d2 = dice.Next(1, 7);
                // Turns count from 0, so a game gives at most ten positions, from turns 10 to 19.
                // Rolls with no play or just one are skipped, since they leave nothing to decide.
                if (turn >= 10 && LegalPlays.Of(position, d1, d2).Count > 1)
                {
                    found.Add((position, d1, d2));
                }

                var play = player.Choose(position, d1, d2);
                // Checked before the flip, while the result is still seen from the side that
                // moved.
                if (play is not null && play.Result.Mine(Position.Off) == Position.Checkers)
                {
                    break;
                }

                // With no legal play the position stays as it is and only the side to move
                // changes.
                position = (play?.Result ?? position).Flip();
            }
        }

        return found;
    }

    private static long EvaluationBytes(Network network, List<(Position Position, int Die1, int Die2)> positions)
    {
        // On the stack, so the buffer itself adds nothing to the bytes counted.
        Span<float> outputs = stackalloc float[Network.OutputCount];
        // Evaluated once before the counter is read, to keep one-time allocations out. The list
        // must not be empty, both here and for the division below.
        network.Evaluate(positions[0].Position, outputs);
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var (position, _, _) in positions)
        {
            network.Evaluate(position, outputs);
        }

        // Whole-number division: a total smaller than the number of positions prints as 0.
        return (GC.GetAllocatedBytesForCurrentThread() - before) / positions.Count;
    }
}
