using System.Diagnostics;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Script.Game;

namespace ToyHeap.Bench;

/// <summary>
/// A benchmark level far past the catalogue: the largest level's kinds with four times its toys (504), or
/// <c>--toys N</c>, played headless through the real level scene. Reports the longest frame of the start and
/// spawn, how long the landed pile takes to fall asleep, then frames of a scripted player tapping a toy every
/// 0.7 s (three of a kind in a row, so the bar never fills): logic and physics time, CPU time of the whole
/// process (the physics workers included) per frame, awake bodies, and how soon the pile sleeps after a pick.
/// <c>--threads N</c> sets the physics worker count, <c>--threshold N</c> the awake bodies from which a step uses them;
/// <c>--sleep-delay S</c>, <c>--sleep-speed V</c> and <c>--wake-speed V</c> the bodies' sleep settings.
/// </summary>
internal static class StressBenchmark
{
    private const float Dt = 1f / 60f;
    private const int PickEvery = 42; // 0.7 s
    private const int Picks = 60;

    public static int Run(string[] args)
    {
        if (BenchOptions.OptionalInt(args, "--settle-seeds") is { } seeds) return SettleRuns.Run(args, seeds);
        if (args.Contains("--crossover")) return ThreadCrossover.Run(args);
        int toys = BenchOptions.OptionalInt(args, "--toys") ?? 504;
        using var host = CreateHost(args, BenchOptions.OptionalInt(args, "--seed") ?? 1);
        var physics = host.GetSystem<PhysicsSystem>();
        var play = new SteadyLevelPlay(host, Dt);
        int level = AddLevel(toys);

        Console.WriteLine($"stress: {toys} toys ({KindsOf(toys)} kinds), {Environment.ProcessorCount} cores, "
                          + $"{Jitter2.Parallelization.ThreadPool.Instance.ThreadCount} physics threads from {physics.MultithreadThreshold} awake bodies; load {Load()}");
        var start = Stopwatch.GetTimestamp();
        var startFrames = new List<double>();
        bool started = play.StartLevel(level, startFrames);
        if (!started)
        {
            Console.WriteLine("stress: the level never started");
            return 1;
        }
        startFrames.Sort();
        Console.WriteLine($"  start to input: {Stopwatch.GetElapsedTime(start).TotalSeconds:F1} s wall, {startFrames.Count} frames, longest {startFrames[^1]:F1} ms, "
                          + $"then {startFrames[^2]:F1}, {startFrames[^3]:F1} ms");

        var byAwake = new AwakeBuckets();
        int asleepAfter = 0;
        while (!SteadyLevelPlay.PileAsleep && asleepAfter < 60 * 60)
        {
            int awakeBefore = physics.AwakeBodyCount;
            var frame = FrameCost.Start();
            host.Step(Dt);
            byAwake.Add(awakeBefore, frame);
            asleepAfter++;
        }
        Console.WriteLine($"  {SteadyLevelPlay.Ground.Count} toys on the ground");
        Console.WriteLine($"  undisturbed pile asleep {asleepAfter * Dt:F2} s after input opened ({physics.AwakeBodyCount} bodies awake)");

        var player = new ScriptedPlayer(host, Dt);
        var log = new StressFrameLog(host);
        var times = new List<double>(Picks * PickEvery);
        var awake = new List<int>(Picks * PickEvery);
        var toSleep = new List<int>();
        int pickFrame = -1;
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var cpuBefore = process.TotalProcessorTime;
        var choosing = TimeSpan.Zero;
        long allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        var wall = Stopwatch.StartNew();
        for (int frame = 0; frame < Picks * PickEvery; frame++)
        {
            int phase = frame % PickEvery;
            // Choosing a toy (a ray cast per toy) is the script's work, not the game's: left out of the wall time
            // and of the CPU time alike, so "cores busy" divides like by like.
            ToyView? toy = null;
            if (phase == 0)
            {
                wall.Stop();
                process.Refresh();
                var cpuBeforeChoice = process.TotalProcessorTime;
                toy = player.Choose();
                process.Refresh();
                choosing += process.TotalProcessorTime - cpuBeforeChoice;
                if (toy == null) break;
                wall.Start();
            }
            int awakeBefore = physics.AwakeBodyCount;
            log.Begin(picked: phase == 0);
            var cost = FrameCost.Start();
            if (phase == 0) player.Press(toy!);
            else if (phase == 1) player.Release();
            else host.Step(Dt);
            times.Add(byAwake.Add(awakeBefore, cost));
            log.End(player.Merges);
            awake.Add(physics.AwakeBodyCount);
            if (phase == 0) pickFrame = frame;
            if (pickFrame >= 0 && phase > 1 && SteadyLevelPlay.PileAsleep)
            {
                toSleep.Add(frame - pickFrame);
                pickFrame = -1;
            }
        }
        wall.Stop();
        process.Refresh();
        double cpu = (process.TotalProcessorTime - cpuBefore - choosing).TotalMilliseconds;
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;

        var sorted = times.ToArray();
        Array.Sort(sorted);
        var awakeSorted = awake.ToArray();
        Array.Sort(awakeSorted);
        Console.WriteLine($"  picks every {PickEvery * Dt:F1} s: {player.Picked} picks, {player.Merges} merges, {times.Count} frames; load {Load()}");
        Console.WriteLine($"    logic + physics: median {sorted[sorted.Length / 2]:F3} ms, p99 {sorted[sorted.Length * 99 / 100]:F3} ms, worst {sorted[^1]:F3} ms, mean {times.Average():F3} ms");
        Console.WriteLine($"    CPU of the process: {cpu / times.Count:F3} ms per frame ({cpu / wall.Elapsed.TotalMilliseconds:F2} cores busy on average; the script's choosing left out of both)");
        Console.WriteLine($"    awake bodies: median {awakeSorted[awakeSorted.Length / 2]}, max {awakeSorted[^1]}; frames with none awake {awake.Count(a => a == 0) * 100.0 / awake.Count:F0}%");
        if (toSleep.Count > 0)
        {
            toSleep.Sort();
            Console.WriteLine($"    pile (toys on the ground) asleep again before the next pick after {toSleep.Count} of {player.Picked} picks: median {toSleep[toSleep.Count / 2] * Dt:F2} s, longest {toSleep[^1] * Dt:F2} s after the tap");
        }
        Console.WriteLine($"    {player.Missed} toys chosen whose tap picked nothing; {SteadyLevelPlay.Ground.Count} toys left on the ground");
        Console.WriteLine("  frames of the settling and the picks by bodies awake at their start: wall and CPU of the process (workers included) per frame");
        byAwake.Print();
        log.Print(worst: 12);
        PickRecovery.Run(host, player, picks: 30, Dt);
        Console.WriteLine($"    allocated {allocated / (double)times.Count:F0} bytes per frame on all threads");
        return 0;
    }

