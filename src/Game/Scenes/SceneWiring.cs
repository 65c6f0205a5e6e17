using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Scenes;

/// <summary>Wiring that scenes share: what an editor would have set up between components and shared events.</summary>
public static class SceneWiring
{
    /// <summary>Calls <paramref name="response"/> whenever the shared event <paramref name="eventName"/> is raised, through a listener on <paramref name="obj"/>.</summary>
    public static GameEventListener Listen(SceneObject obj, string eventName, Action response)
    {
        var listener = obj.AddComponent<GameEventListener>();
        listener.Event = Assets.Get<GameEvent>(eventName);
        listener.Response.Add(response);
        return listener;
    }
}
