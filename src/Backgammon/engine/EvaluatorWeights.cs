using Backgammon.Engine;

namespace Backgammon;

/// <summary>
/// The trained evaluator that ships beside the program, read from disk once. A missing or damaged file
/// leaves the evaluator out with a message that says why; the robot then plays by its Classic rules.
/// </summary>
public static class EvaluatorWeights
{
    /// <summary>Where the shipped weights stand, beside the program.</summary>
    public static string DefaultPath { get; } = Path.Combine(AppContext.BaseDirectory, "Weights", "evaluator.bgnw");

    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, (Network? Network, string? Problem)> Read = [];

    /// <summary>A network of its own for the caller (a network's buffers serve one thread), or null with the reason.</summary>
    public static Network? Load(string path, out string? problem)
    {
        (Network? Network, string? Problem) entry;
        lock (Gate)
        {
            if (!Read.TryGetValue(path, out entry))
            {
                entry = ReadFile(path);
                Read[path] = entry;
            }
        }

        problem = entry.Problem;
        return entry.Network?.Clone();
    }

    private static (Network?, string?) ReadFile(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            return (WeightsFile.Read(stream), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return (null, $"The robot's trained evaluator could not be read from {path} ({e.Message}); the robot plays its Classic rules.");
        }
    }
}
