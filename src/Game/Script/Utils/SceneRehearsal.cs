using ToyHeap.Engine;

namespace ToyHeap.Game.Script.Utils;

/// <summary>
/// Rehearses <see cref="sceneName"/> (builds it unseen and throws it away) once, under the first loading cover,
/// and sets up the physics world, so the first real load of that scene runs code that is already compiled and
/// loaded, and its first collider does not wait for the world's pools to be made. The scene's build uses the
/// content made ahead on a worker (<see cref="contentMadeAhead"/>): while that is still being made, a rehearsal
/// would stop the frame until the worker is done, so it waits, a frame at a time, until the content is ready.
/// </summary>
public class SceneRehearsal : Component
{
    public string sceneName = string.Empty;

    /// <summary>The worker making the content the scene's build uses; none: nothing to wait for.</summary>
    public Task? contentMadeAhead;

    private bool _asked;
    private bool _rehearsed;

    /// <summary>Rehearses the scene once per run, now or as soon as the content made ahead is ready; later calls do nothing.</summary>
    public void In_ScreenCovered()
    {
        EngineHost.CurrentOrNull?.GetSystem<PhysicsSystem>();
        _asked = true;
        RehearseWhenReady();
    }

    protected override void Update() => RehearseWhenReady();

    private void RehearseWhenReady()
    {
        if (!_asked || _rehearsed || contentMadeAhead is { IsCompleted: false }) return;
        _rehearsed = true;
        // A run that is already in that scene has nothing to rehearse.
        if (SceneLoader.ActiveSceneName != sceneName) SceneLoader.Rehearse(sceneName);
    }
}
