using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>One event and the editor-wired call it triggers; the pair itself is the subscriber.</summary>
public sealed class ListenerConfig : ICopyRemapped
{
    public GameEvent? evt;
    public WiredEvent listener = new();

    public bool IsFailedConfig() => evt is null;

    public void SubcribeGameEvent() => evt?.Subscribe(OnNotify);

    public void UnsubcribeGameEvent() => evt?.Unsubscribe(OnNotify);

    public void OnNotify() => listener.Invoke();

    // Each copy of a template listens with pairs of its own, calling into the copy.
    object ICopyRemapped.CopyRemapped(ObjectRemap remap) =>
        new ListenerConfig { evt = evt, listener = (WiredEvent)((ICopyRemapped)listener).CopyRemapped(remap) };
}
