using System.Collections;
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// The only way the game changes scenes: it covers the screen, replaces the scene, uncovers it and announces that
/// the new scene is ready. Once, at its first frame, it also lifts the cover of the first scene. It lives in the
/// first scene and survives every load. The cover visuals are whatever its wired events start; it only waits
/// their configured durations.
/// </summary>
public class LoadingScreen : SceneSingleton<LoadingScreen>
{
    // Frames at least between the load and the covered announcement, so the new scene has woken and started; a
    // scene built over frames uses them, and a longer build is waited for.
    private const int FramesAfterLoad = 5;

    public float closeScreenAnimationDuration = 0.5f;
    public float openScreenAnimationDuration = 0.5f;
    public float delayAfterFinishedLoadScene = 0.5f;
    public Camera? loadingCamera;
    public GameEvent? startLoadSceneEvent;
    public GameEvent? screenCoveredEvent;
    public GameEvent? finishedLoadSceneEvent;
    public WiredEvent requestCoverScreenAtStartHandler = new();
    public WiredEvent requestCloseScreenHandler = new();
    public WiredEvent requestOpenScreenHandler = new();

    private static readonly string[] OptionalSettings = [nameof(startLoadSceneEvent)];

    private string _nextScene = string.Empty;
    private Routine? _loadNextSceneRoutine;
    // Set before the change's first step runs, so a request made inside that step is ignored too.
    private bool _isChangingScene;
    private readonly List<Routine> _routines = new();

    protected override IReadOnlyCollection<string> OptionalFields => OptionalSettings;

    /// <summary>Starts a change to <paramref name="nextScene"/> behind the cover; ignored while a change runs.</summary>
    public void Load(string nextScene)
    {
        if (isFailedConfig || IsAlreadyRunLoadingSceneProcess()) return;
        _nextScene = nextScene;
        _loadNextSceneRoutine?.Dispose();
        _isChangingScene = true;
        _loadNextSceneRoutine = Routines.StartPerFrame(IE_LoadSceneProcess());
    }

    /// <summary>True while a scene change runs.</summary>
    public bool IsAlreadyRunLoadingSceneProcess() => _isChangingScene;

    /// <summary>The scene the change under way goes to; empty when none runs.</summary>
    public string NextScene => _isChangingScene ? _nextScene : string.Empty;

    protected override void DoOnStarted()
    {
        if (isFailedConfig) return;
        _routines.Add(Routines.StartPerFrame(IE_FirstShowUp()));
    }

    protected override void DoOnDestroyed()
    {
        EndSceneChange();
        foreach (var routine in _routines) routine.Dispose();
        _routines.Clear();
    }

    public IEnumerator IE_FirstShowUp()
    {
        requestCoverScreenAtStartHandler.Invoke();
        for (float timer = delayAfterFinishedLoadScene; timer > 0f; timer -= Clock.DeltaTime) yield return null;
        requestOpenScreenHandler.Invoke();
        for (float timer = openScreenAnimationDuration; timer > 0f; timer -= Clock.DeltaTime) yield return null;
        finishedLoadSceneEvent?.Raise();
    }

    public IEnumerator IE_LoadSceneProcess()
    {
        SwitchUIInput(false);
        SwitchLoadingCamera(true);
        startLoadSceneEvent?.Raise();
        requestCloseScreenHandler.Invoke();
        for (float timer = closeScreenAnimationDuration; timer > 0f; timer -= Clock.DeltaTime) yield return null;

        // An unknown name leaves the old scene in place: nothing new is announced, but the cover still lifts.
        bool loaded = SceneLoader.IsRegistered(_nextScene);
        if (loaded) SceneLoader.LoadOverFrames(_nextScene);
        else EngineLog.Error("The loading screen cannot load scene [{0}]: no scene has that name", _nextScene);

        for (int frame = 0; frame < FramesAfterLoad || SceneLoader.IsLoading; frame++) yield return null;
        // The window's first drawing of the new world is slow: it draws it under the cover, so the lift's first frame only draws it again.
        var rendering = loaded ? EngineHost.CurrentOrNull?.GetSystem<RenderingSystem>() : null;
        rendering?.AskCoveredDraw();
        while (rendering is { CoveredDrawPending: true }) yield return null;
        if (loaded) screenCoveredEvent?.Raise();
        SwitchUIInput(false);
        requestOpenScreenHandler.Invoke();
        for (float timer = openScreenAnimationDuration; timer > 0f; timer -= Clock.DeltaTime) yield return null;
        if (loaded) finishedLoadSceneEvent?.Raise();
        SwitchUIInput(true);
        SwitchLoadingCamera(false);
        EndSceneChange();
    }

    private void EndSceneChange()
    {
        _loadNextSceneRoutine?.Dispose();
        _loadNextSceneRoutine = null;
        _isChangingScene = false;
    }

    // The engine has one UI input switch for every scene, so switching it again after the load reaches the new scene.
    private static void SwitchUIInput(bool enabled) => UIInput.Enabled = enabled;

    private void SwitchLoadingCamera(bool enabled)
    {
        if (loadingCamera.IsAlive()) loadingCamera.Enabled = enabled;
    }
}
