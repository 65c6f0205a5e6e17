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
    private const int MergeEvery = 45;
    private const int ComboCycle = 5 * MergeEvery + 240;

    public static int Run(string[] args)
    {
        using var host = new EngineHost(new NullBackend(), new EngineOptions { InMemorySettings = true, DataFolder = Path.GetTempPath(), RandomSeed = 1 });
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

        // Bursts of five quick merges, each sending its combo's stars to the header, then a lapse of the combo;
        // each burst starts from no stars, as a level does. (The win check's per-merge task allocates; see the note.)
        var stars = Assets.Get<IntegerVariable>(ComboAssets.LevelStarCollected);
        Action newLevel = stars.In_Reset;
        var match = Assets.Get<Vector3Variable>(GameAssets.MatchPosition);
        var success = Assets.Get<GameEvent>(GameAssets.SuccessMatchToyEvent);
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
        FrameMeter.Measure($"level: the largest level ({toys} toys), combos of five merges with their stars flying", 4 * ComboCycle, comboFrame);
        Console.WriteLine($"  of which the merge events themselves: {mergeBytes / (double)Math.Max(merges, 1):F0} bytes per merge ({merges} merges); the frames: {frameBytes / (double)(4 * ComboCycle):F1} bytes per frame");
        return 0;
    }
}
