namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Turns the next accepted change of a value variable into a task; a set that is not a change does not count.</summary>
public sealed class StructVariableValueChangeAwaiter<T> : OneShotAwaiter where T : struct
{
    private StructVariable<T>? _variableToListen;

    public Task Start(StructVariable<T> variable) => Start(variable, CancellationToken.None);

    /// <summary>As <see cref="Start(StructVariable{T})"/>; cancelling <paramref name="token"/> ends the task as cancelled.</summary>
    public Task Start(StructVariable<T> variable, CancellationToken token)
    {
        Renew();
        _variableToListen = variable;
        variable.OnValueChangedHandler += OnValueChanged;
        return Watch(token);
    }

    public void OnValueChanged() => Complete();

    public override void ClearExistCallback()
    {
        if (_variableToListen == null) return;
        _variableToListen.OnValueChangedHandler -= OnValueChanged;
        _variableToListen = null;
    }
}
