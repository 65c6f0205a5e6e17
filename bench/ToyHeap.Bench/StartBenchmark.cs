using System.Diagnostics;
using ToyHeap.Desktop.Backend;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Bench;

/// <summary>
/// First, in windows of fresh processes (see <see cref="StartupReport"/>; <c>--starts N</c> starts each, 5 by
/// default): start to the first drawn frame against a bare raylib window, the home's first frame that takes input,
/// the peak memory, and the longest frame of every scene change. Then the longest frames of a level's start on the stress level of <c>--toys N</c> toys (504 by default), headless:
/// from the home's request through the cover and the scene's build, the uncover, the spawn, the wait before
/// input, and the first merges of a scripted player (three of a kind in a row). The level is entered <c>--runs N</c>
/// times (2 by default) in one process: the first run pays the just-in-time compiler, later runs show the work
/// itself. With <c>--window</c> every frame is drawn too, in a 540 × 960 window (run it under xvfb-run). Each phase prints its frames, its longest frames, the main thread's time in the compiler, and whether the collector ran.
/// </summary>
internal static class StartBenchmark
{
    private const float Dt = 1f / 60f;
    private const int Merges = 3;

    public static int Run(string[] args)
    {
        // The window's figures need a display; --level-only leaves them out, --start-only the level's start.
        if (!args.Contains("--level-only")) StartupReport.Run(BenchOptions.OptionalInt(args, "--starts") ?? 5);
        if (args.Contains("--start-only")) return 0;
        int toys = BenchOptions.OptionalInt(args, "--toys") ?? 504;
        int runs = BenchOptions.OptionalInt(args, "--runs") ?? 2;
        bool window = args.Contains("--window");
        IHostBackend backend = window
            ? new RaylibBackend(new WindowSettings { Title = "ToyHeap start benchmark", Audio = false, Antialiasing = AntialiasingOption.Parse(args) })
            : new NullBackend();
        using var host = new EngineHost(backend, new EngineOptions { InMemorySettings = true, DataFolder = Path.GetTempPath(), RandomSeed = 1, ScreenWidth = 540, ScreenHeight = 960 });
        long started = Stopwatch.GetTimestamp();
        if (!BenchWindow.TryStart(host, "start benchmark")) return 1;
        // Unpaced, so a frame's figure is its own cost, not the wait for the next one.
        host.Screen.VSync = false;
        host.Screen.TargetFrameRate = 100_000;
        if (BenchOptions.OptionalInt(args, "--threads") is { } threads) Jitter2.Parallelization.ThreadPool.Instance.ChangeThreadCount(threads);
        _ = new SteadyLevelPlay(host, Dt);
        // No interstitial on the later covers: a watched ad would stop the run.
        host.Invoke(() =>
        {
            foreach (var network in (ReadOnlySpan<TestAdNetwork>)[TestAds.Current.Admob, TestAds.Current.SecondNetwork])
                network.Script(AdFormat.Interstitial).Load = TestAdLoad.NoFill;
        });
        int level = StressBenchmark.AddLevel(toys);
        var marks = new Marks();
        Console.WriteLine($"start: {toys} toys ({StressBenchmark.KindsOf(toys)} kinds){(window ? ", drawn" : ", headless")}, {Environment.ProcessorCount} cores, "
                          + $"{Jitter2.Parallelization.ThreadPool.Instance.ThreadCount} physics threads; load {StressBenchmark.Load()}");
        // The first scene waits in wall time for the content made ahead, which headless frames would outrun, as a
        // player's seconds on the start's cover and the home screen do not.
        var warmup = ContentWarmup.Start();
        bool ready = warmup.Wait(TimeSpan.FromSeconds(20));
        Console.WriteLine($"  content made ahead {(ready ? "ready" : "NOT ready")} {Stopwatch.GetElapsedTime(started).TotalSeconds:F2} s after the start");
        if (!SteadyLevelPlay.EnterHome(host, level, Dt))
        {
            Console.WriteLine("start: the home never settled");
            return 1;
        }

        for (int run = 1; run <= runs; run++)
        {
            Console.WriteLine(run == 1 ? $"  run 1 (from the home, compiler cold):" : $"  run {run} (the level again):");
            marks.Reset();
            host.Invoke(() => LoadingScreen.Instance!.Load(SceneNames.Level));
            var phases = new[]
            {
                new Phase("cover and build", () => marks.Covered),
                new Phase("uncover", () => marks.Uncovered),
                new Phase("spawn", () => marks.Spawned),
                new Phase("boosters and wait", () => marks.Ready),
            };
            foreach (var phase in phases)
                if (!phase.StepUntilDone(host))
                {
                    Console.WriteLine($"start: {phase.Name} never ended");
                    return 1;
                }

            var player = new StressBenchmark.ScriptedPlayer(host, Dt);
            var merging = new Phase($"first {Merges} merges", () => player.Merges >= Merges);
            if (!merging.Play(host, player, throughPointer: !window))
            {
                Console.WriteLine("start: the player could not merge");
                return 1;
            }
            foreach (var phase in phases) phase.Print();
            merging.Print();
            Console.WriteLine($"    longest frame of all: {phases.Append(merging).Max(phase => phase.Longest):F1} ms; load {StressBenchmark.Load()}");
        }
        return 0;
    }

