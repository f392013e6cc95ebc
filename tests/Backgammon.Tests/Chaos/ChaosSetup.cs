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
/// (the dice, the presses, the choices), the frame time, and whether the person confirms their moves against the
/// robot from the start (the settings panel may still switch it). Written as "robot:17", "two:17:slow" or
/// "robot:17:slow:confirm".
/// </summary>
internal sealed record ChaosSetup(ChaosMode Mode, int Seed, bool Slow = false, bool Confirm = false)
{
    /// <summary>The frame time of a machine that draws six frames a second.</summary>
    public const double SlowFrameTime = 1.0 / 6;

    public const double NormalFrameTime = 1.0 / 60;

    public double FrameTime => Slow ? SlowFrameTime : NormalFrameTime;

    public static string ModeWord(ChaosMode mode) => mode == ChaosMode.Robot ? "robot" : "two";

    /// <summary>Reads "robot:17", "two:17", then ":slow" and ":confirm" when they are set, in that order.</summary>
    public static ChaosSetup Parse(string text)
    {
        var parts = text.Trim().Split(':');
        var words = parts.Skip(2).ToArray();
        var known = new[] { "slow", "confirm" }.Where(words.Contains).ToArray();
        if (parts.Length < 2 || parts[0] is not ("robot" or "two") || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)
            || !words.SequenceEqual(known))
        {
            throw new FormatException($"'{text}' is no chaos session: write robot:SEED or two:SEED, with :slow for long frames and :confirm for confirmed moves.");
        }

        return new ChaosSetup(parts[0] == "robot" ? ChaosMode.Robot : ChaosMode.TwoPeople, seed, words.Contains("slow"), words.Contains("confirm"));
    }

    public override string ToString() =>
        $"{ModeWord(Mode)}:{Seed.ToString(CultureInfo.InvariantCulture)}{(Slow ? ":slow" : "")}{(Confirm ? ":confirm" : "")}";
}
