using Backgammon.Engine;

namespace Backgammon.Bench;

/// <summary>The engine's players by name, with the shipped evaluator; each call gives a player of its own.</summary>
internal static class EnginePlayers
{
    public static readonly string[] Names = ["greedy", "strong", "expert"];

    public static IPlayer Make(string name)
    {
        if (name == "greedy")
        {
            return new GreedyPlayer();
        }

        var level = name == "strong" ? RobotLevel.Strong : name == "expert" ? RobotLevel.Expert
            : throw new ArgumentException($"no player '{name}' (one of {string.Join(", ", Names)})");
        return RobotLevels.PlayerFor(level, out var problem) ?? throw new InvalidOperationException(problem);
    }
}
