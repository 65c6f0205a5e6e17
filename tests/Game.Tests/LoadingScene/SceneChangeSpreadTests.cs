using ToyHeap.Engine;
using ToyHeap.Game.Components;
using ToyHeap.Game.Content;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Tests.Home;

namespace ToyHeap.Game.Tests.LoadingScene;

/// <summary>
/// A change behind the cover builds each of the game's scenes over frames, and announces it covered only once it has
/// woken and, for a window whose first drawing of a new world is slow, once the window has drawn it unseen.
/// </summary>
public sealed class SceneChangeSpreadTests : HomeTest
{
    [Theory]
    [InlineData(SceneNames.Level, 4)]    // three steps and its assets
    [InlineData(SceneNames.Home, 4)]     // three steps and its assets
    [InlineData(SceneNames.Tutorial, 6)] // the physics world, its frame, two of toys, the hand, its assets
    public void A_change_to_a_game_scene_builds_it_over_frames_then_announces_it(string scene, int leastFrames)
    {
        StartHome(reached: 3);
        string? atCovered = null;
        Assets.Get(GameAssets.ScreenCoveredEvent).Subscribe(() => atCovered = $"{SceneLoader.ActiveSceneName}, loading {SceneLoader.IsLoading}");

        Host.Invoke(() => LoadingScreen.Instance!.Load(scene));
        int building = 0;
        Assert.True(Host.StepUntil(() =>
        {
            if (SceneLoader.IsLoading) building++;
            return !LoadingScreen.Instance!.IsAlreadyRunLoadingSceneProcess();
        }, 64 * 3, Frame), "the change never ended");

        Assert.InRange(building, leastFrames, 12);
        Assert.Equal($"{scene}, loading False", atCovered);
    }

    [Theory]
    [InlineData(SceneNames.Level, 1)]
    [InlineData(SceneNames.Home, 2)]
    [InlineData(SceneNames.Tutorial, 3)]
    public void The_cover_lifts_only_after_the_window_has_drawn_the_new_world_after_its_wake_and_first_update(string scene, int drawFrames)
    {
        StartHome(reached: 3);
        var rendering = Host.GetSystem<RenderingSystem>();
        rendering.DrawsWorldUnderCover = true;
        var cover = Objects.FindFirst<LoadingCoverFade>()!.cover!;
        long? covered = null;
        Assets.Get(GameAssets.ScreenCoveredEvent).Subscribe(() => covered = Host.FrameCount);

        Host.Invoke(() => LoadingScreen.Instance!.Load(scene));
        bool loading = false, up = false;
        long? woke = null, lifting = null;
        var drawn = new List<long>();
        // Each check runs after a frame's drawing: it plays the window, drawing a part of the world where it is due.
        Assert.True(Host.StepUntil(() =>
        {
            loading |= SceneLoader.IsLoading;
            if (loading && woke == null && !SceneLoader.IsLoading) woke = Host.FrameCount;
            if (rendering.CoveredDrawDue && rendering.WorldHidden)
            {
                drawn.Add(Host.FrameCount);
                if (drawn.Count == drawFrames) rendering.CoveredDrawDone();
            }
            up |= cover.Alpha == 1f;
            if (up && lifting == null && cover.Alpha < 1f) lifting = Host.FrameCount;
            return !LoadingScreen.Instance!.IsAlreadyRunLoadingSceneProcess();
        }, 64 * 3, Frame), "the change never ended");

        Assert.Equal(scene, SceneLoader.ActiveSceneName);
        Assert.NotNull(woke);
        Assert.Equal(drawFrames, drawn.Count);
        // The frame of the wake and the next, which runs the new scene's first update, are full enough.
        Assert.True(drawn[0] >= woke + 2, $"the world was drawn under the cover {drawn[0] - woke} frames after the wake");
        Assert.True(lifting > drawn[^1], $"the cover began to lift {lifting - drawn[^1]} frames after the world was drawn");
        Assert.True(covered > drawn[^1], $"the screen was announced covered {covered - drawn[^1]} frames after the world was drawn");
        Assert.False(rendering.CoveredDrawPending);
    }
}
