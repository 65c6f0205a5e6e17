using ToyHeap.Engine;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Testing;

namespace ToyHeap.Bench;

/// <summary>
/// A full frame of the real level scene (every component, the HUD, the clock, physics) for the largest level,
/// headless: while the fresh pile settles, and in steady play once it rests, with toys spinning in the bar and
/// a tap now and then (the test suite asserts the same steady play allocates nothing).
/// </summary>
internal static class LevelBenchmark
{
    private const int BoxedToys = 4;

    public static int Run(string[] args)
    {
        const float dt = 1f / 60f;
        using var host = new EngineHost(new NullBackend(), new EngineOptions { InMemorySettings = true, DataFolder = Path.GetTempPath(), RandomSeed = 1, ScreenWidth = 540, ScreenHeight = 960 });
        host.Start();
        var play = new SteadyLevelPlay(host, dt);
        if (!play.StartLevel(LevelList.LargestLevel()))
        {
            Console.WriteLine("level: the level never started");
            return 1;
        }
        int toys = SteadyLevelPlay.Ground.Count;

        FrameMeter.Measure($"level: the largest level ({toys} toys), first 3 s after the start, pile settling", 60 * 3, _ => host.Step(dt));
        host.StepFrames(60 * 10, dt);
        if (!play.BoxToys(BoxedToys))
        {
            Console.WriteLine("level: the toys could not be boxed");
            return 1;
        }
        for (int frame = 0; frame < 60 * 2; frame++) play.Step(frame);
        FrameMeter.Measure($"level: the largest level, steady play: {BoxedToys} toys spinning in the bar, a tap every {SteadyLevelPlay.TapInterval} frames, clock running",
            60 * 30, play.Step);
        return 0;
    }
}
