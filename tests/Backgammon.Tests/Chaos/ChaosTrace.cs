using System.Globalization;

namespace Backgammon.Tests.ChaosTests;

/// <summary>A stretch of a session's frames to follow one by one: each frame's input and the table after it, for finding what led to a fault.</summary>
internal sealed record ChaosTrace(long From, long To, Action<string> Write)
{
    /// <summary>Reads "3800-3969", or null for no text.</summary>
    public static ChaosTrace? Parse(string? frames, Action<string> write)
    {
        if (string.IsNullOrEmpty(frames))
        {
            return null;
        }

        var ends = frames.Split('-');
        return new ChaosTrace(long.Parse(ends[0], CultureInfo.InvariantCulture), long.Parse(ends[^1], CultureInfo.InvariantCulture), write);
    }
}
