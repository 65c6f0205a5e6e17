using ToyHeap.Desktop.Backend;
using ToyHeap.Engine;
using ToyHeap.Game;
using ToyHeap.Game.Content;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Bench;

/// <summary>
/// A full frame of the real level scene (every component, the HUD, the clock, physics) for the largest level,
/// headless: while the fresh pile settles, and in steady play once it rests. With <c>--window</c> the frames are
/// drawn too, unpaced, in a 540 × 960 window (run it under xvfb-run), smoothed as <see cref="AntialiasingOption"/> says.
/// </summary>
internal static class LevelBenchmark
{
    public static int Run(string[] args)
    {
        bool window = args.Contains("--window");
        IHostBackend backend = window
            ? new RaylibBackend(new WindowSettings { Title = "ToyHeap level benchmark", Audio = false, Antialiasing = AntialiasingOption.Parse(args) })
            : new NullBackend();
        using var host = new EngineHost(backend, new EngineOptions { InMemorySettings = true, DataFolder = Path.GetTempPath(), RandomSeed = 1 });
        if (!BenchWindow.TryStart(host, "level benchmark")) return 1;
        GameContent.Install(host);
        Assets.Get<IntegerVariable>(LevelAssets.UserCurrentLevel).Value = LevelList.LargestLevel();
        var ready = Assets.Get<GameEvent>(GameAssets.ReadyForUserToInputEvent);
        Assets.KeepAlive(ready);
        bool started = false;
        ready.Subscribe(() => started = true);

        const float dt = 1f / 60f;
        SceneLoader.Load(SceneNames.Start);
        if (!host.StepUntil(() => started, 60 * 20, dt))
        {
            Console.WriteLine("level: the level never started");
            return 1;
        }
        int toys = Assets.Get<ToyViewClassListVariable>(LevelAssets.ActiveToyList).Count;
        // Unpaced, so the figures are what a frame costs, not the wait for the next one.
        host.Screen.VSync = false;
        host.Screen.TargetFrameRate = 100_000;
        string where = window ? $", drawn at {host.Screen.Width}x{host.Screen.Height} with {AntialiasingOption.Describe(AntialiasingOption.Parse(args))}" : "";

        FrameMeter.Measure($"level: the largest level ({toys} toys), first 3 s after the start, pile settling{where}", 60 * 3, _ => host.Step(dt));
        host.StepFrames(60 * 10, dt);
        FrameMeter.Measure($"level: the largest level ({toys} toys), steady play, clock running{where}", 60 * 30, _ => host.Step(dt));
        return 0;
    }
}
