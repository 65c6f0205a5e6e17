namespace ToyHeap.Engine;

/// <summary>An ordered list of calls taking one argument, invoked synchronously in order.</summary>
public sealed class WiredEvent<T> : WiredCallList<Action<T>>
{
    /// <summary>Calls every wired call in order with <paramref name="value"/>; an exception reaches the caller.</summary>
    public void Invoke(T value)
    {
        for (int i = 0; i < Calls.Count; i++) Calls[i](value);
    }

    protected override WiredCallList<Action<T>> CreateEmpty() => new WiredEvent<T>();
}
