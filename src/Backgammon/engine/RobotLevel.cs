using Backgammon.Engine;

namespace Backgammon;

/// <summary>How the robot chooses: by its own rules, or by the trained evaluator at two depths.</summary>
public enum RobotLevel
{
    /// <summary>The robot's own rules, the game's first opponent.</summary>
    Classic = 0,

    /// <summary>The evaluator's best play of the roll.</summary>
    Strong = 1,

    /// <summary>The evaluator looking one roll ahead over its best few plays, and two rolls ahead over the closest.</summary>
    Expert = 2,
}

/// <summary>The level setting and the chooser each level plays with.</summary>
public static class RobotLevels
{
    /// <summary>The preference that holds the level; a settings file without it reads as Classic.</summary>
    public const string PrefKey = "robotlevel";

    public static RobotLevel Read(PreferencesStore prefs) =>
        prefs.GetInt(PrefKey, (int)RobotLevel.Classic) is var value && Enum.IsDefined((RobotLevel)value)
            ? (RobotLevel)value
            : RobotLevel.Classic;

    public static void Write(PreferencesStore prefs, RobotLevel level) => prefs.SetInt(PrefKey, (int)level);

    /// <summary>The chooser of a level, null for Classic. When the evaluator cannot be read the result is null
    /// too, and <paramref name="problem"/> says why, so the robot plays by its rules.</summary>
    public static IPlayer? PlayerFor(RobotLevel level, out string? problem, string? weightsPath = null)
    {
        problem = null;
        if (level == RobotLevel.Classic)
        {
            return null;
        }

        var network = EvaluatorWeights.Load(weightsPath ?? EvaluatorWeights.DefaultPath, out problem);
        return network is null ? null : new NetworkPlayer(network, level == RobotLevel.Expert ? 2 : 0);
    }
}
