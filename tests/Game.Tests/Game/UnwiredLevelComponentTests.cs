/*
 * Adds level components without their references, calls their main method where they have one, and
 * expects no logged error, no failed task and no toy. Each row returns the task it started, or
 * null for synchronous work, so the test can inspect it at the end.
 */
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Game;

/// <summary>The level's spawner, screen fit and elevation reference added while the game runs, without their references.</summary>
public class UnwiredLevelComponentTests : GameHostTest
{
    public static TheoryData<string, Func<SceneObject, Task?>> Components => new()
    {
        { "spawner", o => o.AddComponent<ToySpawner>().SpawnToysAsync() },
        { "camera and bar fit", o => o.AddComponent<ToyBoxGroupAdjustPositionFollowScreen>().AdjustCameraViewAndToyBoxPosition() },
        { "wall fit", o => { o.AddComponent<AdjustWallFollowVisibleAreaAndCamera>().AdjustWallPosition(); return null; } },
        {
            "elevation reference", o =>
            {
                var elevator = o.AddComponent<GrabToyElevator>();
                // Assigned after the component was added, so the elevator runs with its event
                // present but nothing else set here.
                elevator.toyFinishSpawningEvent = new GameEvent();
                return null;
            }
        },
    };

    [Theory]
    [MemberData(nameof(Components))]
    public void Added_at_run_time_without_references_it_does_nothing_and_logs_no_error(string _, Func<SceneObject, Task?> addAndUse)
    {
        int errors = 0;
        void Count(LogLevel level, string message) => errors += level == LogLevel.Error ? 1 : 0;
        EngineLog.Written += Count;
        Task? work;
        var holder = new SceneObject("Holder");
        try
        {
            work = addAndUse(holder);
            Step(2);
            holder.SetActive(false);
            holder.SetActive(true);
            Objects.Destroy(holder);
            Step();
        }
        finally
        {
            // The event is static, so a handler left attached would go on counting during other
            // tests.
            EngineLog.Written -= Count;
        }

        Assert.Equal(0, errors);
        // An exception inside a task that nobody awaits does not surface by itself, so its final
        // state is checked here.
        Assert.True(work is null || work.IsCompletedSuccessfully);
        Assert.Empty(Objects.FindAll<ToyView>());
    }
}
