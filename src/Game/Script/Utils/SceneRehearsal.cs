using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Utils;

/// <summary>
/// Rehearses <see cref="sceneName"/> (builds it unseen, a step a frame, and throws it away) once, under the first
/// loading cover, unless the run is in that scene or on its way there, and sets up the physics world, so the first
/// real load of that scene runs code that is already compiled and loaded, and its first collider does not wait for
/// the world's pools to be made. The scene's build uses the content made ahead, so the rehearsal waits for it as
/// <see cref="AfterContentMadeAhead"/> does.
/// </summary>
public class SceneRehearsal : AfterContentMadeAhead
{
    public string sceneName = string.Empty;

    private bool _rehearsed;

    /// <summary>Rehearses the scene once per run, now or as soon as the content made ahead is ready; later calls do nothing.</summary>
    public void In_SceneChangeStarted()
    {
        EngineHost.CurrentOrNull?.GetSystem<PhysicsSystem>();
        if (!_rehearsed) In_Pass();
    }

    protected override void Pass()
    {
        if (_rehearsed) return;
        _rehearsed = true;
        // A run that is already in that scene, or on its way there, has nothing to rehearse.
        bool goingThere = LoadingScreen.HasInstance() && LoadingScreen.Instance!.NextScene == sceneName;
        if (SceneLoader.ActiveSceneName != sceneName && !goingThere) SceneLoader.RehearseOverFrames(sceneName);
        base.Pass();
    }
}
