using Curbside.Bench;

// Prints one figure per line as "name: value unit" so scripts can read the output.
var only = args.Length > 0 ? args[0] : "all";
if (only is "all" or "engine") SyntheticBenchmark.Run();
if (only is "all" or "level") LevelBenchmark.Run();
if (only is "all" or "level") LevelLoadBenchmark.Run();
if (only is "all" or "puzzle") PuzzleBenchmark.Run();
if (only is "all" or "teardown") TeardownBenchmark.Run();
if (only is "all" or "saves") SavesBenchmark.Run();
