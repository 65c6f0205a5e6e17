using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// A shared reference. Every permitted set notifies, also a set to the reference already held. The variable
/// never owns the object it refers to; unloading forgets the reference unless told to keep it.
/// </summary>
public abstract class ClassVariable<T> : DataAsset where T : class
{
    /// <summary>How sets and loads may change the reference.</summary>
    public enum ProtectType
    {
        FreeToEditInEditorAndRuntime = 0,
        ResetToInitValueAtEnable = 1,
        ReadOnly = 2,
    }

    /// <summary>What unloading the asset does to the held reference.</summary>
    public enum BehaviorOnDisabled
    {
        ResetReferenceToNull = 0,
        KeepTheReferenceValue = 1,
    }

    public string developerDescription = string.Empty;
    public bool activeLogOnValueChanged;
    public bool allowNullAssign = true;
    internal T? _value;
    internal T? _initValue = null;
    public ProtectType protectedType = ProtectType.FreeToEditInEditorAndRuntime;
    public BehaviorOnDisabled behaviorOnDisabled = BehaviorOnDisabled.ResetReferenceToNull;

    /// <summary>Told of every accepted set, with the reference now held.</summary>
    public event Action<T?>? OnValueChangedHandler;

    public T? Value
    {
        get => _value;
        set
        {
            if (NoneCheck.IsNone(value) && !allowNullAssign) return;
            if (protectedType == ProtectType.ReadOnly) return;
            _value = value;
            OnValueChangedHandler?.Invoke(value);
        }
    }

    /// <summary>True when no reference is held (a destroyed object counts as none).</summary>
    public bool IsValueNull() => NoneCheck.IsNone(_value);

    public bool IsValueNotNull() => !IsValueNull();

    public void NotifyValueChanged() => OnValueChangedHandler?.Invoke(_value);

    protected override void OnLoaded()
    {
        if (protectedType == ProtectType.ResetToInitValueAtEnable) _value = _initValue;
    }

    protected override void OnUnloaded()
    {
        if (behaviorOnDisabled != BehaviorOnDisabled.KeepTheReferenceValue) _value = null;
    }
}
