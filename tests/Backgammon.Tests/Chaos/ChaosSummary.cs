/*
 * Gathers the results of finished sessions in one list and derives every figure from it on demand,
 * so a result added later shows in the next read. Text is built in one pass: totals, a line per
 * mode, presses by kind, then failures grouped by kind.
 */
using System.Text;

namespace Backgammon.Tests.ChaosTests;

/// <summary>The sums of many sessions: games by mode, frames, presses by kind, and the failures grouped by kind with their sessions.</summary>
internal sealed class ChaosSummary
{
    /// <summary>Sessions named per kind of failure; the rest are counted.</summary>
    private const int SessionsNamed = 12;

    private readonly List<ChaosResult> results = new();

    public IReadOnlyList<ChaosResult> Results => results;

    /// <summary>
    /// OfType drops the null of each session that ended without a fault.
    /// </summary>
    public IEnumerable<ChaosFailure> Failures => results.Select(r => r.Failure).OfType<ChaosFailure>();

    /// <summary>
    /// The indexer needs an entry for the mode in every result; ChaosResult starts both at 0.
    /// </summary>
    public int Finished(ChaosMode mode) => results.Sum(r => r.Finished[mode]);

    public void Add(ChaosResult result) => results.Add(result);

    public override string ToString()
    {
        var text = new StringBuilder();
        text.AppendLine($"{results.Count} sessions, {results.Sum(r => r.Frames)} frames, {results.Sum(r => r.PlaySeconds):0} s of play, {results.Sum(r => r.Kills)} games killed and gone on with");
        foreach (var mode in new[] { ChaosMode.Robot, ChaosMode.TwoPeople })
        {
            text.AppendLine($"games {ChaosSetup.ModeWord(mode)}: {Finished(mode)} played to their end ({results.Sum(r => r.Resigned[mode])} by a resignation), {results.Sum(r => r.Left[mode])} left before it");
        }

        // Flattens the sessions' dictionaries and sums per kind; ordinal order keeps the line
        // independent of culture and session order.
        var presses = results.SelectMany(r => r.Presses).GroupBy(p => p.Key).OrderBy(g => g.Key, StringComparer.Ordinal);
        text.AppendLine("input by kind: " + string.Join(", ", presses.Select(g => $"{g.Key} {g.Sum(p => p.Value)}")));
        var failures = results.Where(r => r.Failure != null).GroupBy(r => r.Failure!.Kind).OrderBy(g => g.Key, StringComparer.Ordinal).ToList();
        text.AppendLine($"failures: {failures.Sum(g => g.Count())}");
        foreach (var kind in failures)
        {
            // With 13 sessions of a kind, the count says 13, the first 12 added are named and dots
            // follow; with 12, no dots.
            var more = kind.Count() > SessionsNamed ? " ..." : "";
            text.AppendLine($"  {kind.Key}: {kind.Count()} ({string.Join(" ", kind.Take(SessionsNamed).Select(r => r.Setup))}{more})");
        }

        return text.ToString();
    }
}
