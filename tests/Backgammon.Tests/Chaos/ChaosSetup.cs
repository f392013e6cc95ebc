using System.Globalization;

namespace Backgammon.Tests.ChaosTests;

/// <summary>How a session comes to the table from the main menu: "Play against the computer" or "Two players".</summary>
internal enum ChaosMode
{
    Robot,
    TwoPeople,
}

/// <summary>
/// What makes a chaos session, and all of it: the mode chosen first in the main menu, the seed of every chance in it
/// (the dice, the presses, the choices) and the frame time. Written as "robot:17" or "two:17:slow".
/// </summary>
internal sealed record ChaosSetup(ChaosMode Mode, int Seed, bool Slow = false)
{
    /// <summary>The frame time of a machine that draws six frames a second.</summary>
    public const double SlowFrameTime = 1.0 / 6;

    public const double NormalFrameTime = 1.0 / 60;

    public double FrameTime => Slow ? SlowFrameTime : NormalFrameTime;

    public static string ModeWord(ChaosMode mode) => mode == ChaosMode.Robot ? "robot" : "two";

    /// <summary>Reads "robot:17", "two:17" or "two:17:slow".</summary>
    public static ChaosSetup Parse(string text)
    {
        var parts = text.Trim().Split(':');
        if (parts.Length is < 2 or > 3 || parts[0] is not ("robot" or "two") || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)
            || (parts.Length == 3 && parts[2] != "slow"))
        {
            throw new FormatException($"'{text}' is no chaos session: write robot:SEED or two:SEED, with :slow for long frames.");
        }

        return new ChaosSetup(parts[0] == "robot" ? ChaosMode.Robot : ChaosMode.TwoPeople, seed, parts.Length == 3);
    }

    public override string ToString() => $"{ModeWord(Mode)}:{Seed.ToString(CultureInfo.InvariantCulture)}{(Slow ? ":slow" : "")}";
}
