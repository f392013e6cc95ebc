using System.Diagnostics;
using System.Globalization;

namespace Backgammon.Bench;

/// <summary>
/// Times one decision of the robot on a table of positions: the survey and the first step of the routine it starts,
/// up to that routine's first wait. The position is set up again outside the timed part before every decision; each
/// decision must make the choice the first one made, and the first must go on to move that coin.
/// </summary>
internal static class RobotDecision
{
    public const string Command = "robot-decision";

    private const string Usage =
        "usage: robot-decision [--repeats N] [--warmup W]   (timed decisions per position, default 2000; untimed rounds over all positions first, default 1000)";

    public static int Run(string[] args)
    {
        var values = new Dictionary<string, int> { ["--repeats"] = 2000, ["--warmup"] = 1000 };
        if (!NumberOptions.TryParse(args, values, [], ["--repeats"], out var error))
        {
            return NumberOptions.Refuse(error, Usage);
        }

        var positions = RobotPositions.All;
        var table = new RobotTable();
        var reference = positions.Select(p => table.FirstDecision(p.Position)).ToArray();
        var micros = positions.Select(_ => new List<double>()).ToArray();
        var bytes = new long[positions.Count];
        var failures = new int[positions.Count];
        var collected = 0;
        var rounds = values["--warmup"] + values["--repeats"];

        // Round by round over all positions, so that no position is measured only early or only late. The code is
        // compiled in tiers as it runs; the untimed rounds let it reach its final form, which takes some hundreds.
        for (var round = 0; round < rounds; round++)
        {
            var timed = round >= values["--warmup"];
            for (var i = 0; i < positions.Count; i++)
            {
                table.SetUp(positions[i].Position);
                var collections = GC.CollectionCount(0);
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                table.Decide();
                var elapsed = Stopwatch.GetElapsedTime(start);
                allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
                if (!timed)
                {
                    continue;
                }

                micros[i].Add(elapsed.TotalMicroseconds);
                collected += GC.CollectionCount(0) == collections ? 0 : 1;
                bytes[i] += allocated;
                var choice = RobotChoice.Read(table);
                failures[i] += reference[i].Problem == null && choice == reference[i].Choice ? 0 : 1;
            }
        }

        Print(positions, reference, micros, bytes, failures, collected, values["--repeats"]);
        return failures.Sum() == 0 ? 0 : 1;
    }

    private static void Print(IReadOnlyList<(string Name, string Position)> positions, (RobotChoice? Choice, string? Problem)[] reference,
        List<double>[] micros, long[] bytes, int[] failures, int collected, int repeats)
    {
        Console.WriteLine($"One robot decision (the survey and the first step of its routine), {repeats} timed per position, µs:");
        Console.WriteLine($"  {"position",-34} {"median",7} {"95%",7} {"bytes",7}  choice");
        for (var i = 0; i < positions.Count; i++)
        {
            var (choice, problem) = reference[i];
            var what = problem == null ? choice!.ToString() : $"FAILED: {problem}";
            if (failures[i] > 0)
            {
                what += $" ({failures[i]} decisions did not choose it)";
            }

            Console.WriteLine($"  {positions[i].Name,-34} {F(Percentile.Of(micros[i], 0.5))} {F(Percentile.Of(micros[i], 0.95))} {bytes[i] / repeats,7}  {what}");
        }

        var all = micros.SelectMany(m => m).ToList();
        Console.WriteLine($"  {"all positions",-34} {F(Percentile.Of(all, 0.5))} {F(Percentile.Of(all, 0.95))} {bytes.Sum() / all.Count,7}");
        Console.WriteLine($"  decisions not as checked: {failures.Sum()} of {all.Count}; decisions during which the garbage collector ran: {collected}");
    }

    private static string F(double value) => value.ToString("F1", CultureInfo.InvariantCulture).PadLeft(7);
}
