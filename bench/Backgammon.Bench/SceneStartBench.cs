using Backgammon.Platform;
using BenchmarkDotNet.Attributes;

namespace Backgammon.Bench;

/// <summary>Building and starting the game table, as every new game does.</summary>
[MemoryDiagnoser]
public class SceneStartBench
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        host = BenchHost.WithGameScenes();

        // The first build makes the art, which later games reuse.
        host.Load(GameScenes.PlayTable);
    }

    [Benchmark]
    public Scene StartTable() => host.Load(GameScenes.PlayTable);
}
