using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>A shared list of values. Add, remove and set notify; clear empties the list silently.</summary>
public abstract class StructListVariable<T> : DataAsset where T : struct
{
    /// <summary>Whether run-time changes are allowed.</summary>
    public enum ProtectType
    {
        FreeToEditInEditorAndRuntime = 0,
        ReadOnly = 1,
    }

    public string developerDescription = string.Empty;
    public ProtectType protectedType = ProtectType.FreeToEditInEditorAndRuntime;
    internal List<T> _list = new();

    /// <summary>Told of every add, remove, set and replace, without arguments.</summary>
    public event Action? OnListChangedHandler;

    /// <summary>The held list itself: changes made through it bypass protection and notification.</summary>
    public List<T> Value => _list;

    public T this[int index] => _list[index];

    public int Count => _list.Count;

    public void Add(T item)
    {
        if (protectedType == ProtectType.ReadOnly) return;
        _list.Add(item);
        OnListChangedHandler?.Invoke();
    }

    /// <summary>Removes the first equal value and notifies, also when there was none.</summary>
    public void Remove(T item)
    {
        if (protectedType == ProtectType.ReadOnly) return;
        _list.Remove(item);
        OnListChangedHandler?.Invoke();
    }

    public void Set(int index, T item)
    {
        if (protectedType == ProtectType.ReadOnly) return;
        _list[index] = item;
        OnListChangedHandler?.Invoke();
    }

    /// <summary>Empties the list without telling anyone.</summary>
    public void Clear()
    {
        if (protectedType == ProtectType.ReadOnly) return;
        _list.Clear();
    }

    /// <summary>Holds <paramref name="newList"/> itself from now on and notifies; protection does not apply.</summary>
    public void ReplaceList(List<T> newList)
    {
        ArgumentNullException.ThrowIfNull(newList);
        _list = newList;
        OnListChangedHandler?.Invoke();
    }

    public void RaiseOnListChangedHandler() => OnListChangedHandler?.Invoke();

    public T Get(int index) => _list[index];

    public bool Contain(T item) => _list.Contains(item);
}
