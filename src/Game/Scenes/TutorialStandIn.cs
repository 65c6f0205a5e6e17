using ToyHeap.Engine;
using ToyHeap.Game.Content;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Scenes;

/// <summary>
/// PLACEHOLDER until the tutorial scene exists: the scene a new player is routed to, which goes straight on to
/// the first level.
/// </summary>
public static class TutorialStandIn
{
    public static void Build()
    {
        var obj = new SceneObject("Tutorial Stand-In");
        var level = obj.AddComponent<LoadingScreenRequester>();
        level.nextSceneName = SceneNames.Level;
        // The loading screen takes no request while it finishes a change, so this one waits a moment.
        SceneWiring.Listen(obj, GameAssets.FinishedLoadSceneEvent, () => level.In_ProcessWithDelay(0.1f));
    }
}
