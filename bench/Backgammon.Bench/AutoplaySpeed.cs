using System.Diagnostics;
using System.Globalization;
using Backgammon.Platform;

namespace Backgammon.Bench;

/// <summary>
/// How fast whole games against the robot play headless: the autoplay's games one after another at one table, the
/// first ones untimed (the code is still being compiled and the pictures painted), then each game's processor time
/// on the playing thread, its wall time and how many times faster than a person at the table it went.
/// </summary>
internal static class AutoplaySpeed
{
    public const string Command = "autoplay";

    private const string Usage =
        "usage: autoplay [--games N] [--warmup W] [--seed S]   (timed games, default 20; untimed games first, default 3; seed, default 1)";

    public static int Run(string[] args)
    {
        var values = new Dictionary<string, int> { ["--games"] = 20, ["--warmup"] = 3, ["--seed"] = 1 };
        if (!NumberOptions.TryParse(args, values, ["--seed"], ["--games"], out var error))
        {
            return NumberOptions.Refuse(error, Usage);
        }

        var host = BenchHost.WithGameScenes(new HostOptions { Seed = values["--seed"] });
        AutoplayTable.StartFromMainMenu(host);
        var timed = new List<(AutoplayResult Result, double Cpu, double Wall)>();
        var failed = 0;
        for (var number = 1; number <= values["--warmup"] + values["--games"]; number++)
        {
            if (number > 1)
            {
                AutoplayTable.NextGame(host);
            }

            var cpu = ThreadCpu.Seconds();
            var wall = Stopwatch.GetTimestamp();
            var result = AutoplayGame.Play(host, number);
            var elapsed = Stopwatch.GetElapsedTime(wall).TotalSeconds;
            cpu = ThreadCpu.Seconds() - cpu;
            failed += result.Failure == null ? 0 : 1;
            if (number > values["--warmup"])
            {
                timed.Add((result, cpu, elapsed));
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{result with { WallSeconds = elapsed }}, {cpu:0.000} s of processor time"));
            }
        }

        var c = CultureInfo.InvariantCulture;
        var cpus = timed.Select(t => t.Cpu).ToList();
        var speeds = timed.Select(t => t.Result.VirtualSeconds / t.Wall).ToList();
        Console.WriteLine(string.Format(c,
            "{0} timed games ({1} failed in all): processor time a game median {2:0.000} s, 95% {3:0.000} s, mean {4:0.000} s; " +
            "faster than real time median {5:0}x, slowest game {6:0}x; {7} of the processor time", timed.Count, failed,
            Percentile.Of(cpus, 0.5), Percentile.Of(cpus, 0.95), cpus.Average(), Percentile.Of(speeds, 0.5), speeds.Min(), ThreadCpu.What));
        return failed == 0 ? 0 : 1;
    }
}
