using System.Collections;
using ToyHeap.Engine;
using ToyHeap.Game.Components;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.Scenes.Home;
using ToyHeap.Game.Scenes.Level;
using ToyHeap.Game.Scenes.Tutorial;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.LoadingScene;

/// <summary>
/// The start's cover hides the world while the first scene is built beside the rehearsals of the scenes the run
/// goes to next, and shows it from the first frame the cover lifts.
/// </summary>
public sealed class FirstCoverRehearsalTests : GameHostTest
{
    private readonly List<string> _builds = new();

    public FirstCoverRehearsalTests()
    {
        GameContent.Install(Host);
        SceneLoader.RegisterInSteps(SceneNames.Home, () => Noted(SceneNames.Home, HomeScene.BuildInSteps()));
        SceneLoader.RegisterInSteps(SceneNames.Level, () => Noted(SceneNames.Level, LevelScene.BuildInSteps()));
        SceneLoader.RegisterInSteps(SceneNames.Tutorial, () => Noted(SceneNames.Tutorial, TutorialScene.BuildInSteps()));
    }

    [Theory]
    [InlineData(0, SceneNames.Tutorial, new[] { SceneNames.Level, SceneNames.Home })]
    [InlineData(3, SceneNames.Home, new[] { SceneNames.Level })]
    public void The_first_scene_is_built_beside_the_rehearsals_with_the_world_hidden_until_the_cover_lifts(int reachedLevel, string firstScene, string[] rehearsed)
    {
        var rendering = Host.GetSystem<RenderingSystem>();
        SteadyLevelPlay.SetReachedLevel(reachedLevel);
        SceneLoader.Load(SceneNames.Start);
        for (int frame = 0; frame < 64 * 6; frame++)
        {
            Step();
            var cover = Objects.FindFirst<LoadingCoverFade>()!.cover!;
            Assert.True(rendering.WorldHidden == (cover.Alpha == 1f), $"frame {frame}: the world is hidden {rendering.WorldHidden} under a cover at {cover.Alpha:F2}");
            if (SceneLoader.ActiveSceneName == firstScene && !LoadingScreen.Instance!.IsAlreadyRunLoadingSceneProcess()) break;
        }

        Assert.Equal(firstScene, SceneLoader.ActiveSceneName);
        Assert.False(rendering.WorldHidden);
        // Every step of every build ran under the start's cover, fully up, the real scene's first.
        Assert.Equal([$"{firstScene} under Start, hidden", .. rehearsed.Select(scene => $"{scene} under Start, hidden")], _builds.Distinct());
    }

    // The build's steps, each noted with where and how it runs.
    private IEnumerator Noted(string scene, IEnumerator steps)
    {
        var rendering = Host.GetSystem<RenderingSystem>();
        while (true)
        {
            _builds.Add($"{scene} under {SceneLoader.ActiveSceneName}, {(rendering.WorldHidden ? "hidden" : "shown")}");
            if (!steps.MoveNext()) yield break;
            yield return steps.Current;
        }
    }
}
