/*
 * Sets out which changes to a list variable run which hooks, and in what order. RecordingList logs
 * each hook with the count it saw, and the Changes table pairs an operation with the items and the
 * log it must leave. Tests fill _list directly when they need a starting state, since that runs no
 * hook and keeps the log clean. The remaining tests cover read-only mode, who owns the list after
 * Copy and ReplaceList, and the value-type list.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.DataAssetSystem;

public class ListVariableTests : GameHostTest
{
    /// <summary>A list kind that records its hooks, and what it saw of the list when each ran.</summary>
    public sealed class RecordingList : SceneObjectListVariable
    {
        public readonly List<string> Calls = new();

        /// <summary>
        /// Count is read when the handler runs, so the log shows whether the list had already
        /// changed: "add a(1)" means the item was in before its hook ran.
        /// </summary>
        public RecordingList() => OnListChangedHandler += () => Calls.Add($"subscriber({Count})");

        protected override void OnAddItem(SceneObject item) => Calls.Add($"add {item.Name}({Count})");

        protected override void OnRemoveItem(SceneObject item) => Calls.Add($"remove {item.Name}({Count})");

        protected override void OnClearList() => Calls.Add($"clear({Count})");

        protected override void OnListChanged() => Calls.Add($"changed({Count})");
    }

    private readonly SceneObject _a;
    private readonly SceneObject _b;

    /// <summary>
    /// Field initialisers would run before the base class constructor, so the scene objects are
    /// made here, after it.
    /// </summary>
    public ListVariableTests()
    {
        _a = new SceneObject("a");
        _b = new SceneObject("b");
    }

    /// <summary>
    /// Some rows are easy to get wrong: removing an absent item still notifies, setting null stores
    /// it but runs no item hook, replacing runs only the general notifications, and Copy is silent.
    /// </summary>
    public static TheoryData<string, Action<RecordingList, SceneObject, SceneObject>, string[], string[]> Changes => new()
    {
        { "add", (l, a, _) => l.Add(a), ["a"], ["add a(1)", "subscriber(1)", "changed(1)"] },
        { "add none", (l, _, _) => l.Add(null), [], [] },
        { "remove", (l, a, b) => { l._list.AddRange([a, b]); l.Remove(a); }, ["b"], ["remove a(1)", "subscriber(1)", "changed(1)"] },
        { "remove a stranger", (l, a, b) => { l._list.Add(a); l.Remove(b); }, ["a"], ["remove b(1)", "subscriber(1)", "changed(1)"] },
        { "remove none", (l, a, _) => { l._list.Add(a); l.Remove(null); }, ["a"], [] },
        { "set none", (l, a, _) => { l._list.Add(a); l.Set(0, null); }, [null!], ["subscriber(1)", "changed(1)"] },
        { "clear an empty list", (l, _, _) => l.Clear(), [], ["clear(0)", "subscriber(0)", "changed(0)"] },
        { "replace", (l, a, b) => l.ReplaceList([b, a]), ["b", "a"], ["subscriber(2)", "changed(2)"] },
        { "copy", (l, a, b) => l.Copy([a, b]), ["a", "b"], [] },
        { "raise", (l, a, _) => { l._list.Add(a); l.RaiseOnListChangedHandler(); }, ["a"], ["subscriber(1)", "changed(1)"] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_change_runs_its_hook_then_the_subscribers_then_the_list_changed_hook(
        string _, Action<RecordingList, SceneObject, SceneObject> change, string[] names, string[] calls)
    {
        var list = new RecordingList();

        change(list, _a, _b);

        // An empty slot gives a null name, which is what the "set none" row expects.
        Assert.Equal(names, list.Value.Select(o => o?.Name!));
        Assert.Equal(calls, list.Calls);
    }

    [Fact]
    public void Read_only_ignores_add_remove_set_and_clear_but_not_replace_or_copy()
    {
        var list = new RecordingList { protectedType = SceneObjectListVariable.ProtectType.ReadOnly };
        list._list.Add(_a);

        list.Add(_b);
        list.Remove(_a);
        list.Set(0, _b);
        list.Clear();
        Assert.Equal([_a], list.Value);
        Assert.Empty(list.Calls);

        list.ReplaceList([_b]);
        Assert.Equal([_b], list.Value);
        list.Copy([_a, _b]);
        Assert.Equal([_a, _b], list.Value);
        // The log holds one notification, from ReplaceList; the ignored calls and Copy add none.
        Assert.Equal(["subscriber(1)", "changed(1)"], list.Calls);
    }

    [Fact]
    public void Copy_installs_a_new_list_and_empties_the_old_one()
    {
        var list = new RecordingList();
        list._list.Add(_a);
        // Keeps hold of the list instance itself, to show that Copy empties it once the new one is
        // in place.
        var earlier = list.Value;

        list.Copy([_b, _a, _b]);

        Assert.Empty(earlier);
        Assert.NotSame(earlier, list.Value);
        Assert.Equal([_b, _a, _b], list.Value);
    }

    [Fact]
    public void Copying_the_held_list_onto_itself_keeps_its_items()
    {
        var list = new RecordingList();
        list._list.AddRange([_a, _b]);

        // The source is the very list that Copy empties, so its items must be taken out first or
        // nothing would be left.
        list.Copy(list.Value);

        Assert.Equal([_a, _b], list.Value);
    }

    [Fact]
    public void ReplaceList_shares_the_given_list_with_the_caller()
    {
        var list = new RecordingList();
        var mine = new List<SceneObject?> { _a };

        list.ReplaceList(mine);
        // Adding through the caller's own reference changes the variable too, as ReplaceList
        // stores the list it is given.
        mine.Add(_b);

        Assert.Same(mine, list.Value);
        Assert.Equal(2, list.Count);
    }

    [Fact]
    public void Reads_of_an_empty_list_give_no_reference_and_an_index_outside_fails_without_notifying()
    {
        var list = new RecordingList();

        Assert.Null(list.GetTheFirstOne());
        Assert.Null(list.GetTheLastOne());
        Assert.True(list.IsEmpty());
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Set(0, _a));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Get(0));
        // The failed Set must throw before any hook runs.
        Assert.Empty(list.Calls);

        list._list.AddRange([_a, _b]);
        var clone = list.Clone();
        Assert.NotSame(list.Value, clone);
        Assert.Equal([_a, _b], clone);
        Assert.Same(_b, list.GetTheLastOne());
        Assert.True(list.Contain(_a));
        // An equal name is not enough: membership goes by the object.
        Assert.False(list.Contain(new SceneObject("a")));
    }

    [Fact]
    public void A_value_list_notifies_add_remove_and_set_and_clears_silently()
    {
        var list = new IntegerListVariable();
        int told = 0;
        list.OnListChangedHandler += () => told++;

        list.Add(4);
        list.Add(5);
        list.Remove(9);
        list.Set(0, 6);
        Assert.Equal([6, 5], list.Value);
        // Two adds, a remove of the absent 9 and a set make four notifications.
        Assert.Equal(4, told);

        list.Clear();
        Assert.Empty(list.Value);
        Assert.Equal(4, told);

        list.protectedType = IntegerListVariable.ProtectType.ReadOnly;
        list.Add(1);
        list.ReplaceList([7]);
        Assert.Equal([7], list.Value);
        // Only ReplaceList gets past read-only, so the count rises by one, from 4 to 5.
        Assert.Equal(5, told);
    }
}
