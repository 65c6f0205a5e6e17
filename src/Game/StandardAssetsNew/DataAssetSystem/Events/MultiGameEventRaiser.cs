using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Raises one of its events, chosen by index, when an editor-wired call asks.</summary>
public class MultiGameEventRaiser : Component
{
    public GameEvent?[] Events = [];

    public bool IsFailedConfig() => Events is null || Events.Length == 0;

    /// <summary>Raises <c>Events[index]</c>; an index outside the array or an empty entry does nothing.</summary>
    public void In_Raise(int index)
    {
        if (IsFailedConfig() || index < 0 || index >= Events.Length) return;
        Events[index]?.Raise();
    }
}
