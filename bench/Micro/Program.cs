using BenchmarkDotNet.Running;

// The micro-benchmarks of the engine and the game's steps: BenchmarkDotNet picks what to run
// from the command line (`--filter '*'` for all of them, `--job short` for a quick look).
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
