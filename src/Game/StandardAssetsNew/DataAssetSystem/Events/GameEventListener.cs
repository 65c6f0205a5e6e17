/*
 * Relays a game event to a wired response, while the base class decides when: its lifecycle steps
 * call SubscribeOnce and UnsubscribeOnce only after IsConfigFailed returns false.
 */
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Turns each raise of <see cref="Event"/> into a call of the editor-wired <see cref="Response"/>.</summary>
public class GameEventListener : RegisteredListener
{
    public GameEvent? Event;
    public WiredEvent Response = new();

    public GameEventListener() : base(RegisterType.OnEnabled, UnRegisterType.OnDisabled)
    {
    }

    public bool IsFailedConfig() => Event is null;

    public void SubcribeEvents() => Event?.Subscribe(OnEventRaised);

    /// <summary>
    /// Must pass the same method as SubcribeEvents, since removal matches on target and method.
    /// </summary>
    public void UnsubcribeEvents() => Event?.Unsubscribe(OnEventRaised);

    public void OnEventRaised() => Response.Invoke();

    protected override bool IsConfigFailed() => IsFailedConfig();

    protected override void SubscribeOnce() => SubcribeEvents();

    protected override void UnsubscribeOnce() => UnsubcribeEvents();
}
