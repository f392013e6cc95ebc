using Backgammon.Platform;
using BenchmarkDotNet.Attributes;

namespace Backgammon.Bench;

/// <summary>One frame of the idle game table in the headless host: what every frame costs before any drawing.</summary>
[MemoryDiagnoser]
public class TableFrameBench
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        host = BenchHost.WithGameScenes();
        host.Load(GameScenes.PlayTable);

        // Let the scene settle: start hooks, the opening message, the dice coming to rest.
        host.RunFor(5);
    }

    [Benchmark]
    public void IdleFrame() => host.RunFrames(1);
}
