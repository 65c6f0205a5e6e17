using ToyHeap.Desktop.Backend;
using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Scenes.Level;

namespace ToyHeap.Bench;

/// <summary>
/// A full frame of the real level scene (every component, the HUD, the clock, physics) for the largest level,
/// headless: while the fresh pile settles, and in steady play once it rests, with toys spinning in the bar and
/// a tap now and then (the test suite asserts the same steady play allocates nothing). With <c>--window</c> the
/// frames are drawn too, unpaced, in a 540 × 960 window (run it under xvfb-run), smoothed as <see cref="AntialiasingOption"/> says.
/// </summary>
internal static class LevelBenchmark
{
    private const int BoxedToys = 4;
    private const int MergeEvery = 45;
    private const int ComboCycle = 5 * MergeEvery + 240;

    public static int Run(string[] args)
    {
        const float dt = 1f / 60f;
        bool window = args.Contains("--window");
        IHostBackend backend = window
            ? new RaylibBackend(new WindowSettings { Title = "ToyHeap level benchmark", Audio = false, Antialiasing = AntialiasingOption.Parse(args) })
            : new NullBackend();
        using var host = new EngineHost(backend, new EngineOptions { InMemorySettings = true, DataFolder = Path.GetTempPath(), RandomSeed = 1, ScreenWidth = 540, ScreenHeight = 960 });
        if (!BenchWindow.TryStart(host, "level benchmark")) return 1;
        var play = new SteadyLevelPlay(host, dt);
        if (!play.StartLevel(LevelList.LargestLevel()))
        {
            Console.WriteLine("level: the level never started");
            return 1;
        }
        int toys = SteadyLevelPlay.Ground.Count;
        // Unpaced, so the figures are what a frame costs, not the wait for the next one.
        host.Screen.VSync = false;
        host.Screen.TargetFrameRate = 100_000;
        string where = window ? $", drawn at {host.Screen.Width}x{host.Screen.Height} with {AntialiasingOption.Describe(AntialiasingOption.Parse(args))}" : "";

        FrameMeter.Measure($"level: the largest level ({toys} toys), first 3 s after the start, pile settling{where}", 60 * 3, _ => host.Step(dt));
        host.StepFrames(60 * 10, dt);
        if (!play.BoxToys(BoxedToys, throughPointer: !window))
        {
            Console.WriteLine("level: the toys could not be boxed");
            return 1;
        }
        for (int frame = 0; frame < 60 * 2; frame++) play.Step(frame);
        FrameMeter.Measure($"level: the largest level, steady play: {BoxedToys} toys spinning in the bar, a tap every {SteadyLevelPlay.TapInterval} frames, clock running{where}",
            60 * 30, play.Step);

        // Bursts of five quick merges, each sending its combo's stars to the header, then a lapse of the combo;
        // each burst starts from no stars, as a level does. (The win check's per-merge task allocates; see the note.)
        var stars = Assets.Get(ComboAssets.LevelStarCollected);
        Action newLevel = stars.In_Reset;
        var match = Assets.Get(GameAssets.MatchPosition);
        var success = Assets.Get(GameAssets.SuccessMatchToyEvent);
        Action merge = () =>
        {
            match.Value = new System.Numerics.Vector3(0f, -6f, LevelScene.BarZ);
            success.Raise();
        };
        long mergeBytes = 0, frameBytes = 0;
        int merges = 0;
        Action<int> comboFrame = i =>
        {
            int inCycle = i % ComboCycle;
            if (inCycle == 0) host.Invoke(newLevel);
            if (inCycle < 5 * MergeEvery && inCycle % MergeEvery == 0)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                host.Invoke(merge);
                mergeBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                merges++;
            }
            long start = GC.GetAllocatedBytesForCurrentThread();
            host.Step(dt);
            frameBytes += GC.GetAllocatedBytesForCurrentThread() - start;
        };
        for (int i = 0; i < 2 * ComboCycle; i++) comboFrame(i);
        (mergeBytes, merges, frameBytes) = (0, 0, 0);
        FrameMeter.Measure($"level: the largest level ({toys} toys), combos of five merges with their stars flying{where}", 4 * ComboCycle, comboFrame);
        Console.WriteLine($"  of which the merge events themselves: {mergeBytes / (double)Math.Max(merges, 1):F0} bytes per merge ({merges} merges); the frames: {frameBytes / (double)(4 * ComboCycle):F1} bytes per frame");
        return 0;
    }
}
