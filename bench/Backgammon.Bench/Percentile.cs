namespace Backgammon.Bench;

/// <summary>The nearest-rank percentile of a set of measurements.</summary>
internal static class Percentile
{
    /// <summary>The smallest value that at least a share <paramref name="q"/> (0..1) of the values do not exceed.</summary>
    public static double Of(IEnumerable<double> values, double q)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Count) - 1, 0, sorted.Count - 1)];
    }
}
