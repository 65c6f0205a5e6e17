using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Script.Game;

/// <summary>
/// A shared list of toys that also groups them by kind (<see cref="ActiveToyMap"/>). The grouping follows
/// <c>Add</c>, <c>Remove</c> and <c>Clear</c> only; writes through <c>Set</c>, <c>ReplaceList</c>, <c>Copy</c> or
/// straight into <c>Value</c> leave it alone.
/// </summary>
public class ToyViewClassListVariable : ClassListVariable<ToyView>
{
    private readonly Dictionary<SceneObject, List<ToyView>> _activetoysMap = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Each toy kind (its template object) to its listed toys in order of addition; never an empty list.
    /// The live map, not a copy. Until an entry is dropped, kinds enumerate in the order they first came.
    /// </summary>
    public Dictionary<SceneObject, List<ToyView>> ActiveToyMap => _activetoysMap;

    protected override void OnAddItem(ToyView item)
    {
        // A toy without a kind cannot be grouped; it stays in the list only.
        var kind = item.rootTemplate;
        if (kind is null) return;
        if (_activetoysMap.TryGetValue(kind, out var toys)) toys.Add(item);
        else _activetoysMap.Add(kind, new List<ToyView> { item });
    }

    protected override void OnRemoveItem(ToyView item)
    {
        var kind = item.rootTemplate;
        if (kind is null || !_activetoysMap.TryGetValue(kind, out var toys)) return;
        toys.Remove(item);
        if (toys.Count == 0) _activetoysMap.Remove(kind);
    }

    protected override void OnClearList() => _activetoysMap.Clear();
}
