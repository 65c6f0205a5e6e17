using System.Diagnostics;
using ToyHeap.Desktop.Backend;
using ToyHeap.Desktop.Rendering;
using ToyHeap.Engine;
using ToyHeap.Game.Content.Levels;

namespace ToyHeap.Bench;

/// <summary>
/// Frames per second of the real level scene (the largest level's pile at rest, the bar with toys spinning in
/// it, the walls, the full HUD) through the engine and the desktop renderer, against a plain raylib loop
/// drawing the same meshes, sprites and texts in the same window, in alternating rounds; run it under xvfb-run.
/// <c>--toys N</c> plays the stress benchmark's level of N toys instead; <c>--variants</c> also times the plain loop
/// drawing its meshes as listed and instanced; <c>--screenshot FILE</c> saves the engine's last frame and the
/// plain loop's beside it (with <c>--variants</c> theirs too), for a pixel compare; <c>--pile FILE</c> keeps the landed pile still in
/// <see cref="PileSnapshot"/>'s file, so two builds show the same picture (its held bodies cost the engine's frame
/// some physics: time without it).
/// </summary>
internal static class RenderBenchmark
{
    private const int WarmUpFrames = 60;
    private const int Rounds = 6;
    private const int FramesPerRound = 150;
    private const int BoxedToys = 4;

    /// <summary>Runs with the edge smoothing chosen by <see cref="AntialiasingOption"/>.</summary>
    public static int Run(string[] args)
    {
        const float dt = 1f / 60f;
        var antialiasing = AntialiasingOption.Parse(args);
        int? toys = BenchOptions.OptionalInt(args, "--toys");
        string? shot = BenchOptions.FilePath(args, "--screenshot"), pile = BenchOptions.FilePath(args, "--pile");
        var settings = new WindowSettings { Title = "ToyHeap render benchmark", Audio = false, Antialiasing = antialiasing, ScreenshotPath = shot };
        var backend = new RaylibBackend(settings);
        using var host = new EngineHost(backend, new EngineOptions { InMemorySettings = true, DataFolder = Path.GetTempPath(), RandomSeed = 1, ScreenWidth = 540, ScreenHeight = 960 });
        // Unpaced, from the window's creation on, so the figures are what a frame costs.
        host.Screen.VSync = false;
        host.Screen.TargetFrameRate = 100_000;
        if (!BenchWindow.TryStart(host, "render benchmark")) return 1;
        var play = new SteadyLevelPlay(host, dt);
        int level = toys is { } count ? StressBenchmark.AddLevel(count) : LevelList.LargestLevel();
        if (!play.StartLevel(level))
        {
            Console.WriteLine("render: the level never started");
            return 1;
        }
        host.StepFrames(60 * 8, dt);
        if (pile != null && !PileSnapshot.SaveOrRestore(pile))
        {
            Console.WriteLine($"render: {pile} holds another level's pile");
            return 1;
        }
        if (!play.BoxToys(BoxedToys, throughPointer: false))
        {
            Console.WriteLine("render: the level never came to steady play");
            return 1;
        }
        // Resting, as the pile mostly is in play; a pile held still rests already.
        if (pile == null) host.StepUntil(() => SteadyLevelPlay.PileAsleep, 60 * 20, dt);

        string name = toys == null ? "the largest level" : "the stress level";
        Console.WriteLine($"render: {name} ({SteadyLevelPlay.Ground.Count} toys, {BoxedToys} boxed) at {host.Screen.Width}x{host.Screen.Height}, "
                          + $"{Rounds} alternating rounds of {FramesPerRound} frames, {AntialiasingOption.Describe(antialiasing)}; "
                          + $"{host.GetSystem<PhysicsSystem>().AwakeBodyCount} bodies awake; load {StressBenchmark.Load()}");
        using var plain = new PlainLevelLoop(host, settings.FontPath);
        // With the filter on, the plain loop puts its world through the same filter; raylib's own multisampling is the same for both.
        using var filter = antialiasing == Antialiasing.Filter ? new EdgeSmoothingPass() : null;
        for (int i = 0; i < WarmUpFrames; i++)
        {
            host.Step(dt);
            plain.DrawFrame(filter);
        }

        var ours = new List<double>(Rounds * FramesPerRound);
        var theirs = new List<double>(Rounds * FramesPerRound);
        // The plain loop's variants, timed in the same rounds, show what sorting or instancing would buy it.
        var variants = args.Contains("--variants")
            ? new[] { PlainLevelLoop.MeshOrder.Listed, PlainLevelLoop.MeshOrder.Instanced }.ToDictionary(o => o, _ => new List<double>(Rounds * FramesPerRound))
            : new();
        long allocated = 0;
        for (int round = 0; round < Rounds; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < FramesPerRound; i++)
            {
                long start = Stopwatch.GetTimestamp();
                host.Step(dt);
                ours.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            TimePlain(plain, filter, PlainLevelLoop.MeshOrder.NearestFirst, theirs);
            foreach (var (order, times) in variants) TimePlain(plain, filter, order, times);
        }

        double oursMedian = Median(ours), theirsMedian = Median(theirs);
        Console.WriteLine($"  engine + renderer: median {oursMedian:F2} ms/frame = {1000 / oursMedian:F1} fps, mean {ours.Average():F2} ms");
        Console.WriteLine($"  plain raylib loop: median {theirsMedian:F2} ms/frame = {1000 / theirsMedian:F1} fps, mean {theirs.Average():F2} ms");
        Console.WriteLine($"  ratio (engine fps / plain fps): {theirsMedian / oursMedian:F3}");
        foreach (var (order, times) in variants)
            Console.WriteLine($"  plain loop, meshes {order}: median {Median(times):F2} ms/frame, {theirsMedian / Median(times):F3} of the plain loop's frame rate");
        if (variants.Count > 0) Console.WriteLine($"    ({plain.DrawCalls.Meshes} mesh draws, {plain.DrawCalls.Instanced} instanced draws)");
        Console.WriteLine($"  allocated {allocated / (double)ours.Count:F1} bytes per engine frame; load {StressBenchmark.Load()}");
        if (shot == null) return 0;
        // The plain loop must draw the engine's picture, and the variants the plain loop's, or their figures say
        // nothing: taken afresh, so its clock and the bar's turning toys show what the engine's last frame shows.
        using var still = new PlainLevelLoop(host, settings.FontPath);
        foreach (var order in variants.Keys.Prepend(PlainLevelLoop.MeshOrder.NearestFirst))
            still.SaveFrame(Path.ChangeExtension(shot, $"plain-{order}.png"), filter, order);
        host.RequestQuit();
        host.Step(dt);
        Console.WriteLine($"  the engine's frame saved to {shot}");
        return backend.ScreenshotFailed ? 1 : 0;
    }

    private static void TimePlain(PlainLevelLoop plain, EdgeSmoothingPass? filter, PlainLevelLoop.MeshOrder order, List<double> times)
    {
        for (int i = 0; i < FramesPerRound; i++)
        {
            long start = Stopwatch.GetTimestamp();
            plain.DrawFrame(filter, order);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    private static double Median(List<double> values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