    /// <summary>A started headless host seeded with <paramref name="seed"/>, its physics set as the options ask.</summary>
    internal static EngineHost CreateHost(string[] args, int seed)
    {
        var host = new EngineHost(new NullBackend(), new EngineOptions { InMemorySettings = true, DataFolder = Directory.CreateTempSubdirectory("toyheap-stress").FullName, RandomSeed = seed, ScreenWidth = 540, ScreenHeight = 960 });
        host.Start();
        var physics = host.GetSystem<PhysicsSystem>();
        if (BenchOptions.OptionalInt(args, "--threads") is { } threads) Jitter2.Parallelization.ThreadPool.Instance.ChangeThreadCount(threads);
        if (BenchOptions.OptionalInt(args, "--threshold") is { } threshold) physics.MultithreadThreshold = threshold;
        if (BenchOptions.OptionalFloat(args, "--sleep-delay") is { } delay) physics.SleepDelay = delay;
        if (BenchOptions.OptionalFloat(args, "--sleep-speed") is { } sleepSpeed) physics.SleepSpeed = sleepSpeed;
        if (BenchOptions.OptionalFloat(args, "--wake-speed") is { } wakeSpeed) physics.WakeSpeed = wakeSpeed;
        if (BenchOptions.OptionalFloat(args, "--settle-time") is { } settleTime) physics.SettleTime = settleTime;
        if (BenchOptions.OptionalFloat(args, "--settled-speed") is { } settledSpeed) physics.SettledSleepSpeed = settledSpeed;
        return host;
    }

    /// <summary>Wall and CPU time at the start of a frame.</summary>
    private readonly record struct FrameCost(long Wall, TimeSpan Cpu)
    {
        public static FrameCost Start() => new(Stopwatch.GetTimestamp(), Environment.CpuUsage.TotalTime);
    }

