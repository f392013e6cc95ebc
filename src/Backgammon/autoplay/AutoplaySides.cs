using Backgammon.Engine;

namespace Backgammon;

/// <summary>
/// Who plays each side of an autoplayed game, by name: White through touches on the table, Black as the robot. A null
/// chooser is White's fixed policy, or the robot's own rules. The evaluator's players also weigh the cube; the others
/// keep the cube rules of the side they play.
/// </summary>
public sealed record AutoplaySides(IPlayer? White, IPlayer? Black)
{
    /// <summary>The names a side can be given, for a usage message.</summary>
    public const string Names = "policy (White only), greedy, classic (Black only), strong, expert";

    /// <summary>Why <paramref name="name"/> cannot play the side (White when <paramref name="white"/>), or null when it can.</summary>
    public static string? Problem(string name, bool white) => name switch
    {
        "greedy" or "strong" or "expert" => null,
        "policy" when white => null,
        "classic" when !white => null,
        "policy" or "classic" => $"'{name}' cannot play {(white ? "White" : "Black")}; the players are {Names}.",
        _ => $"There is no player '{name}'; the players are {Names}.",
    };

    /// <summary>The sides of these names, or null with the reason: a name no side takes, or an evaluator that cannot be read.</summary>
    public static AutoplaySides? Parse(string white, string black, out string? problem)
    {
        problem = Problem(white, white: true) ?? Problem(black, white: false);
        if (problem != null)
        {
            return null;
        }

        var whitePlayer = Chooser(white, out problem);
        var blackPlayer = problem == null ? Chooser(black, out problem) : null;
        return problem == null ? new AutoplaySides(whitePlayer, blackPlayer) : null;
    }

    /// <summary>A player of its own for a name the engine plays (greedy, strong, expert); null for any other name, and
    /// null with the reason when the evaluator cannot be read.</summary>
    public static IPlayer? Chooser(string name, out string? problem)
    {
        problem = null;
        return name switch
        {
            "greedy" => new GreedyPlayer(),
            "strong" => RobotLevels.PlayerFor(RobotLevel.Strong, out problem),
            "expert" => RobotLevels.PlayerFor(RobotLevel.Expert, out problem),
            _ => null,
        };
    }
}
