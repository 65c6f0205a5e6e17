namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// Forwards every set of a shared text to a wired event; with <see cref="raiseValueChangedAtSubscribe"/> it also
/// passes the current text on right after subscribing, so the receiver starts in step.
/// </summary>
public class StringVariableListener : RegisteredListener
{
    public bool raiseValueChangedAtSubscribe;
    public StringVariable? variable;
    public EditorEventString listener = new();

    public StringVariableListener() : base(RegisterType.OnEnabled, UnRegisterType.OnDisabled)
    {
    }

    public bool IsFailedConfig() => variable is null || listener is null;

    public void SubcribeVariable()
    {
        variable!.OnValueChangedHandler += OnValueChanged;
        if (raiseValueChangedAtSubscribe) OnValueChanged(variable.Value);
    }

    public void UnsubcribeVariable() => variable!.OnValueChangedHandler -= OnValueChanged;

    public void OnValueChanged(string? text) => listener.Invoke(text);

    protected override bool IsConfigFailed() => IsFailedConfig();

    protected override void SubscribeOnce() => SubcribeVariable();

    protected override void UnsubscribeOnce() => UnsubcribeVariable();
}
