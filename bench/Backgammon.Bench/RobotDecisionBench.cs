using BenchmarkDotNet.Attributes;

namespace Backgammon.Bench;

/// <summary>
/// One decision of the robot (the survey and the first step of its routine) on a position that must be set up afresh
/// before each decision: the set-up alone is the baseline, and the decision costs the difference.
/// </summary>
[MemoryDiagnoser]
public class RobotDecisionBench
{
    private RobotTable table = null!;
    private RobotChoice expected = null!;
    private string position = "";

    [Params("two dice, one coin both dice", "doubles, fours")]
    public string Position { get; set; } = "";

    [GlobalSetup]
    public void SetUpOnce()
    {
        table = new RobotTable();
        position = RobotPositions.All.Single(p => p.Name == Position).Position;
        var (choice, problem) = table.FirstDecision(position);
        expected = problem == null ? choice! : throw new InvalidOperationException($"{Position}: {problem}");
    }

    [Benchmark(Baseline = true)]
    public void SetUp() => table.SetUp(position);

    [Benchmark]
    public void SetUpAndDecide()
    {
        table.SetUp(position);
        table.Decide();
    }

    // Every decision starts from the same set-up, so the last one shows whether they chose as the first did; if
    // not, something else was measured and the run fails.
    [GlobalCleanup(Target = nameof(SetUpAndDecide))]
    public void CheckChoice()
    {
        if (RobotChoice.Read(table) != expected)
        {
            throw new InvalidOperationException($"{Position}: the decisions did not choose {expected}");
        }
    }
}
