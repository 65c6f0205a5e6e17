using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Game.Tests.Home;

namespace ToyHeap.Game.Tests.LoadingScene;

/// <summary>A change behind the cover builds each of the game's scenes over frames, and announces it covered only once it has woken.</summary>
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
}
