/*
 * Times physics steps at several worker counts and prints a table per phase. Run drives it:
 * discarded warm-up passes first, then Measure for each thread count in two rounds, adding into
 * the same landing and picking Buckets, which Print averages and compares. Measure builds a fresh
 * host each time, and three handlers on its frame phases share captured locals to time the steps
 * and file the result. The physics thread pool is shared by the whole process, so its count has to
 * be set before each Measure.
 */
using System.Diagnostics;
using ToyHeap.Engine;

namespace ToyHeap.Bench;

/// <summary>
/// The stress level's physics steps on 1, 2 and 4 threads (<c>stress --crossover</c>): twice for each count, the pile
/// is spawned, lands, falls asleep and has 20 toys picked, threaded steps forced on at any number of awake bodies;
/// every frame's physics wall time and process CPU (the workers included) is grouped by the bodies awake at its start.
/// Shows from how many awake bodies two threads win wall time for at most 1.5 times the CPU of one thread.
/// </summary>
internal static class ThreadCrossover
{
    private const float Dt = 1f / 60f;
    private const double CpuAllowance = 1.5;
    /// <summary>
    /// Exclusive upper bounds in ascending order: 16 awake bodies belong to the band 16-63, not to
    /// the first. The closing int.MaxValue ends the search in Buckets.Add.
    /// </summary>
    private static readonly int[] Bounds = [16, 64, 128, 256, 384, int.MaxValue];
    /// <summary>
    /// Print reads index 0 as the one-thread baseline and index 1 as two threads, so those two
    /// places must stay as they are.
    /// </summary>
    private static readonly int[] ThreadCounts = [1, 2, 4];
    private const int Picks = 20;

    public static int Run(string[] args)
    {
        int toys = BenchOptions.OptionalInt(args, "--toys") ?? 504;
        int previous = Jitter2.Parallelization.ThreadPool.Instance.ThreadCount;
        Console.WriteLine($"crossover: {toys} toys, {Environment.ProcessorCount} cores, physics steps from the spawn until the pile sleeps; load {StressBenchmark.Load()}");
        // First passes warm the code (a process's first run steps through code not yet optimised), one and two threads
        // alike, as they run different code; then two rounds, the second in the reverse order.
        foreach (int threads in (ReadOnlySpan<int>)[1, 2])
        {
            Jitter2.Parallelization.ThreadPool.Instance.ChangeThreadCount(threads);
            // The fresh Buckets are dropped after the call, so warm-up frames never reach the
            // tables.
            if (!Measure(args, toys, threaded: threads > 1, new Buckets(), new Buckets())) return 1;
        }
        var landing = new Buckets[ThreadCounts.Length];
        var picking = new Buckets[ThreadCounts.Length];
        for (int i = 0; i < ThreadCounts.Length; i++)
        {
            landing[i] = new Buckets();
            picking[i] = new Buckets();
        }
        for (int round = 0; round < 2; round++)
            for (int k = 0; k < ThreadCounts.Length; k++)
            {
                // Round 0 runs 1, 2, 4 threads and round 1 runs 4, 2, 1. The places of each count
                // among the six runs add up to 7, so a steady drift in machine load weighs on all
                // alike.
                int i = round == 0 ? k : ThreadCounts.Length - 1 - k;
                Jitter2.Parallelization.ThreadPool.Instance.ChangeThreadCount(ThreadCounts[i]);
                if (!Measure(args, toys, threaded: ThreadCounts[i] > 1, landing[i], picking[i])) return 1;
            }
        Jitter2.Parallelization.ThreadPool.Instance.ChangeThreadCount(previous);

        Print("the spawn and the landing", landing);
        Print($"{Picks} picks 0.7 s apart", picking);
        Console.WriteLine($"  load {StressBenchmark.Load()}");
        return 0;
    }

