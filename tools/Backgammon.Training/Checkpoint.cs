using System.Globalization;
using Backgammon.Engine;

namespace Backgammon.Training;

/// <summary>
/// Where a run stands: the weights after some number of games, and the settings that made them, so that a
/// stopped run goes on to the same weights it would have reached without stopping. Both files are written
/// through a temporary file and a rename, so a run killed mid-write leaves the previous checkpoint whole.
/// </summary>
public static class Checkpoint
{
    private const string WeightsName = "checkpoint.bgnw";
    private const string StateName = "checkpoint.txt";

    public static void Save(string folder, TrainingOptions options, Network network, int gamesDone)
    {
        Directory.CreateDirectory(folder);
        WholeFile.Write(Path.Combine(folder, WeightsName), stream => WeightsFile.Write(stream, network));
        WholeFile.Write(Path.Combine(folder, StateName), stream =>
        {
            using var writer = new StreamWriter(stream);
            writer.Write(Describe(options, gamesDone));
        });
    }

    /// <summary>The checkpoint of an earlier run with the same settings, or null when there is none.
    /// One made with other settings is said and left alone.</summary>
    public static (Network Network, int GamesDone)? Load(string folder, TrainingOptions options, TextWriter log)
    {
        var statePath = Path.Combine(folder, StateName);
        var weightsPath = Path.Combine(folder, WeightsName);
        if (!File.Exists(statePath) || !File.Exists(weightsPath))
        {
            return null;
        }

        var lines = File.ReadAllLines(statePath);
        var games = lines.FirstOrDefault(line => line.StartsWith("games=", StringComparison.Ordinal));
        if (games is null || !int.TryParse(games["games=".Length..], out var gamesDone)
            || Describe(options, gamesDone) != string.Join('\n', lines) + "\n")
        {
            log.WriteLine($"The checkpoint in {folder} was made with other settings; starting afresh (it is overwritten at the first save).");
            return null;
        }

        try
        {
            using var stream = File.OpenRead(weightsPath);
            return (WeightsFile.Read(stream), gamesDone);
        }
        catch (InvalidDataException error)
        {
            log.WriteLine($"The checkpoint in {folder} cannot be read ({error.Message}); starting afresh.");
            return null;
        }
    }

    private static string Describe(TrainingOptions options, int gamesDone) => string.Create(CultureInfo.InvariantCulture,
        $"inputs={Network.InputCount}\nseed={options.Seed}\nhidden={options.Hidden}\nlambda={options.Lambda}\nbatch={options.Batch}\nfrom={options.From ?? "random"}\ntotal={options.Games}\nrate={options.RateStart}..{options.RateEnd}\ngames={gamesDone}\n");
}