    /// <summary>Frame costs grouped by how many bodies were awake, to show where worker threads pay.</summary>
    private sealed class AwakeBuckets
    {
        private static readonly int[] Bounds = [16, 64, 128, 256, int.MaxValue];
        private readonly double[] _wall = new double[Bounds.Length];
        private readonly double[] _cpu = new double[Bounds.Length];
        private readonly int[] _frames = new int[Bounds.Length];

        /// <summary>Adds the frame begun at <paramref name="start"/>; its wall time in milliseconds.</summary>
        public double Add(int awake, FrameCost start)
        {
            double wall = Stopwatch.GetElapsedTime(start.Wall).TotalMilliseconds;
            double cpu = (Environment.CpuUsage.TotalTime - start.Cpu).TotalMilliseconds;
            int bucket = 0;
            while (awake >= Bounds[bucket]) bucket++;
            _wall[bucket] += wall;
            _cpu[bucket] += cpu;
            _frames[bucket]++;
            return wall;
        }

        public void Print()
        {
            int low = 0;
            for (int i = 0; i < Bounds.Length; i++)
            {
                string range = Bounds[i] == int.MaxValue ? $"{low}+" : $"{low}-{Bounds[i] - 1}";
                if (_frames[i] > 0)
                    Console.WriteLine($"    {range,8} awake: {_frames[i],5} frames, wall {_wall[i] / _frames[i]:F3} ms, CPU {_cpu[i] / _frames[i]:F3} ms");
                low = Bounds[i];
            }
        }
    }

    /// <summary>Taps toys three of a kind in a row, a kind already in the bar first, so the bar keeps merging.</summary>
    internal sealed class ScriptedPlayer
    {
        private readonly FakePointer _pointer;
        private readonly HashSet<ToyView> _missed = new();
        private ToyView? _last;

        public ScriptedPlayer(EngineHost host, float dt)
        {
            _pointer = new FakePointer(host, dt);
            Assets.Get(GameAssets.SuccessMatchToyEvent).Subscribe(() => Merges++);
        }

        public int Picked { get; private set; }

        public int Merges { get; private set; }

        public int Missed => _missed.Count;

        /// <summary>The reachable toy whose kind the bar holds most of; none when no toy can be reached.</summary>
        public ToyView? Choose()
        {
            // A toy still on the ground after its tap lies where the tap lands on something else (the bar, the
            // header): choosing it again would tap it forever.
            if (_last != null && _last.IsAlive() && SteadyLevelPlay.Ground.Value.Contains(_last)) _missed.Add(_last);
            var boxes = Assets.Get(GameAssets.ToyInBoxesList).Value;
            ToyView? best = null;
            int bestCount = -1;
            foreach (var toy in SteadyLevelPlay.Ground.Value)
            {
                if (!toy.IsAlive()) continue;
                int count = 0;
                foreach (var boxed in boxes)
                    if (boxed.IsAlive() && boxed.rootTemplate == toy.rootTemplate) count++;
                if (count <= bestCount || _missed.Contains(toy) || !SteadyLevelPlay.IsFirstHit(toy)) continue;
                best = toy;
                bestCount = count;
            }
            _last = best;
            return best;
        }

        public void Press(ToyView toy)
        {
            _pointer.Press(SteadyLevelPlay.ScreenPointOf(toy));
            Picked++;
        }

        public void Release() => _pointer.Release();
    }

    internal static int KindsOf(int toys) => CountKinds(PercentFor(toys), toys / 3);

    // The share of sets that gives the largest level's number of kinds for a pile of this size.
    private static int PercentFor(int toys)
    {
        var largest = LevelList.Levels[LevelList.LargestLevel()];
        int kinds = CountKinds(largest.Percent, largest.Triads);
        int percent = 1;
        while (percent < 100 && CountKinds(percent + 1, toys / 3) <= kinds) percent++;
        return percent;
    }

    private static int CountKinds(int percent, int triads) => new LevelData { percentSkinToUsed = percent, toyTriadCount = triads }.GetSkinCountToUse();

    internal static int AddLevel(int toys)
    {
        var storage = Assets.Get(LevelAssets.LevelDataStorage);
        // Kept loaded, so the scene change does not rebuild the catalogue without it.
        Assets.KeepAlive(storage);
        storage.allLevelData.Add(new LevelData { toyTriadCount = toys / 3, percentSkinToUsed = PercentFor(toys) });
        storage.repeatFromLevel = storage.allLevelData.Count - 1;
        return storage.allLevelData.Count - 1;
    }

    internal static string Load() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "?";
}
