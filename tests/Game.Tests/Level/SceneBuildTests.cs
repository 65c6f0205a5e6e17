using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.Level;

/// <summary>Every scene the game registers builds cleanly: nothing thrown or logged as an error, no component marked failed.</summary>
public sealed class SceneBuildTests : GameHostTest
{
    [Fact]
    public void Every_registered_scene_builds_with_every_component_configured()
    {
        GameContent.Install(Host);
        var scenes = SceneLoader.RegisteredNames.ToList();
        Assert.Contains(SceneLoader.FirstScene, scenes);

        var problems = new List<string>();
        foreach (var scene in scenes)
        {
            using (var log = new ErrorLog())
            {
                SceneLoader.Load(scene);
                Host.StepFrames(2, Frame);
                problems.AddRange(log.Errors.Select(error => $"{scene}: {error}"));
            }
            if (SceneLoader.ActiveSceneName != scene) problems.Add($"{scene}: {SceneLoader.ActiveSceneName} is active");
            problems.AddRange(Objects.FindAll<ConfiguredComponent>(includeInactive: true)
                .Where(c => c.isFailedConfig)
                .Select(c => $"{scene}: {c} is not configured"));
            // The first scene routes on by itself; that change ends before the next scene is checked, so it cannot overtake it.
            if (scene == SceneLoader.FirstScene && !Host.StepUntil(() => SceneLoader.ActiveSceneName != scene && !LoadingScreen.Instance!.IsAlreadyRunLoadingSceneProcess(), 64 * 5, Frame))
                problems.Add($"{scene}: never routed on");
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
