namespace Backgammon.Tests.ChaosTests;

/// <summary>The last few dozen things the driver did and saw, for a failure to show what led to it.</summary>
internal sealed class RecentInput
{
    private const int Kept = 40;
    private readonly Queue<string> lines = new();

    public void Add(string line)
    {
        if (lines.Count == Kept)
        {
            lines.Dequeue();
        }

        lines.Enqueue(line);
    }

    public override string ToString() => string.Join("\n", lines.Select(l => "  " + l));
}
