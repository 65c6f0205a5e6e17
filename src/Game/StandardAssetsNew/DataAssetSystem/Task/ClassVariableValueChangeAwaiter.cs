namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Turns the next accepted set of a reference variable (also to the same reference) into a task.</summary>
public sealed class ClassVariableValueChangeAwaiter<T> : OneShotAwaiter where T : class
{
    private ClassVariable<T>? _variableToListen;

    public Task Start(ClassVariable<T> variable) => Start(variable, CancellationToken.None);

    /// <summary>As <see cref="Start(ClassVariable{T})"/>; cancelling <paramref name="token"/> ends the task as cancelled.</summary>
    public Task Start(ClassVariable<T> variable, CancellationToken token)
    {
        Renew();
        _variableToListen = variable;
        variable.OnValueChangedHandler += OnValueChanged;
        return Watch(token);
    }

    public void OnValueChanged(T? value) => Complete();

    public override void ClearExistCallback()
    {
        if (_variableToListen == null) return;
        _variableToListen.OnValueChangedHandler -= OnValueChanged;
        _variableToListen = null;
    }
}
