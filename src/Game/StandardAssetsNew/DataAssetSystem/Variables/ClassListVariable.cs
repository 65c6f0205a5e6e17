using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// A shared list of references. Each change runs, in order: the protection test, the no-reference test (add and
/// remove), the change, the item hook, the <see cref="OnListChangedHandler"/> subscribers, then
/// <see cref="OnListChanged"/>; so a kind's own bookkeeping is up to date before any subscriber hears.
/// </summary>
public abstract class ClassListVariable<T> : DataAsset where T : class
{
    /// <summary>Whether run-time changes are allowed.</summary>
    public enum ProtectType
    {
        FreeToEditInEditorAndRuntime = 0,
        ReadOnly = 1,
    }

    public string developerDescription = string.Empty;
    public ProtectType protectedType = ProtectType.FreeToEditInEditorAndRuntime;
    internal List<T?> _list = new();

    /// <summary>Told of every change, without arguments.</summary>
    public event Action? OnListChangedHandler;

    /// <summary>The held list itself: changes made through it bypass protection, hooks and notifications.</summary>
    public List<T?> Value => _list;

    public T? this[int index] => _list[index];

    public int Count => _list.Count;

    protected virtual void OnListChanged() { }

    protected virtual void OnAddItem(T item) { }

    /// <summary>Runs after a remove, also when the item was not in the list.</summary>
    protected virtual void OnRemoveItem(T item) { }

    protected virtual void OnClearList() { }

    public void Add(T? item)
    {
        if (protectedType == ProtectType.ReadOnly || NoneCheck.IsNone(item)) return;
        _list.Add(item);
        OnAddItem(item!);
        NotifyChanged();
    }

    public void Remove(T? item)
    {
        if (protectedType == ProtectType.ReadOnly || NoneCheck.IsNone(item)) return;
        _list.Remove(item);
        OnRemoveItem(item!);
        NotifyChanged();
    }

    /// <summary>Replaces the element at <paramref name="index"/>; no reference is accepted; no item hook runs.</summary>
    public void Set(int index, T? item)
    {
        if (protectedType == ProtectType.ReadOnly) return;
        _list[index] = item;
        NotifyChanged();
    }

    /// <summary>Empties the list and notifies, also when it was empty already.</summary>
    public void Clear()
    {
        if (protectedType == ProtectType.ReadOnly) return;
        _list.Clear();
        OnClearList();
        NotifyChanged();
    }

    /// <summary>Holds <paramref name="newList"/> itself from now on and notifies; protection does not apply.</summary>
    public void ReplaceList(List<T?> newList)
    {
        ArgumentNullException.ThrowIfNull(newList);
        _list = newList;
        NotifyChanged();
    }

    /// <summary>
    /// Empties the list held so far and holds a new list of <paramref name="source"/>'s items, silently.
    /// The items are taken before the old list is emptied, so copying the held list onto itself keeps them.
    /// </summary>
    public void Copy(List<T?> source)
    {
        var copy = new List<T?>(source);
        _list.Clear();
        _list = copy;
    }

    public void RaiseOnListChangedHandler() => NotifyChanged();

    public T? Get(int index) => _list[index];

    /// <summary>Whether the list holds this very object.</summary>
    public bool Contain(T? item)
    {
        foreach (var held in _list)
            if (ReferenceEquals(held, item)) return true;
        return false;
    }

    public bool IsEmpty() => _list.Count == 0;

    public T? GetTheFirstOne() => _list.Count == 0 ? null : _list[0];

    public T? GetTheLastOne() => _list.Count == 0 ? null : _list[^1];

    /// <summary>A new list of the same items in the same order.</summary>
    public List<T?> Clone() => new(_list);

    private void NotifyChanged()
    {
        OnListChangedHandler?.Invoke();
        OnListChanged();
    }
}
