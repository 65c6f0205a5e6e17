using System.Diagnostics;
using ToyHeap.Desktop.Backend;
using ToyHeap.Desktop.Rendering;
using ToyHeap.Engine;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Testing;

namespace ToyHeap.Bench;

/// <summary>
/// Frames per second of the real level scene (the largest level's pile at rest, the bar with toys spinning in
/// it, the walls, the full HUD) through the engine and the desktop renderer, against a plain raylib loop
/// drawing the same meshes, sprites and texts in the same window, in alternating rounds; run it under xvfb-run.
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
        var settings = new WindowSettings { Title = "ToyHeap render benchmark", Audio = false, Antialiasing = antialiasing };
        var backend = new RaylibBackend(settings);
        using var host = new EngineHost(backend, new EngineOptions { InMemorySettings = true, DataFolder = Path.GetTempPath(), RandomSeed = 1, ScreenWidth = 540, ScreenHeight = 960 });
        // Unpaced, from the window's creation on, so the figures are what a frame costs.
        host.Screen.VSync = false;
        host.Screen.TargetFrameRate = 100_000;
        if (!BenchWindow.TryStart(host, "render benchmark")) return 1;
        var play = new SteadyLevelPlay(host, dt);
        if (!play.StartLevel(LevelList.LargestLevel()))
        {
            Console.WriteLine("render: the level never started");
            return 1;
        }
        host.StepFrames(60 * 8, dt);
        if (!play.BoxToys(BoxedToys, throughPointer: false))
        {
            Console.WriteLine("render: the level never came to steady play");
            return 1;
        }
        // Resting, as the pile mostly is in play.
        host.StepUntil(() => SteadyLevelPlay.PileAsleep, 60 * 20, dt);

        Console.WriteLine($"render: the largest level ({SteadyLevelPlay.Ground.Count} toys, {BoxedToys} boxed) at {host.Screen.Width}x{host.Screen.Height}, "
                          + $"{Rounds} alternating rounds of {FramesPerRound} frames, {AntialiasingOption.Describe(antialiasing)}");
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
            for (int i = 0; i < FramesPerRound; i++)
            {
                long start = Stopwatch.GetTimestamp();
                plain.DrawFrame(filter);
                theirs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }

        double oursMedian = Median(ours), theirsMedian = Median(theirs);
        Console.WriteLine($"  engine + renderer: median {oursMedian:F2} ms/frame = {1000 / oursMedian:F1} fps, mean {ours.Average():F2} ms");
        Console.WriteLine($"  plain raylib loop: median {theirsMedian:F2} ms/frame = {1000 / theirsMedian:F1} fps, mean {theirs.Average():F2} ms");
        Console.WriteLine($"  ratio (engine fps / plain fps): {theirsMedian / oursMedian:F3}");
        Console.WriteLine($"  allocated {allocated / (double)ours.Count:F1} bytes per engine frame");
        return 0;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
