/*
 * Subscribes an array of event and response pairs as one unit, by default from start until
 * destruction; the base class counts one registration for the whole array.
 */
namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Several events, each with its own editor-wired call; pairs without an event are skipped.</summary>
public class MultiGameEventListener : RegisteredListener
{
    public ListenerConfig[] listeners = [];

    public MultiGameEventListener() : base(RegisterType.OnStarted, UnRegisterType.OnDestroyed)
    {
    }

    public void SubcribeAllEvents()
    {
        foreach (var pair in listeners)
            if (!pair.IsFailedConfig()) pair.SubcribeGameEvent();
    }

    public void UnsubcribeAllEvents()
    {
        foreach (var pair in listeners)
            if (!pair.IsFailedConfig()) pair.UnsubcribeGameEvent();
    }

    /// <summary>
    /// One pair without an event must not block the others, so the loops check each pair instead.
    /// </summary>
    protected override bool IsConfigFailed() => false;

    protected override void SubscribeOnce() => SubcribeAllEvents();

    protected override void UnsubscribeOnce() => UnsubcribeAllEvents();
}
