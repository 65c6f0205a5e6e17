/*
 * Pins down the order in which the engine calls component hooks as objects are created, activated,
 * disabled and destroyed. Probe components write each hook they receive into one journal, with the
 * frame number on Start and Update, and the tests compare it with an exact sequence. Awake and
 * OnEnable run at once when an active object gets a component outside a scene build, whereas Start
 * and Update need the host to step. The journal is handed to probes through a static field, set
 * before each test and cleared after it.
 */
namespace ToyHeap.Engine.Tests;

public class LifecycleTests : HostTest
{
    private readonly List<string> _journal = new();

    public LifecycleTests() => Probe.Ambient = _journal;

    public override void Dispose()
    {
        // The field is static, so it is cleared here to keep probes of later tests from writing
        // into this test's list.
        Probe.Ambient = null;
        base.Dispose();
    }

    // Probes are labelled by their object's name.
    private static Probe AddProbe(SceneObject obj, string label)
    {
        // Guards the expected journal entries: a label that differs from the object's name would
        // never match them.
        Assert.Equal(label, obj.Name);
        return obj.AddComponent<Probe>();
    }

    [Fact]
    public void A_loaded_scene_wakes_and_enables_everything_before_anything_starts()
    {
        SceneLoader.Register("Test", () =>
        {
            var a = new SceneObject("a");
            var b = new SceneObject("b", a.Transform);
            a.AddComponent<Probe>();
            b.AddComponent<Probe>();
            Assert.Empty(_journal); // nothing runs while the scene is being built
        });
        // Load only asks for the scene; it is built during frame 1, so the first Start and Update
        // come in frame 2.
        SceneLoader.Load("Test");
        Host.StepFrames(2);

        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start@2", "b.Start@2", "a.Update@2", "b.Update@2" },
            _journal.Take(8));
    }

    [Fact]
    public void An_object_created_during_a_frame_starts_in_a_later_frame_and_updates_only_after_starting()
    {
        var spawner = AddProbe(new SceneObject("spawner"), "spawner");
        Probe? spawned = null;
        // The spawner starts in frame 1 and creates the object there: it wakes at once, but has
        // its Start and first Update in frame 2.
        spawner.OnStart = _ => spawned = AddProbe(new SceneObject("spawned"), "spawned");
        Host.StepFrames(3);

        Assert.NotNull(spawned);
        Assert.Equal(new[] { "spawned.Awake", "spawned.OnEnable", "spawned.Start@2", "spawned.Update@2", "spawned.Update@3" },
            _journal.Where(e => e.StartsWith("spawned")));
    }

    [Fact]
    public void Adding_a_component_to_an_active_object_wakes_and_enables_it_before_the_add_returns()
    {
        AddProbe(new SceneObject("p"), "p");
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, _journal);
    }

    /// <summary>A component that may turn its object off before anything on it wakes.</summary>
    private sealed class Gate : Probe
    {
        public bool Shut;

        /// <summary>
        /// Called when the object is being activated, ahead of Awake on components added earlier
        /// too. Turning the object off here cancels the wake for all of them.
        /// </summary>
        protected internal override void BeforeObjectWakes()
        {
            Journal.Add(Label + ".BeforeObjectWakes");
            if (Shut) SceneObject.SetActive(false);
        }
    }

    [Theory]
    [InlineData(false, "probe.Awake probe.OnEnable gate.Awake gate.OnEnable")]
    [InlineData(true, "")]
    public void A_component_can_turn_its_object_off_before_anything_on_it_wakes(bool shut, string wakes)
    {
        var obj = new SceneObject("obj");
        // Components are added while the object is off, so that none wakes before the gate is in
        // place and set.
        obj.SetActive(false);
        obj.AddComponent<Probe>().Label = "probe";
        var gate = obj.AddComponent<Gate>();
        (gate.Label, gate.Shut) = ("gate", shut);

        obj.SetActive(true);

        // Trim removes the trailing space left when the gate is shut and no wake entries follow.
        Assert.Equal(("gate.BeforeObjectWakes " + wakes).Trim(), string.Join(" ", _journal));
        Assert.Equal(!shut, obj.ActiveSelf);
    }

    [Fact]
    public void An_object_created_inactive_runs_nothing_until_first_activated_and_toggling_enables_and_disables_the_subtree()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = new SceneObject("child", parent.Transform);
        AddProbe(parent, "parent");
        AddProbe(child, "child");
        Host.StepFrames(2);
        Assert.Empty(_journal);

        parent.SetActive(true);
        Assert.Equal(new[] { "parent.Awake", "parent.OnEnable", "child.Awake", "child.OnEnable" }, _journal);
        _journal.Clear();

        parent.SetActive(false);
        // No second Awake is expected in later toggles: only enabling and disabling repeat.
        Assert.Equal(new[] { "parent.OnDisable", "child.OnDisable" }, _journal);
        Assert.False(child.ActiveInHierarchy);
        // Switching the parent off leaves the child's own flag on; only its state in the hierarchy
        // changes.
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void A_disabled_component_wakes_but_neither_enables_nor_starts_until_enabled()
    {
        var obj = new SceneObject("p");
        obj.SetActive(false);
        var probe = AddProbe(obj, "p");
        // Disabled while the object is still off, since adding to an active object would already
        // have enabled it.
        probe.Enabled = false;
        obj.SetActive(true);
        Host.StepFrames(2);
        Assert.Equal(new[] { "p.Awake" }, _journal);

        probe.Enabled = true;
        Host.Step(Frame);
        // Two frames passed while it was disabled, so Start, held back until now, falls in frame
        // 3, just before the first Update.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start@3", "p.Update@3" }, _journal);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_takes_the_children_and_runs_disable_then_destroy()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform);
        var parentProbe = AddProbe(parent, "parent");
        var childProbe = AddProbe(child, "child");
        Host.Step(Frame);
        _journal.Clear();

        Objects.Destroy(parent);
        // Destroy only marks the object; it stays alive and still gets its Update in the next
        // frame.
        Assert.True(parent.IsAlive());
        Host.Step(Frame);

        // The whole subtree is disabled before any of it is destroyed, parent first in both
        // passes.
        Assert.Equal(new[] { "parent.Update@2", "child.Update@2", "parent.OnDisable", "child.OnDisable", "parent.OnDestroy", "child.OnDestroy" }, _journal);
        Assert.False(parent.IsAlive());
        Assert.False(child.IsAlive());
        Assert.False(childProbe.IsAlive());
        // The token lets work tied to the component learn that it is gone.
        Assert.True(childProbe.DestroyToken.IsCancellationRequested);
        Assert.DoesNotContain(parent, SceneLoader.ActiveScene.RootObjects);

        _journal.Clear();
        Host.Step(Frame);
        Assert.Empty(_journal);
        Assert.False(parentProbe.IsAlive());
    }

    [Fact]
    public void Destroying_a_component_leaves_the_object_and_its_other_components()
    {
        var obj = new SceneObject("obj");
        var doomed = obj.AddComponent<Probe>();
        doomed.Label = "doomed";
        var kept = obj.AddComponent<Probe>();
        kept.Label = "kept";
        // Takes effect within the call, unlike Destroy, so no frame is stepped before the checks.
        Objects.DestroyImmediate(doomed);

        Assert.Same(kept, obj.GetComponent<Probe>());
        Assert.True(obj.IsAlive());
        Assert.Contains("doomed.OnDestroy", _journal);
        Assert.DoesNotContain("kept.OnDestroy", _journal);
    }

    [Fact]
    public void An_exception_in_one_hook_is_logged_and_the_others_still_run()
    {
        using var log = new ErrorLog();
        var obj = new SceneObject("obj");
        var bad = AddProbe(new SceneObject("bad", obj.Transform), "bad");
        bad.OnStart = _ => throw new InvalidOperationException("boom");
        AddProbe(new SceneObject("good", obj.Transform), "good");
        Host.StepFrames(2);

        Assert.Contains("good.Start@1", _journal);
        // The probe whose Start threw is still updated in frame 2, and the single error shows that
        // its Start is not tried again.
        Assert.Contains("bad.Update@2", _journal);
        Assert.Single(log.Errors);
        Assert.Contains("boom", log.Errors[0]);
    }

    [Fact]
    public void Components_are_found_in_children_in_depth_first_order()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a", root.Transform);
        var a1 = new SceneObject("a1", a.Transform);
        var b = new SceneObject("b", root.Transform);
        // Probes are added in a different order from the hierarchy, so the result can only come
        // from walking the tree.
        var pa1 = AddProbe(a1, "a1");
        var pb = AddProbe(b, "b");
        var pa = AddProbe(a, "a");

        Assert.Equal(new[] { pa, pa1, pb }, root.GetComponentsInChildren<Probe>());
        b.SetActive(false);
        // Components on inactive objects are left out unless asked for.
        Assert.Equal(new[] { pa, pa1 }, root.GetComponentsInChildren<Probe>());
        Assert.Equal(new[] { pa, pa1, pb }, root.GetComponentsInChildren<Probe>(includeInactive: true));
        // The search upwards begins at the object itself, so a1 finds its own probe, while a2 has
        // none and gets its parent's.
        Assert.Same(pa1, a1.GetComponentInParent<Probe>());
        Assert.Same(pa, new SceneObject("a2", a.Transform).GetComponentInParent<Probe>());
    }
}
