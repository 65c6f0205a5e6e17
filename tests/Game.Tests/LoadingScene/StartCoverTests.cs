using ToyHeap.Engine;
using ToyHeap.Game.Components;
using ToyHeap.Game.Content;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.LoadingScene;

/// <summary>The real start of the game: one cover from its first frame until the first real scene shows.</summary>
public sealed class StartCoverTests : GameHostTest
{
    public StartCoverTests() => GameContent.Install(Host);

    [Theory]
    [InlineData(0, SceneNames.Tutorial)]
    [InlineData(3, SceneNames.Home)]
    public void The_cover_stays_fully_up_from_the_first_frame_until_the_first_scene_behind_it_is_built(int reachedLevel, string firstScene)
    {
        SteadyLevelPlay.SetReachedLevel(reachedLevel);
        SceneLoader.Load(SceneNames.Start);
        var seen = new List<string>();
        int startFrames = 0;
        for (int frame = 0; frame < 64 * 6; frame++)
        {
            Step();
            if (SceneLoader.ActiveSceneName == SceneNames.Start) startFrames++;
            var cover = Objects.FindFirst<LoadingCoverFade>()?.cover;
            Assert.NotNull(cover);
            string scene = SceneLoader.ActiveSceneName;
            if (seen.Count == 0 || seen[^1] != scene) seen.Add(scene);
            if (scene != firstScene) Assert.True(cover.Alpha == 1f, $"frame {frame}: the cover is at {cover.Alpha:F2} over the {scene} scene");
            else if (cover.Alpha == 0f) break;
        }
        Assert.Equal([SceneNames.Start, firstScene], seen);
        // The cover is drawn by itself before the next scene's build holds up a frame.
        Assert.True(startFrames >= 2, $"the next scene was built {startFrames} frame after the first");
        Assert.Equal(0f, Objects.FindFirst<LoadingCoverFade>()!.cover!.Alpha);
    }

    [Fact]
    public void The_start_waits_only_for_the_content_made_ahead_and_the_lift_onto_the_home_and_later_changes_wait_for_both_fades()
    {
        Assert.True(SpinWait.SpinUntil(() => ContentWarmup.Start().IsCompleted, TimeSpan.FromSeconds(60)), "the content was never made");
        SteadyLevelPlay.SetReachedLevel(3);
        SceneLoader.Load(SceneNames.Start);
        // With the content ready: a frame of cover, the frames the new scene has to start, and the one lift; no fixed show, no close.
        Assert.True(Host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.Home && UIInput.Enabled
                                         && !LoadingScreen.Instance!.IsAlreadyRunLoadingSceneProcess(), 32 + 12), "the home took no input within 0.7 s");

        long asked = Host.FrameCount;
        Host.Invoke(() => LoadingScreen.Instance!.Load(SceneNames.Home));
        Assert.True(Host.StepUntil(() => !LoadingScreen.Instance!.IsAlreadyRunLoadingSceneProcess(), 64 * 3), "the home never came back");
        // A close and a lift of half a second each.
        Assert.InRange(Host.FrameCount - asked, 64, 64 + 16);
    }
}