    private static void Print(string phase, Buckets[] results)
    {
        Console.WriteLine($"  {phase}: physics per frame by bodies awake at its start, wall / CPU of the process in ms (CPU as a multiple of one thread's)");
        Console.WriteLine("    awake    frames a run   " + string.Join("   ", ThreadCounts.Select(t => $"{t} thread{(t > 1 ? "s" : " ")}            ")));
        int low = 0;
        int? crossover = null;
        for (int b = 0; b < Bounds.Length; b++)
        {
            string range = Bounds[b] == int.MaxValue ? $"{low}+" : $"{low}-{Bounds[b] - 1}";
            int from = low;
            // Moved on before the skip below, so a band without frames still leaves the next one
            // its right lower end.
            low = Bounds[b];
            if (results[0].Frames[b] == 0 || results[1].Frames[b] == 0) continue;
            // Both rounds were added into one bucket, so half the frames is the figure for one
            // run.
            var line = $"    {range,-8} {results[0].Frames[b] / 2,12}   ";
            for (int i = 0; i < ThreadCounts.Length; i++)
                line += $"{results[i].Wall(b),6:F3} / {results[i].Cpu(b),6:F3} ({results[i].Cpu(b) / results[0].Cpu(b):F2}x)   ";
            // Two threads must be faster and also stay within the allowance: against 2 ms of CPU
            // on one thread, they may use up to 3 ms.
            bool wins = results[1].Wall(b) < results[0].Wall(b) && results[1].Cpu(b) <= CpuAllowance * results[0].Cpu(b);
            // Keeps the start of the unbroken run of wins that reaches the last compared band; a
            // loss clears it. Wins at 64, a loss at 128 and wins from 256 on give 256. Skipped
            // bands neither extend nor break the run.
            if (wins) crossover ??= from;
            else crossover = null;
            Console.WriteLine(line + (wins ? "2 threads win" : ""));
        }
        Console.WriteLine(crossover is { } at
            ? $"    two threads win wall time within {CpuAllowance}x the CPU of one from about {at} awake bodies on"
            : $"    two threads never win wall time within {CpuAllowance}x the CPU of one here");
    }

    /// <summary>
    /// Plays the level once and adds its frames to the two buckets; false only when the level never
    /// starts. The seed is fixed, so runs at different thread counts begin from the same one.
    /// </summary>
    private static bool Measure(string[] args, int toys, bool threaded, Buckets landing, Buckets picking)
    {
        using var host = StressBenchmark.CreateHost(args, seed: 1);
        var physics = host.GetSystem<PhysicsSystem>();
        physics.Multithreaded = threaded;
        // Set after CreateHost, so it overrides a --threshold option.
        physics.MultithreadThreshold = 0;
        long wallStart = 0, wallEnd = 0;
        TimeSpan cpuStart = default, cpuEnd = default;
        int awake = 0;
        var buckets = landing;
        host.AddPhaseHandler(FramePhase.Input, () =>
        {
            awake = physics.AwakeBodyCount;
            // Start and end begin equal, so a frame in which no fixed step runs shows no elapsed
            // time and is left out below.
            wallStart = wallEnd = Stopwatch.GetTimestamp();
            cpuStart = cpuEnd = Environment.CpuUsage.TotalTime;
        });
        host.AddFixedStepHandler(_ =>
        {
            // Overwritten by each fixed step, so with several in one frame the last one closes the
            // interval.
            wallEnd = Stopwatch.GetTimestamp();
            cpuEnd = Environment.CpuUsage.TotalTime;
        });
        host.AddPhaseHandler(FramePhase.BeforeDraw, () =>
        {
            if (wallEnd > wallStart) buckets.Add(awake, Stopwatch.GetElapsedTime(wallStart, wallEnd).TotalMilliseconds, (cpuEnd - cpuStart).TotalMilliseconds);
        });
        var play = new SteadyLevelPlay(host, Dt);
        if (!play.StartLevel(StressBenchmark.AddLevel(toys)))
        {
            Console.WriteLine("  the level never started");
            return false;
        }
        // Gives up waiting after 600 frames, or 10 s; the picks then begin even if the pile is
        // still awake.
        for (int frame = 0; frame < 60 * 10 && !SteadyLevelPlay.PileAsleep; frame++) host.Step(Dt);
        // The draw handler captured this variable, not its value, so from here on its frames go to
        // the picking table.
        buckets = picking;
        var player = new StressBenchmark.ScriptedPlayer(host, Dt);
        for (int pick = 0; pick < Picks; pick++)
        {
            var toy = player.Choose();
            if (toy == null) break;
            player.Press(toy);
            player.Release();
            // Counts from 2 because the press and the release take the first two frames of the 42,
            // which make 0.7 s.
            for (int frame = 2; frame < 42; frame++) host.Step(Dt);
        }
        return true;
    }

    private sealed class Buckets
    {
        public readonly int[] Frames = new int[Bounds.Length];
        private readonly double[] _wall = new double[Bounds.Length];
        private readonly double[] _cpu = new double[Bounds.Length];

        public void Add(int awake, double wall, double cpu)
        {
            int b = 0;
            while (awake >= Bounds[b]) b++;
            Frames[b]++;
            _wall[b] += wall;
            _cpu[b] += cpu;
        }

        /// <summary>
        /// An empty band gives 0 rather than a division by zero; the four-thread column can meet
        /// this, as Print checks only the first two counts.
        /// </summary>
        public double Wall(int b) => Frames[b] == 0 ? 0 : _wall[b] / Frames[b];

        public double Cpu(int b) => Frames[b] == 0 ? 0 : _cpu[b] / Frames[b];
    }
}
