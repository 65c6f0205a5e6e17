using System.Diagnostics;

namespace ToyHeap.Bench.Physics;

/// <summary>
/// Steps the 300-toy pile through our physics layer and straight on the physics library, in the same run,
/// and reports the cost per step, our cost as a ratio of the library's, and the bytes allocated per step in
/// steady state. Two scenes: a pile kept awake (every toy simulated every step, the expensive case, as while
/// the pile falls or after a shuffle) and a pile left to fall asleep. Between two steps each side idles as
/// long as the rest of a frame would take, as in the game, so the library's worker threads go idle between
/// steps on both sides alike.
/// </summary>
internal static class PhysicsBenchmark
{
    public const float StepSeconds = 1f / 50f;

    private const double GapMilliseconds = 2.0;

    /// <summary>Options: <c>--rounds N</c> (7 by default); <c>--threads N</c> sets the library's worker count for the run.</summary>
    public static int Run(string[] args)
    {
        int rounds = BenchOptions.OptionalInt(args, "--rounds") ?? 7;
        if (BenchOptions.OptionalInt(args, "--threads") is { } threads) Jitter2.Parallelization.ThreadPool.Instance.ChangeThreadCount(threads);

        Console.WriteLine($"physics: {PileLayout.ToyCount} toys dropped into a walled box, steps of {StepSeconds * 1000:0} ms "
                          + $"{GapMilliseconds:0.#} ms apart, median of {rounds} rounds, {Environment.ProcessorCount} cores, "
                          + $"{Jitter2.Parallelization.ThreadPool.Instance.ThreadCount} library threads");
        // Kept awake: timed from step 100 (the toys have landed) to 500; allocations over the last 200.
        RunScene("kept awake", allowSleeping: false, steps: 500, timedFrom: 100, countedFrom: 300, rounds);
        // Left to sleep: the whole pile sleeps by step ~900; timed and counted over steps 1000..1200.
        RunScene("left to sleep", allowSleeping: true, steps: 1200, timedFrom: 1000, countedFrom: 1000, rounds);
        return 0;
    }

    private static void RunScene(string scene, bool allowSleeping, int steps, int timedFrom, int countedFrom, int rounds)
    {
        var configs = new (string Name, Func<int, IPile> Create)[]
        {
            ("bare, 1 thread", seed => new BareJitterPile(new PileOptions(seed, false, allowSleeping))),
            ("ours, 1 thread", seed => new EnginePile(new PileOptions(seed, false, allowSleeping))),
            ("bare, threaded", seed => new BareJitterPile(new PileOptions(seed, true, allowSleeping))),
            ("ours, threaded", seed => new EnginePile(new PileOptions(seed, true, allowSleeping))),
        };
        foreach (var config in configs) Measure(() => config.Create(1), 100, 0, 0);

        var samples = new Sample[configs.Length][];
        for (int i = 0; i < configs.Length; i++) samples[i] = new Sample[rounds];
        for (int round = 0; round < rounds; round++)
        {
            // Each round shakes the pile differently (the cost of a pile depends on how it happens to lie);
            // both sides get the same pile, and the order alternates so neither always runs first.
            int seed = 7 + round;
            for (int k = 0; k < configs.Length; k++)
            {
                int i = round % 2 == 0 ? k : k ^ 1;
                samples[i][round] = Measure(() => configs[i].Create(seed), steps, timedFrom, countedFrom);
            }
        }

        Console.WriteLine();
        Console.WriteLine($"pile {scene}: ms per step over steps {timedFrom}..{steps}, bytes per step over {countedFrom}..{steps}");
        Console.WriteLine("                     ms/step    bytes/step   awake at end");
        for (int i = 0; i < configs.Length; i++)
        {
            var m = samples[i];
            Console.WriteLine($"  {configs[i].Name,-16} {Median(m, s => s.MsPerStep),9:0.0000}  {Median(m, s => s.BytesPerStep),12:0.0}   "
                              + $"{Median(m, s => s.Awake),12}");
        }
        Console.WriteLine($"  ours / bare, 1 thread:      {Ratio(samples[1], samples[0])}");
        Console.WriteLine($"  ours / bare, threaded:      {Ratio(samples[3], samples[2])}");
        Console.WriteLine($"  threaded / 1 thread, bare:  {Ratio(samples[2], samples[0])}");
        Console.WriteLine($"  threaded / 1 thread, ours:  {Ratio(samples[3], samples[1])}");
    }

    private static Sample Measure(Func<IPile> create, int steps, int timedFrom, int countedFrom)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        using var pile = create();
        var clock = new Stopwatch();
        var gap = new Stopwatch();
        long gapTicks = (long)(GapMilliseconds * Stopwatch.Frequency / 1000);
        long bytesBefore = 0;
        for (int i = 0; i < steps; i++)
        {
            if (i == countedFrom) bytesBefore = GC.GetTotalAllocatedBytes(precise: true);
            if (i >= timedFrom) clock.Start();
            pile.Step();
            clock.Stop();
            // The rest of the frame: the main thread is busy, the workers are not.
            gap.Restart();
            while (gap.ElapsedTicks < gapTicks) Thread.SpinWait(20);
        }
        long bytes = GC.GetTotalAllocatedBytes(precise: true) - bytesBefore;
        return new Sample(
            clock.Elapsed.TotalMilliseconds / Math.Max(1, steps - timedFrom),
            (double)bytes / Math.Max(1, steps - countedFrom),
            pile.AwakeToys);
    }

    private static double Median(Sample[] samples, Func<Sample, double> value)
    {
        var values = Array.ConvertAll(samples, s => value(s));
        Array.Sort(values);
        return values[values.Length / 2];
    }

    /// <summary>The median, lowest and highest over the rounds of one side's cost over the other's on the same pile.</summary>
    private static string Ratio(Sample[] side, Sample[] baseline)
    {
        var ratios = new double[side.Length];
        for (int i = 0; i < ratios.Length; i++) ratios[i] = side[i].MsPerStep / baseline[i].MsPerStep;
        Array.Sort(ratios);
        return $"{ratios[ratios.Length / 2]:0.000} (rounds {ratios[0]:0.00}..{ratios[^1]:0.00})";
    }

    private readonly record struct Sample(double MsPerStep, double BytesPerStep, int Awake);
}
