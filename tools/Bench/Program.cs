/*
 * Runs the one benchmark the arguments select and returns its exit code; bad arguments print the
 * usage and return 2.
 */
using Twinglow.Bench;

BenchOptions options;
try
{
    options = BenchOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"bench: {e.Message}");
    Console.Error.WriteLine(BenchOptions.Usage);
    return 2;
}
// The first match wins: --endless given with --walls runs only the endless bench.
if (options.Endless is { } endless) return EndlessBench.Run(endless);
if (options.Recording is { } recording) return RecordingBench.Run(recording);
if (options.Walls is { } walls) return WallBench.Run(walls, options.Frames ?? 500);
return WindowBench.Run(options);
