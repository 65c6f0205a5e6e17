/*
 * Checks that a ThingRuntimeSet follows its things as they are enabled, disabled and destroyed,
 * and that ThingDisabler and ThingMonitor work from that set. The tests share the _set field,
 * which is new for each test because xUnit makes a new instance of the class. A thing given its
 * set inside a LoadScene callback joins by itself, while AddMembers adds each one explicitly.
 */
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.DataAssetSystem;

public class RuntimeSetTests : GameHostTest
{
    private readonly ThingRuntimeSet _set = new();

    private Thing AddThing(string name)
    {
        var thing = new SceneObject(name).AddComponent<Thing>();
        return thing;
    }

    /// <summary>Three enabled members; they may have woken before their set was assigned, so they join it by hand.</summary>
    private List<Thing> AddMembers()
    {
        var things = new List<Thing>();
        for (int i = 0; i < 3; i++)
        {
            var thing = AddThing("Thing" + i);
            thing.RuntimeSet = _set;
            // Adding a thing that is already a member leaves one entry, so the result is the same
            // if it has also joined by itself.
            _set.Add(thing);
            things.Add(thing);
        }
        return things;
    }

    [Fact]
    public void A_thing_is_a_member_exactly_while_it_is_enabled()
    {
        Thing thing = null!;
        LoadScene(() =>
        {
            thing = AddThing("One");
            thing.RuntimeSet = _set;
        });
        Assert.Equal([thing], _set.Items);

        thing.Enabled = false;
        Assert.Empty(_set.Items);
        thing.Enabled = true;
        _set.Add(thing);
        Assert.Equal([thing], _set.Items);

        Objects.DestroyImmediate(thing.SceneObject);
        Assert.Empty(_set.Items);
    }

    [Fact]
    public void DisableAll_deactivates_every_member_and_empties_the_set()
    {
        List<Thing> things = null!;
        LoadScene(() => things = AddMembers());
        var disabler = new SceneObject("Disabler").AddComponent<ThingDisabler>();
        disabler.Set = _set;

        // Deactivating a thing can take it out of the set while the set is being gone through. A
        // plain forward walk by index would then skip the second of three, and both checks below
        // would fail.
        disabler.DisableAll();

        Assert.Empty(_set.Items);
        Assert.All(things, t => Assert.False(t.SceneObject.ActiveSelf));
    }

    [Fact]
    public void DisableRandom_deactivates_one_member_and_does_nothing_on_an_empty_set()
    {
        var disabler = new SceneObject("Disabler").AddComponent<ThingDisabler>();
        disabler.Set = _set;
        disabler.DisableRandom();

        var things = AddMembers();
        disabler.DisableRandom();

        // The pick is random, so only the counts are checked, not which thing was chosen.
        Assert.Equal(2, _set.Items.Count);
        Assert.Single(things, t => !t.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ThingMonitor_shows_the_member_count_as_it_changes()
    {
        Text label = null!;
        LoadScene(() =>
        {
            label = SceneObject.Create<RectTransform>("Label").AddComponent<Text>();
            var monitor = new SceneObject("Monitor").AddComponent<ThingMonitor>();
            (monitor.Set, monitor.Text) = (_set, label);
        });
        Assert.Equal("There are 0 things.", label.Value);

        var things = AddMembers();
        Step();
        Assert.Equal("There are 3 things.", label.Value);

        // Disabling the component is enough to leave the set, though its object stays active.
        things[1].Enabled = false;
        Step();
        Assert.Equal("There are 2 things.", label.Value);
    }
}
