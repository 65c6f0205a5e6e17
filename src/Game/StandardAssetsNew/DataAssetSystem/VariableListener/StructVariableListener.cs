/*
 * Links a typed shared variable to a wired event; a subclass only names the types. The protected
 * overrides lead to the public methods, which attach and detach OnValueChanged.
 */
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Calls the wired <see cref="listener"/> with the variable's current value after each of its changes.</summary>
public abstract class StructVariableListener<TVariable, T> : RegisteredListener
    where TVariable : StructVariable<T>
    where T : struct
{
    public TVariable? variable;
    public WiredEvent<T> listener = new();

    protected StructVariableListener() : base(RegisterType.OnEnabled, UnRegisterType.OnDisabled)
    {
    }

    public bool IsFailedConfig() => variable is null || listener is null;

    /// <summary>
    /// A repeated call without unsubscribing adds the handler again, so one change would invoke the
    /// listener twice.
    /// </summary>
    public void SubcribeVariable() => variable!.OnValueChangedHandler += OnValueChanged;

    public void UnsubcribeVariable() => variable!.OnValueChangedHandler -= OnValueChanged;

    /// <summary>
    /// The notification carries no value, so the variable is read here.
    /// </summary>
    public void OnValueChanged() => listener.Invoke(variable!.Value);

    protected override bool IsConfigFailed() => IsFailedConfig();

    protected override void SubscribeOnce() => SubcribeVariable();

    protected override void UnsubscribeOnce() => UnsubcribeVariable();
}
