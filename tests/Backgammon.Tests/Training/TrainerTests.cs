/*
 * Checks that training can be repeated exactly: over thread counts, over a stop and a resume, and
 * from a weights file. It also checks that a checkpoint of other settings is refused and that
 * wrong options are named. The training tests run the real Trainer on a tiny network and compare
 * all parameters for equality, without tolerance. Run returns the trained network, or null when it
 * was cancelled.
 */
using Backgammon.Engine;
using Backgammon.Training;

namespace Backgammon.Tests.Training;

public sealed class TrainerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so every test has its own folder and Dispose
    /// removes it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("training-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The 96 games make three batches of 32. The name picks the checkpoint folder: runs with the
    /// same name find each other's checkpoints, so independent runs need different names.
    /// </summary>
    private TrainingOptions Small(string name, int threads) => new()
    {
        Games = 96,
        Seed = 3,
        Threads = threads,
        Hidden = 8,
        Batch = 32,
        CheckEvery = 48,
        CheckPairs = 2,
        CheckpointFolder = Path.Combine(folder, name),
    };

    [Fact]
    public void The_same_seed_gives_the_same_weights_whatever_the_thread_count()
    {
        var one = new Trainer(Small("one", 1), TextWriter.Null).Run()!;
        var three = new Trainer(Small("three", 3), TextWriter.Null).Run()!;
        var otherSeed = new Trainer(Small("other", 3) with { Seed = 4 }, TextWriter.Null).Run()!;

        Assert.Equal(one.Parameters.ToArray(), three.Parameters.ToArray());
        Assert.NotEqual(one.Parameters.ToArray(), otherSeed.Parameters.ToArray());
        // The untrained network of the same size and seed must differ, or the equality above could
        // hold without any training.
        Assert.NotEqual(new Network(8, 3).Parameters.ToArray(), one.Parameters.ToArray());
    }

    [Fact]
    public void A_stopped_run_goes_on_from_its_checkpoint_to_the_weights_of_an_unbroken_run()
    {
        var unbroken = new Trainer(Small("unbroken", 2), TextWriter.Null).Run()!;
        var options = Small("stopped", 2);
        using var stop = new CancellationTokenSource();
        var log = new StringWriter();

        // The first progress line comes after the first checkpoint; the run stops at the next batch.
        Assert.Null(new Trainer(options, new StopOnWrite(log, stop)).Run(stop.Token));
        // 64 games are two batches of 32, which leaves the third for the resumed run.
        Assert.Contains("Stopped at 64 games", log.ToString());
        var resumedLog = new StringWriter();
        // The same options point to the same folder, which is how the checkpoint is found.
        var resumed = new Trainer(options, resumedLog).Run()!;

        Assert.Contains("Going on from the checkpoint at 64", resumedLog.ToString());
        Assert.Equal(unbroken.Parameters.ToArray(), resumed.Parameters.ToArray());
    }

    [Fact]
    public void A_run_from_a_weights_file_starts_from_those_weights()
    {
        var file = Path.Combine(folder, "start.bgnw");
        using (var stream = File.Create(file))
        {
            // The same size and seed as in Small, so the file holds the weights a fresh run starts
            // from.
            WeightsFile.Write(stream, new Network(8, seed: 3));
        }

        var fresh = new Trainer(Small("fresh", 2), TextWriter.Null).Run()!;
        // The size must come from the file: with 99 hidden units the parameters could not match.
        var fromFile = new Trainer(Small("from", 2) with { From = file, Hidden = 99 }, TextWriter.Null).Run()!;

        Assert.Equal(fresh.Parameters.ToArray(), fromFile.Parameters.ToArray());
    }

    [Fact]
    public void A_checkpoint_of_other_settings_is_not_used()
    {
        new Trainer(Small("shared", 2), TextWriter.Null).Run();
        var log = new StringWriter();

        // Same folder, but the checkpoint there was made with 8 hidden units, not 9.
        new Trainer(Small("shared", 2) with { Hidden = 9, Games = 32 }, log).Run();

        Assert.Contains("made with other settings", log.ToString());
    }

    [Theory]
    [InlineData(new[] { "--games" }, "--games needs a value")]
    [InlineData(new[] { "--games", "0" }, "--games must be at least 1")]
    [InlineData(new[] { "--seed", "x" }, "--seed takes a whole number")]
    [InlineData(new[] { "--lambda", "1.5" }, "--lambda takes a number from 0 to 1")]
    [InlineData(new[] { "--rate-start", "0" }, "--rate-start takes a learning rate above 0")]
    [InlineData(new[] { "--fast", "1" }, "Unknown option --fast")]
    public void Wrong_options_are_named(string[] args, string message)
    {
        var error = Assert.Throws<ArgumentException>(() => TrainingOptions.Parse(args));

        // Only the start is compared, because ArgumentException can append the parameter's name to
        // its message.
        Assert.StartsWith(message, error.Message);
    }

    // Cancels the run as soon as it reports progress, as Ctrl+C would.
    private sealed class StopOnWrite(TextWriter inner, CancellationTokenSource stop) : TextWriter
    {
        public override System.Text.Encoding Encoding => inner.Encoding;

        public override void WriteLine(string? value)
        {
            // Written before the cancel, so the log keeps the line that stopped the run.
            inner.WriteLine(value);
            if (value?.Contains("games/s", StringComparison.Ordinal) == true)
            {
                stop.Cancel();
            }
        }
    }
}
