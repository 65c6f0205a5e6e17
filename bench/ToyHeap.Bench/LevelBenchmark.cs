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
/// headless: while the fresh pile settles, and in steady play once it rests.
/// </summary>
internal static class LevelBenchmark
{
    public static int Run(string[] args)
    {
        using var host = new EngineHost(new NullBackend(), new EngineOptions { InMemorySettings = true, DataFolder = Path.GetTempPath(), RandomSeed = 1, ScreenWidth = 540, ScreenHeight = 960 });
        host.Start();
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

        FrameMeter.Measure($"level: the largest level ({toys} toys), first 3 s after the start, pile settling", 60 * 3, _ => host.Step(dt));
        host.StepFrames(60 * 10, dt);
        FrameMeter.Measure($"level: the largest level ({toys} toys), steady play, clock running", 60 * 30, _ => host.Step(dt));
        return 0;
    }
}
