using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Raises its event when an editor-wired call (a button, an animation) asks.</summary>
public class GameEventRaiser : Component
{
    public GameEvent? Event;

    public void In_Raise() => Event?.Raise();
}
