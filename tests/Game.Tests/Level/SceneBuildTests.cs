using System.Reflection;
using ToyHeap.Engine;
using ToyHeap.Game.Scenes;

namespace ToyHeap.Game.Tests.Level;

/// <summary>Every authored scene builds cleanly: nothing thrown or logged as an error, no component marked failed.</summary>
public sealed class SceneBuildTests : GameHostTest
{
    [Theory]
    [InlineData(SceneNames.Start)]
    [InlineData(SceneNames.Level)]
    public void The_scene_builds_with_every_component_configured(string scene)
    {
        var errors = new List<string>();
        void OnLog(LogLevel level, string message) { if (level == LogLevel.Error) errors.Add(message); }
        EngineLog.Written += OnLog;
        try
        {
            GameContent.Install(Host);
            SceneLoader.Load(scene);
            Host.StepFrames(2, Frame);
        }
        finally { EngineLog.Written -= OnLog; }

        Assert.Empty(errors);
        Assert.Equal(scene, SceneLoader.ActiveSceneName);
        var failed = Objects.FindAll<Component>(includeInactive: true)
            .Where(c => c.GetType().GetField("isFailedConfig", BindingFlags.Public | BindingFlags.Instance)?.GetValue(c) is true)
            .Select(c => c.ToString())
            .ToList();
        Assert.Empty(failed);
    }
}
