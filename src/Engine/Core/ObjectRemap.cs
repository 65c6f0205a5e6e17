namespace ToyHeap.Engine;

/// <summary>Maps the objects of a template to their counterparts in a copy.</summary>
public sealed class ObjectRemap
{
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => _map[original] = copy;

    /// <summary>The copy's counterpart of <paramref name="original"/>, or the original when it lies outside the template.</summary>
    public T Object<T>(T original) where T : class =>
        original != null && _map.TryGetValue(original, out var copy) ? (T)copy : original!;

    /// <summary>The delegate retargeted at the copy's counterpart of its target.</summary>
    public TDelegate Delegate<TDelegate>(TDelegate call) where TDelegate : Delegate
    {
        var calls = call.GetInvocationList();
        if (calls.Length > 1)
        {
            Delegate? combined = null;
            foreach (var single in calls) combined = System.Delegate.Combine(combined, Delegate(single));
            return (TDelegate)combined!;
        }
        if (call.Target == null || !_map.TryGetValue(call.Target, out var target)) return call;
        return (TDelegate)System.Delegate.CreateDelegate(typeof(TDelegate), target, call.Method);
    }
}
