using ToyHeap.Engine;
using ToyHeap.Game.Scenes;
using ToyHeap.Game.StandardAssetsNew;
using ToyHeap.Tests.Support;

namespace ToyHeap.Game.Tests.Level;

/// <summary>Every authored scene builds cleanly: nothing thrown or logged as an error, no component marked failed.</summary>
public sealed class SceneBuildTests : GameHostTest
{
    [Theory]
    [InlineData(SceneNames.Start)]
    [InlineData(SceneNames.Level)]
    public void The_scene_builds_with_every_component_configured(string scene)
    {
        using (var log = new ErrorLog())
        {
            GameContent.Install(Host);
            SceneLoader.Load(scene);
            Host.StepFrames(2, Frame);
            Assert.Empty(log.Errors);
        }

        Assert.Equal(scene, SceneLoader.ActiveSceneName);
        var failed = Objects.FindAll<ConfiguredComponent>(includeInactive: true)
            .Where(c => c.isFailedConfig)
            .Select(c => c.ToString())
            .ToList();
        Assert.Empty(failed);
    }
}
