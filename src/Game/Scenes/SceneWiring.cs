using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Scenes;

/// <summary>Wiring that scenes share: what an editor would have set up between components and shared events.</summary>
public static class SceneWiring
{
    /// <summary>Calls <paramref name="response"/> whenever the shared event <paramref name="gameEvent"/> is raised, through a listener on <paramref name="obj"/>.</summary>
    public static GameEventListener Listen(SceneObject obj, AssetKey<GameEvent> gameEvent, Action response)
    {
        var listener = obj.AddComponent<GameEventListener>();
        listener.Event = Assets.Get(gameEvent);
        listener.Response.Add(response);
        return listener;
    }

    /// <summary>Loads <paramref name="scene"/> through the loading screen when <paramref name="button"/> is clicked, after the calls wired to it so far.</summary>
    public static void LoadOnClick(Button button, string scene)
    {
        var requester = button.SceneObject.AddComponent<LoadingScreenRequester>();
        requester.nextSceneName = scene;
        button.onClick.Add(requester.In_Process);
    }
}
