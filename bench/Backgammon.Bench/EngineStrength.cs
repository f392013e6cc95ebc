using System.Diagnostics;
using Backgammon;
using Backgammon.Engine;

namespace Backgammon.Bench;

/// <summary>
/// Two engine players head to head over seeded single games, cube off, on every core. Each seed is played
/// twice with the sides swapped (the same dice, a "duplicate" pair), so luck mostly cancels.
/// </summary>
internal static class EngineStrength
{
    public const string Command = "engine-strength";

    private const string Usage =
        "usage: engine-strength PLAYER PLAYER [--pairs N] [--seed S] [--first FILE] [--second FILE]\n" +
        "  players: greedy, strong, expert; default 5000 pairs, seed 1. --first / --second: that player's evaluator\n" +
        "  from FILE instead of the shipped one.";

    public static int Run(string[] args)
    {
        if (args.Length < 2)
        {
            return NumberOptions.Refuse("two players are needed", Usage);
        }

        var rest = args[2..].ToList();
        var files = new Dictionary<string, string?> { ["--first"] = null, ["--second"] = null };
        foreach (var option in files.Keys.ToArray())
        {
            var at = rest.IndexOf(option);
            if (at < 0)
            {
                continue;
            }

            if (at + 1 >= rest.Count)
            {
                return NumberOptions.Refuse($"{option} needs a weights file", Usage);
            }

            files[option] = rest[at + 1];
            rest.RemoveRange(at, 2);
        }

        var values = new Dictionary<string, int> { ["--pairs"] = 5000, ["--seed"] = 1 };
        if (!NumberOptions.TryParse([.. rest], values, ["--seed"], ["--pairs"], out var error))
        {
            return NumberOptions.Refuse(error, Usage);
        }

        Func<IPlayer> a, b;
        try
        {
            a = Maker(args[0], files["--first"]);
            b = Maker(args[1], files["--second"]);
        }
        catch (ArgumentException e)
        {
            return NumberOptions.Refuse(e.Message, Usage);
        }

        var pairs = values["--pairs"];
        var points = new int[2 * pairs];
        var clock = Stopwatch.StartNew();
        Parallel.For(0, pairs, () => (A: a(), B: b()), (pair, _, players) =>
        {
            var seed = unchecked(values["--seed"] * 1_000_003 + pair);
            (points[2 * pair], points[2 * pair + 1]) = SingleGame.PlayPair(players.A, players.B, seed);
            return players;
        }, _ => { });

        Print(Label(args[0], files["--first"]), Label(args[1], files["--second"]), points, clock.Elapsed);
        return 0;
    }

    /// <summary>A player of its own for an engine player's name, as the autoplay names them.</summary>
    public static IPlayer Make(string name) =>
        AutoplaySides.Chooser(name, out var problem)
        ?? throw new ArgumentException(problem ?? $"no player '{name}' (one of greedy, strong, expert)");

    // Players of a name for each thread; with a weights file, an evaluator's level reads it once and each thread
    // gets its own copy of the network.
    private static Func<IPlayer> Maker(string name, string? weights)
    {
        if (weights is null)
        {
            Make(name);
            return () => Make(name);
        }

        var level = name switch
        {
            "strong" => RobotLevel.Strong,
            "expert" => RobotLevel.Expert,
            _ => throw new ArgumentException($"only strong and expert play with an evaluator's weights, not '{name}'"),
        };
        if (RobotLevels.PlayerFor(level, out var problem, weights) is null)
        {
            throw new ArgumentException(problem ?? $"the weights in {weights} cannot be read");
        }

        return () => RobotLevels.PlayerFor(level, out _, weights)!;
    }

    private static string Label(string name, string? weights) => weights is null ? name : $"{name}({Path.GetFileName(weights)})";

    private static void Print(string a, string b, int[] points, TimeSpan elapsed)
    {
        var games = points.Length;
        var wins = points.Count(p => p > 0);
        var share = wins / (double)games;
        // The pairs are not independent games, so the interval is taken over pair results.
        var pairShares = Enumerable.Range(0, games / 2).Select(i => ((points[2 * i] > 0 ? 1 : 0) + (points[2 * i + 1] > 0 ? 1 : 0)) / 2.0).ToArray();
        var spread = Math.Sqrt(pairShares.Select(s => (s - share) * (s - share)).Sum() / (pairShares.Length - 1) / pairShares.Length);
        Console.WriteLine($"{a} against {b}: {games:N0} single games ({games / 2:N0} duplicate pairs), cube off, {elapsed.TotalSeconds:0.0} s");
        Console.WriteLine($"  {a} won {wins:N0} ({share:P1} ± {1.96 * spread:P1}), {points.Average():+0.000;-0.000} points a game");
        foreach (var (side, sign) in new[] { (a, 1), (b, -1) })
        {
            var won = points.Where(p => sign * p > 0).Select(p => Math.Abs(p)).ToArray();
            Console.WriteLine($"  {side,-7} wins {won.Length,7:N0}  points {won.Sum(),7:N0}  gammons {won.Count(p => p == 2),6:N0}  backgammons {won.Count(p => p == 3),5:N0}");
        }
    }
}