    /// <summary>Which of the start's announcements have been heard since the last reset.</summary>
    private sealed class Marks
    {
        public Marks()
        {
            Hear(GameAssets.ScreenCoveredEvent, () => Covered = true);
            Hear(GameAssets.FinishedLoadSceneEvent, () => Uncovered = true);
            Hear(LevelAssets.ToyFinishSpawningEvent, () => Spawned = true);
            Hear(GameAssets.ReadyForUserToInputEvent, () => Ready = true);
        }

        public bool Covered { get; private set; }
        public bool Uncovered { get; private set; }
        public bool Spawned { get; private set; }
        public bool Ready { get; private set; }

        public void Reset() => Covered = Uncovered = Spawned = Ready = false;

        private static void Hear(AssetKey<GameEvent> key, Action heard)
        {
            var asset = Assets.Get(key);
            Assets.KeepAlive(asset);
            asset.Subscribe(heard);
        }
    }

    /// <summary>Frames stepped until a condition holds, with the compiler's and the collector's share.</summary>
    private sealed class Phase(string name, Func<bool> done)
    {
        private const int Patience = 60 * 30;
        private readonly List<(double Ms, double JitMs, int Collections, double PauseMs)> _frames = new();

        public string Name => name;

        public double Longest => _frames.Count == 0 ? 0 : _frames.Max(frame => frame.Ms);

        public bool StepUntilDone(EngineHost host)
        {
            while (!done() && _frames.Count < Patience) Measure(() => host.Step(Dt));
            return done();
        }

        /// <summary>
        /// Taps a toy every 20 frames until done, then a second more so the last merge's effects play out. In a
        /// window, where the real mouse is the pointer, <paramref name="throughPointer"/> false picks as a tap would.
        /// </summary>
        public bool Play(EngineHost host, StressBenchmark.ScriptedPlayer player, bool throughPointer)
        {
            for (int frame = 0; !done(); frame++)
            {
                if (_frames.Count >= Patience) return false;
                switch (frame % 20)
                {
                    case 0:
                        // Choosing (a ray cast per toy) is the script's work, not the game's.
                        var toy = player.Choose();
                        if (toy == null) return false;
                        if (throughPointer) Measure(() => player.Press(toy));
                        else Measure(() =>
                        {
                            host.Invoke(() => Assets.Get(GameAssets.UserPickToy).Value = toy);
                            host.Step(Dt);
                        });
                        break;
                    case 1:
                        Measure(throughPointer ? player.Release : () => host.Step(Dt));
                        break;
                    default:
                        Measure(() => host.Step(Dt));
                        break;
                }
            }
            for (int i = 0; i < 60; i++) Measure(() => host.Step(Dt));
            return true;
        }

        public void Print()
        {
            var sorted = _frames.OrderByDescending(frame => frame.Ms).ToList();
            string top = string.Join(", ", sorted.Take(3).Select(frame => $"{frame.Ms:F1} (JIT {frame.JitMs:F1}{(frame.Collections >= 0 ? $", GC gen {frame.Collections} paused {frame.PauseMs:F1}" : "")})"));
            Console.WriteLine($"    {name,-20} {_frames.Count,4} frames, {_frames.Sum(frame => frame.Ms),7:F0} ms, JIT {_frames.Sum(frame => frame.JitMs),6:F0} ms; longest ms: {top}");
        }

        private void Measure(Action frame)
        {
            var jit = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
            var paused = GC.GetTotalPauseDuration();
            int[] collections = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
            long start = Stopwatch.GetTimestamp();
            frame();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // The oldest generation collected during the frame, or −1.
            int generation = GC.CollectionCount(2) > collections[2] ? 2 : GC.CollectionCount(1) > collections[1] ? 1 : GC.CollectionCount(0) > collections[0] ? 0 : -1;
            _frames.Add((ms, (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - jit).TotalMilliseconds, generation, (GC.GetTotalPauseDuration() - paused).TotalMilliseconds));
        }
    }
}
