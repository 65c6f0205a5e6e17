namespace ToyHeap.Engine;

/// <summary>An ordered list of calls wired by scene code, invoked synchronously in order.</summary>
public sealed class WiredEvent : ICopyRemapped
{
    private readonly List<Action> _calls = new();

    /// <summary>Number of wired calls.</summary>
    public int Count => _calls.Count;

    /// <summary>Appends a call.</summary>
    public void Add(Action call) => _calls.Add(call);

    /// <summary>Removes the last wired call equal to <paramref name="call"/>.</summary>
    public void Remove(Action call)
    {
        int index = _calls.LastIndexOf(call);
        if (index >= 0) _calls.RemoveAt(index);
    }

    /// <summary>Removes every call.</summary>
    public void Clear() => _calls.Clear();

    /// <summary>Calls every wired call in order; an exception reaches the caller.</summary>
    public void Invoke()
    {
        for (int i = 0; i < _calls.Count; i++) _calls[i]();
    }

    object ICopyRemapped.CopyRemapped(ObjectRemap remap)
    {
        var copy = new WiredEvent();
        foreach (var call in _calls) copy._calls.Add(remap.Delegate(call));
        return copy;
    }
}

/// <summary>An ordered list of calls taking one argument, invoked synchronously in order.</summary>
public sealed class WiredEvent<T> : ICopyRemapped
{
    private readonly List<Action<T>> _calls = new();

    /// <summary>Number of wired calls.</summary>
    public int Count => _calls.Count;

    /// <summary>Appends a call.</summary>
    public void Add(Action<T> call) => _calls.Add(call);

    /// <summary>Removes the last wired call equal to <paramref name="call"/>.</summary>
    public void Remove(Action<T> call)
    {
        int index = _calls.LastIndexOf(call);
        if (index >= 0) _calls.RemoveAt(index);
    }

    /// <summary>Removes every call.</summary>
    public void Clear() => _calls.Clear();

    /// <summary>Calls every wired call in order with <paramref name="value"/>.</summary>
    public void Invoke(T value)
    {
        for (int i = 0; i < _calls.Count; i++) _calls[i](value);
    }

    object ICopyRemapped.CopyRemapped(ObjectRemap remap)
    {
        var copy = new WiredEvent<T>();
        foreach (var call in _calls) copy._calls.Add(remap.Delegate(call));
        return copy;
    }
}
