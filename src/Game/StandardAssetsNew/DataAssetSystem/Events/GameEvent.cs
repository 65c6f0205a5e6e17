using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// A parameterless channel that components raise and subscribe to without knowing each other.
/// A raise calls the subscribers that stood in the list when it began, in subscription order.
/// </summary>
public class GameEvent : DataAsset
{
    public string developerDescription = string.Empty;
    public bool logWhenGetRaised;

    // A delegate list is immutable: a raise keeps the list it started with, whatever its callbacks subscribe.
    private Action? _listeners;

    /// <summary>Appends <paramref name="callback"/>; a callback subscribed twice is called twice per raise.</summary>
    public void Subscribe(Action callback) => _listeners += callback;

    /// <summary>Removes the last subscription equal to <paramref name="callback"/> (same target and method), if any.</summary>
    public void Unsubscribe(Action callback) => _listeners -= callback;

    /// <summary>Calls every subscriber once per subscription; a failing subscriber ends the raise and reaches the raiser.</summary>
    public void Raise() => _listeners?.Invoke();

    protected override void OnUnloaded() => _listeners = null;
}
