using BenchmarkDotNet.Attributes;

namespace Backgammon.Bench;

/// <summary>
/// One throw of the game table after the opening roll: the turn reset, the flight and the reading, then the table
/// running until what the throw started (the icons, the stops after the landings) is done.
/// </summary>
[MemoryDiagnoser]
public class DiceThrowBench
{
    private DiceThrower thrower = null!;

    [GlobalSetup]
    public void SetUp() => thrower = new DiceThrower(seed: 1, opening: false);

    [Benchmark]
    public bool Throw() => thrower.Throw(settle: false).Ended;
}
