using System.Collections;

namespace ToyHeap.Engine;

/// <summary>One build of a scene, for a load or a rehearsal: its steps, the scene they fill, and what it keeps across loads.</summary>
internal sealed class SceneBuild(string name, IEnumerator steps)
{
    public string Name { get; } = name;

    public Scene Scene { get; } = new(name);

    /// <summary>Roots the build moved to the kept scene; they wake with the scene, or go with a rehearsal.</summary>
    public List<SceneObject> Kept { get; } = new();

    /// <summary>What a build spread over frames does next.</summary>
    public SceneBuildStage Stage { get; set; }

    /// <summary>Runs the build's next step; false when the build has no more (it ended or threw).</summary>
    public bool RunStep()
    {
        try { return steps.MoveNext(); }
        catch (Exception e)
        {
            EngineLog.Exception(e, null, $"building scene {Name}");
            return false;
        }
    }
}
