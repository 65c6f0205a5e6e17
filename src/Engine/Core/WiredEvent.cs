namespace ToyHeap.Engine;

/// <summary>The ordered calls of a wired event; a call added twice is made twice.</summary>
public abstract class WiredCallList<TCall> : ICopyRemapped where TCall : Delegate
{
    /// <summary>The wired calls, in the order they were added.</summary>
    protected List<TCall> Calls { get; } = new();

    /// <summary>Number of wired calls.</summary>
    public int Count => Calls.Count;

    /// <summary>Appends a call.</summary>
    public void Add(TCall call) => Calls.Add(call);

    /// <summary>Removes the last wired call equal to <paramref name="call"/>.</summary>
    public void Remove(TCall call)
    {
        int index = Calls.LastIndexOf(call);
        if (index >= 0) Calls.RemoveAt(index);
    }

    /// <summary>Removes every call.</summary>
    public void Clear() => Calls.Clear();

    /// <summary>A new, empty list of the same kind, for a template copy.</summary>
    protected abstract WiredCallList<TCall> CreateEmpty();

    object ICopyRemapped.CopyRemapped(ObjectRemap remap)
    {
        var copy = CreateEmpty();
        foreach (var call in Calls) copy.Calls.Add(remap.Delegate(call));
        return copy;
    }
}

/// <summary>An ordered list of calls wired by scene code, invoked synchronously in order.</summary>
public sealed class WiredEvent : WiredCallList<Action>
{
    /// <summary>Calls every wired call in order; an exception reaches the caller.</summary>
    public void Invoke()
    {
        for (int i = 0; i < Calls.Count; i++) Calls[i]();
    }

    protected override WiredCallList<Action> CreateEmpty() => new WiredEvent();
}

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
