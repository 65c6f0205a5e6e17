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
