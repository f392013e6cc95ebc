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

var network = new Trainer(options, Console.Out).Run();
var folder = Path.GetDirectoryName(Path.GetFullPath(options.Output));
Directory.CreateDirectory(folder!);
var temporary = options.Output + ".tmp";
using (var stream = File.Create(temporary))
{
    WeightsFile.Write(stream, network);
}

File.Move(temporary, options.Output, overwrite: true);
Console.WriteLine($"Wrote {options.Output} ({new FileInfo(options.Output).Length:N0} bytes).");
return 0;
