/*
 * Carries a shared integer to a wired event as text. The subscribe and unsubscribe overrides
 * attach and detach OnValueChanged, which formats the value the variable holds at that moment.
 */
namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Passes every change of a shared integer to a wired event as text, written through <see cref="stringFormat"/>.</summary>
public class IntegerVariableToStringEvent : RegisteredListener
{
    public IntegerVariable? variable;
    public EditorEventString listener = new();
    public string stringFormat = IntegerTextFormat.DefaultFormat;

    public IntegerVariableToStringEvent() : base(RegisterType.OnEnabled, UnRegisterType.OnDisabled)
    {
    }

    public bool IsFailedConfig() => variable is null || listener is null;

    /// <summary>
    /// Only attaches the handler; the current value is not sent, so the receiver hears nothing
    /// until the next notification.
    /// </summary>
    public void SubcribeVariable() => variable!.OnValueChangedHandler += OnValueChanged;

    public void UnsubcribeVariable() => variable!.OnValueChangedHandler -= OnValueChanged;

    /// <summary>
    /// With stringFormat "Lv {0}" and value 1500 the listener gets "Lv 1500", without commas.
    /// </summary>
    public void OnValueChanged() =>
        listener.Invoke(IntegerTextFormat.Format(stringFormat, variable!.Value, withDecimalCommas: false));

    protected override bool IsConfigFailed() => IsFailedConfig();

    protected override void SubscribeOnce() => SubcribeVariable();

    protected override void UnsubscribeOnce() => UnsubcribeVariable();
}
