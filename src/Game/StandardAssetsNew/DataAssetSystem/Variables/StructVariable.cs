using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// A shared value of a small value type. A set is ignored when read-only or when the kind says the value is not
/// new; an accepted set stores the value first, then tells the parameterless subscribers, then the
/// (previous, current) ones. Each subscriber list is read when its turn comes.
/// </summary>
public abstract class StructVariable<T> : DataAsset where T : struct
{
    /// <summary>How sets and loads may change the value.</summary>
    public enum ProtectType
    {
        FreeToEditInEditorAndRuntime = 0,
        ResetToInitValueAtEnable = 1,
        ReadOnly = 2,
    }

    public string developerDescription = string.Empty;
    public bool activeLogOnValueChanged;
    internal T _value;
    public ProtectType protectedType = ProtectType.FreeToEditInEditorAndRuntime;
    internal T _initValue = default;

    /// <summary>Told of every accepted change, without arguments.</summary>
    public event Action? OnValueChangedHandler;

    /// <summary>Told of every accepted change with (previous, current), after the parameterless subscribers.</summary>
    public event Action<T, T>? OnValueChangedWithParaHandler;

    public T Value
    {
        get => _value;
        set
        {
            if (protectedType == ProtectType.ReadOnly) return;
            if (!IsNewValueDifferentFromCurrentValue(value)) return;
            T previous = _value;
            _value = value;
            NotifyValueChanged(previous, value);
        }
    }

    /// <summary>Whether a set to <paramref name="newValue"/> counts as a change; every set does unless a kind says otherwise.</summary>
    public virtual bool IsNewValueDifferentFromCurrentValue(T newValue) => true;

    public void NotifyValueChanged(T previous, T current)
    {
        OnValueChangedHandler?.Invoke();
        OnValueChangedWithParaHandler?.Invoke(previous, current);
    }

    protected override void OnLoaded()
    {
        if (protectedType == ProtectType.ResetToInitValueAtEnable) _value = _initValue;
    }
}
