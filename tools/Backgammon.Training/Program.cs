/*
 * Trains a network as the command line asks and writes its weights, exiting with 0 when written, 1
 * when cancelled at a checkpoint, 2 when the options or training's files fail.
 */
using Backgammon.Engine;
using Backgammon.Training;

TrainingOptions options;
try
{
    options = TrainingOptions.Parse(args);
}
catch (ArgumentException error)
{
    Console.Error.WriteLine(error.Message);
    Console.Error.WriteLine(TrainingOptions.Usage);
    return 2;
}

using var stop = new CancellationTokenSource();
Console.CancelKeyPress += (_, press) =>
{
    // The first Ctrl+C stops at the end of the batch with a checkpoint; a second one stops at once.
    press.Cancel = !stop.IsCancellationRequested;
    // Comes after the flag is read above; the other way round, even the first press would end the
    // process.
    stop.Cancel();
};

Network? network;
try
{
    network = new Trainer(options, Console.Out).Run(stop.Token);
}
catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"Training cannot start: {error.Message}");
    return 2;
}

if (network is null)
{
    return 1;
}

// The full path gives a bare file name a folder; without it CreateDirectory would throw on an
// empty string.
var folder = Path.GetDirectoryName(Path.GetFullPath(options.Output));
Directory.CreateDirectory(folder!);
WholeFile.Write(options.Output, stream => WeightsFile.Write(stream, network));
Console.WriteLine($"Wrote {options.Output} ({new FileInfo(options.Output).Length:N0} bytes).");
return 0;
