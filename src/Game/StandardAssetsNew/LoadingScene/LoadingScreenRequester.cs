using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// The front through which buttons and wired events ask the loading screen for a scene: now, after a delay, by a
/// name given with the request, or the active scene again. Delays run in game time and are not cancelled when the
/// requester goes, but end with the scene they were asked in; a delayed request asks for the name the requester holds
/// when the delay ends.
/// </summary>
public class LoadingScreenRequester : Component
{
    public string nextSceneName = string.Empty;

    public void In_Process() => Process(nextSceneName);

    public void In_ProcessWithDelay(float delay) => Tweens.DelayedCall(delay, In_Process);

    public void In_LoadCustomScene(string sceneName) => Process(sceneName);

    public void In_LoadCustomSceneWithDelay(string sceneName, float delay)
    {
        nextSceneName = sceneName;
        In_ProcessWithDelay(delay);
    }

    public void In_ReloadCurrentSceneWithDelay(float delay)
    {
        nextSceneName = SceneLoader.ActiveSceneName;
        In_ProcessWithDelay(delay);
    }

    public void Process(string nextScene)
    {
        // A loading screen made on demand would have none of its settings, so without the placed one nothing happens.
        if (!LoadingScreen.HasInstance())
        {
            EngineLog.Error("No loading screen exists to load scene [{0}]; the request is ignored", nextScene);
            return;
        }
        LoadingScreen.Instance!.Load(nextScene);
    }
}
