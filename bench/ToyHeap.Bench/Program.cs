/*
 * Looks up the first argument in a table of benchmarks and hands the rest to the one found, whose
 * result becomes the process's exit code.
 */
namespace ToyHeap.Bench;

/// <summary>Runs the benchmark named by the first argument; each benchmark lives in its own file.</summary>
internal static class Program
{
    /// <summary>
    /// Names match in any case, and the usage text prints these keys, so a new entry shows up there
    /// by itself. A Run without arguments or result is wrapped to return 0.
    /// </summary>
    private static readonly Dictionary<string, Func<string[], int>> Benchmarks = new(StringComparer.OrdinalIgnoreCase)
    {
        ["frame"] = FrameLoopBenchmark.Run,
        ["physics"] = Physics.PhysicsBenchmark.Run,
        ["render"] = RenderBenchmark.Run,
        ["picking"] = _ => { PickingBenchmark.Run(); return 0; },
        ["pile"] = _ => { PileBenchmark.Run(); return 0; },
        ["level"] = LevelBenchmark.Run,
        ["sounds"] = SoundRender.Run,
        ["closeup"] = CloseUp.Run,
        ["catalogue"] = CatalogueBenchmark.Run,
        ["stress"] = StressBenchmark.Run,
        ["start"] = StartBenchmark.Run,
        ["start-probe"] = StartupProbe.Run,
        ["shots"] = Shots.Run,
        ["showcase"] = Showcase.ShowcaseRun.Run,
        ["frame-bytes"] = FrameAllocationReport.Run,
    };

    private static int Main(string[] args)
    {
        if (args.Length > 0 && Benchmarks.TryGetValue(args[0], out var run)) return run(args[1..]);
        Console.WriteLine("usage: dotnet run -c Release --project bench/ToyHeap.Bench -- <benchmark> [options]");
        Console.WriteLine("benchmarks: " + string.Join(", ", Benchmarks.Keys));
        // A bare call just shows the usage and exits with 0; an unknown name exits with 1, so a
        // script notices.
        return args.Length == 0 ? 0 : 1;
    }
}
