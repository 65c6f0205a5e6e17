/*
 * Measures frames of a scene holding just the play area, a toy spawner and the elevation
 * reference, on a host with a null backend. Run picks the level, loads the scene and steps the
 * host through spawning and settling before FrameMeter steps it for the figures, so neither counts
 * in them. BuildScene passes the spawner back through a captured local, while the corners go
 * through shared asset variables.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Content.Levels;
using ToyHeap.Game.Scenes.Level;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Bench;

/// <summary>
/// The largest level's pile, spawned and settled in the walled play area with the elevation reference running:
/// time and bytes allocated per frame of steady play (no input), the reference's periodic updates included.
/// </summary>
internal static class PileBenchmark
{
    public static void Run()
    {
        using var host = new EngineHost(new NullBackend(), new EngineOptions { InMemorySettings = true, DataFolder = Path.GetTempPath(), RandomSeed = 1, ScreenWidth = 540, ScreenHeight = 960 });
        host.Start();
        LevelAssets.Declare();
        Assets.Get(LevelAssets.UserCurrentLevel).Value = LevelList.LargestLevel();

        ToySpawner spawner = null!;
        SceneLoader.Register("Pile", () => spawner = BuildScene());
        SceneLoader.Load("Pile");
        // The scene's builder assigns spawner, so the load and this step must come before its
        // first use.
        host.Step(1f / 60f);

        const float dt = 1f / 60f;
        var spawning = spawner.SpawnToysAsync();
        // Up to 600 frames, 10 s of game time at 1/60 s each.
        host.StepUntil(() => spawning.IsCompleted, 600, dt);
        host.StepFrames(60 * 12, dt); // settle, and the reference's first looks

        FrameMeter.Measure($"pile: the largest level ({spawner.activeToyListVar!.Count} toys) at rest, elevation reference running", 60 * 30,
            _ => host.Step(dt));
        Console.WriteLine($"  checked: elevation reference at z {Assets.Get(LevelAssets.ToyElevation).Value?.Position.Z:F2}");
    }

    private static ToySpawner BuildScene()
    {
        var walls = PlayArea.Build();
        Corner(LevelAssets.VisibleAreaLeftTop, new Vector3(-4.9f, 5f, 0f), walls.Left, walls.Top);
        Corner(LevelAssets.VisibleAreaRightBottom, new Vector3(4.9f, -5f, 0f), walls.Right, walls.Bottom);
        var spawner = LevelScene.BuildSpawner();
        LevelScene.BuildElevationReference(new ToyViewVariable());
        return spawner;
    }

    /// <summary>
    /// Publishes the corner and lines two walls up with it: left top at (-4.9, 5) puts the left
    /// wall at x -4.9 and the top wall at y 5.
    /// </summary>
    private static void Corner(AssetKey<TransformVariable> variable, Vector3 position, Transform wallX, Transform wallY)
    {
        var corner = new SceneObject(variable.Name).Transform;
        corner.Position = position;
        Assets.Get(variable).Value = corner;
        wallX.Position = new Vector3(position.X, 0f, 0f);
        wallY.Position = new Vector3(0f, position.Y, 0f);
    }
}
