
BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Backgammon.Bench.TableFrameBench).Assembly).Run(args);
