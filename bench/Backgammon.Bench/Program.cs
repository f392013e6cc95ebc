/*
 * Hands the arguments after a known command name to that command and returns its exit code;
 * anything else goes whole to the BenchmarkDotNet switcher, after which the code is 0.
 */
using Backgammon.Bench;

if (args.Length > 0 && args[0] == DiceStats.Command)
{
    return DiceStats.Run(args[1..]);
}

if (args.Length > 0 && args[0] == RobotDecision.Command)
{
    return RobotDecision.Run(args[1..]);
}

if (args.Length > 0 && args[0] == AutoplaySpeed.Command)
{
    return AutoplaySpeed.Run(args[1..]);
}

if (args.Length > 0 && args[0] == EngineStrength.Command)
{
    return EngineStrength.Run(args[1..]);
}

if (args.Length > 0 && args[0] == EngineDecision.Command)
{
    return EngineDecision.Run(args[1..]);
}

BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(TableFrameBench).Assembly).Run(args);
return 0;
