using System.Globalization;

namespace Backgammon.Tests.ChaosTests;

/// <summary>What broke in a session: the kind of fault (for grouping), the frame, and the report that shows it.</summary>
internal sealed record ChaosFailure(string Kind, long Frame, string Report);

/// <summary>How one chaos session went: its frames, its games by mode, its presses by kind, and its failure if any.</summary>
internal sealed class ChaosResult(ChaosSetup setup)
{
    public ChaosSetup Setup { get; } = setup;

    public long Frames { get; set; }

    public double PlaySeconds { get; set; }

    /// <summary>Games played to their end, by the mode of their table.</summary>
    public Dictionary<ChaosMode, int> Finished { get; } = new() { [ChaosMode.Robot] = 0, [ChaosMode.TwoPeople] = 0 };

    /// <summary>Of the games played to their end, those ended by an accepted resignation.</summary>
    public Dictionary<ChaosMode, int> Resigned { get; } = new() { [ChaosMode.Robot] = 0, [ChaosMode.TwoPeople] = 0 };

    /// <summary>Games begun and left before their end (a new game or the main menu from the table's menu).</summary>
    public Dictionary<ChaosMode, int> Left { get; } = new() { [ChaosMode.Robot] = 0, [ChaosMode.TwoPeople] = 0 };

    /// <summary>Frames with input, by the kind of input.</summary>
    public Dictionary<string, int> Presses { get; } = new();

    /// <summary>Games killed between two frames and gone on with at the next start.</summary>
    public int Kills { get; set; }

    public ChaosFailure? Failure { get; set; }

    /// <summary>Where the session stood when it ended: the table's situation, or the scene.</summary>
    public string End { get; set; } = "";

    /// <summary>All a session's outcome, to tell two runs of it apart.</summary>
    public string Fingerprint =>
        $"{this}\n{End}\n{string.Join(", ", Presses.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key} {p.Value}"))}\n{Failure?.Report}";

    public override string ToString()
    {
        var c = CultureInfo.InvariantCulture;
        var line = string.Format(c, "{0}: {1} games against the computer and {2} of two people played to their end ({3} and {4} left, {7} killed), {5} frames, {6:0} s of play",
            Setup, Finished[ChaosMode.Robot], Finished[ChaosMode.TwoPeople], Left[ChaosMode.Robot], Left[ChaosMode.TwoPeople], Frames, PlaySeconds, Kills);
        return Failure == null ? line : $"{line}: {Failure.Kind} at frame {Failure.Frame.ToString(c)}";
    }
}
