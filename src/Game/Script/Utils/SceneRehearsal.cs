using ToyHeap.Engine;

namespace ToyHeap.Game.Script.Utils;

/// <summary>
/// Rehearses <see cref="sceneName"/> (builds it unseen and throws it away) the first time the loading cover is up,
/// and sets up the physics world, so the first real load of that scene runs code that is already compiled and
/// loaded, and its first collider does not wait for the world's pools to be made.
/// </summary>
public class SceneRehearsal : Component
{
    public string sceneName = string.Empty;

    private bool _rehearsed;

    /// <summary>Rehearses the scene once per run; later calls, and a call while that scene is the active one, do nothing.</summary>
    public void In_ScreenCovered()
    {
        if (_rehearsed) return;
        _rehearsed = true;
        if (SceneLoader.ActiveSceneName != sceneName) SceneLoader.Rehearse(sceneName);
        EngineHost.CurrentOrNull?.GetSystem<PhysicsSystem>();
    }
}
