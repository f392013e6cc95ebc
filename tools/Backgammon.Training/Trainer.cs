using System.Diagnostics;
using Backgammon.Engine;

namespace Backgammon.Training;

/// <summary>
/// Self-play on every core. Games go in batches: the games of a batch are played at once, all with the
/// weights as the batch found them, and the network then learns from them one after another in game order.
/// Learning in order keeps each step's error measured against the weights as they now are, so a batch
/// never overshoots, and the weights depend on the seed and the batch size only, whatever the thread count.
/// </summary>
public sealed class Trainer(TrainingOptions options, TextWriter log)
{
    // The strength figure uses dice of its own, the same at every check, so checks compare.
    private const int CheckSeed = 424242;

    /// <summary>Trains to the end, or until cancelled (Ctrl+C): then the batch in hand is finished, a
    /// checkpoint is saved and the result is null.</summary>
    public Network? Run(CancellationToken cancel = default)
    {
        var resumed = Checkpoint.Load(options.CheckpointFolder, options, log);
        var network = resumed?.Network ?? Start();
        var gamesDone = resumed?.GamesDone ?? 0;
        log.WriteLine(resumed is null
            ? $"Training {options.Games:N0} games from {options.From ?? "random weights"}, seed {options.Seed}, {network.HiddenCount} hidden units, λ {options.Lambda}, batches of {options.Batch}, {options.Threads} threads."
            : $"Going on from the checkpoint at {gamesDone:N0} of {options.Games:N0} games.");

        var games = new SelfPlay[options.Batch];
        for (var i = 0; i < games.Length; i++)
        {
            games[i] = new SelfPlay(options.Lambda);
        }

        var clock = Stopwatch.StartNew();
        var startedAt = gamesDone;
        while (gamesDone < options.Games)
        {
            if (cancel.IsCancellationRequested)
            {
                Checkpoint.Save(options.CheckpointFolder, options, network, gamesDone);
                log.WriteLine($"Stopped at {gamesDone:N0} games; the checkpoint in {options.CheckpointFolder} goes on from there.");
                return null;
            }

            var count = Math.Min(options.Batch, options.Games - gamesDone);
            var first = gamesDone;
            Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = options.Threads },
                network.Clone,
                (i, _, reader) =>
                {
                    games[i].Play(reader, new Random(GameSeed(first + i)));
                    return reader;
                },
                _ => { });

            for (var i = 0; i < count; i++)
            {
                Learn(network, games[i], Rate(first + i));
            }

            gamesDone += count;
            if (gamesDone % options.CheckEvery < count || gamesDone == options.Games)
            {
                Report(network, gamesDone, clock.Elapsed, gamesDone - startedAt);
                Checkpoint.Save(options.CheckpointFolder, options, network, gamesDone);
            }
        }

        return network;
    }

    private Network Start()
    {
        if (options.From is null)
        {
            return new Network(options.Hidden, options.Seed);
        }

        using var stream = File.OpenRead(options.From);
        return WeightsFile.Read(stream);
    }

    // Each game's dice come from the run's seed and the game's number alone (HashCode would differ per process).
    private int GameSeed(int game) => unchecked(options.Seed * 1_000_003 + game * 7_919);

    // The rate falls geometrically from the first game to the last.
    private float Rate(int game) =>
        options.RateStart * MathF.Pow(options.RateEnd / options.RateStart, game / (float)options.Games);

    private static void Learn(Network network, SelfPlay game, float rate)
    {
        for (var t = 0; t < game.Faced.Count; t++)
        {
            network.Learn(game.Faced[t], game.Targets[t], rate);
        }
    }

    private void Report(Network network, int gamesDone, TimeSpan elapsed, int gamesThisRun)
    {
        var check = StrengthCheck.Run(network, options.CheckPairs, CheckSeed, options.Threads);
        var perSecond = gamesThisRun / Math.Max(elapsed.TotalSeconds, 1e-9);
        var left = TimeSpan.FromSeconds((options.Games - gamesDone) / Math.Max(perSecond, 1e-9));
        log.WriteLine(
            $"{gamesDone,9:N0} games  {elapsed:hh\\:mm\\:ss}  {perSecond,6:N0} games/s  rate {Rate(gamesDone):0.0000}  " +
            $"vs greedy: {check.WinShare:P1} won, {check.PointsPerGame:+0.000;-0.000} points a game  (about {left:hh\\:mm\\:ss} left)");
    }
}
