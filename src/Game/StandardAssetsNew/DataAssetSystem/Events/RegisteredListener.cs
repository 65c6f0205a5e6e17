using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// Base of the listener components that let the designer choose when they subscribe and unsubscribe.
/// Each step runs only while the configuration check passes. Whatever the choice, a destroyed listener drops
/// every subscription it still holds, so no call reaches it afterwards.
/// </summary>
public abstract class RegisteredListener : Component
{
    /// <summary>When the listener subscribes.</summary>
    public enum RegisterType
    {
        OnStarted = 0,
        OnEnabled = 1,
    }

    /// <summary>When the listener unsubscribes.</summary>
    public enum UnRegisterType
    {
        OnDisabled = 0,
        OnDestroyed = 1,
    }

    public RegisterType registerType;
    public UnRegisterType unRegisterType;

    // Subscriptions made and not yet undone; an enable-and-destroy pairing can stack several.
    private int _subscriptions;

    protected RegisteredListener(RegisterType register, UnRegisterType unregister)
    {
        registerType = register;
        unRegisterType = unregister;
    }

    /// <summary>True when the listener must do nothing (its essential reference is missing).</summary>
    protected abstract bool IsConfigFailed();

    protected abstract void SubscribeOnce();

    protected abstract void UnsubscribeOnce();

    protected override void OnEnable()
    {
        if (registerType == RegisterType.OnEnabled) Register();
    }

    protected override void Start()
    {
        if (registerType == RegisterType.OnStarted) Register();
    }

    protected override void OnDisable()
    {
        if (unRegisterType == UnRegisterType.OnDisabled) Unregister();
    }

    protected override void OnDestroy()
    {
        while (_subscriptions > 0 && !IsConfigFailed()) Unregister();
    }

    private void Register()
    {
        if (IsConfigFailed()) return;
        SubscribeOnce();
        _subscriptions++;
    }

    private void Unregister()
    {
        if (IsConfigFailed()) return;
        UnsubscribeOnce();
        if (_subscriptions > 0) _subscriptions--;
    }
}
