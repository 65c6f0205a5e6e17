/*
 * Runs templates, scene changes and data assets against a live host, and defines the small
 * components and assets that its scenes are filled with. A scene test registers a build delegate
 * under a name, calls Load or Rehearse, then steps the host one frame, because the build and the
 * change happen inside that step. Objects made by a build reach the test through captured
 * variables, and the order of hooks and asset loads is read from a journal list shared by the
 * fixtures.
 */
using System.Numerics;

namespace ToyHeap.Engine.Tests;

/// <summary>
/// Holds references of several shapes (object, component, transform, list, event, asset), so a
/// single copy shows how each is redirected or shared, and a scene can use an asset through Shared.
/// </summary>
public class Linker : Component
{
    public SceneObject? Target;
    public Linker? Peer;
    public Transform? Anchor;
    public List<SceneObject> Parts = new();
    public WiredEvent Clicked = new();
    public int Hits;
    public DataAsset? Shared;

    /// <summary>
    /// Added to Clicked as a bound method, so the listener carries a target instance that a copy
    /// has to swap for its own. Hits then tells which instance was called.
    /// </summary>
    public void Hit() => Hits++;
}

/// <summary>
/// OnBuilt sets Verdict and Awake stores what it finds there, so WokeWithVerdict is true only if
/// the verdict was already on this instance when it woke.
/// </summary>
public class Checked : Component
{
    public int Checks;
    public bool Verdict;
    public bool WokeWithVerdict;

    protected internal override void OnBuilt() { Checks++; Verdict = true; }
    protected internal override void Awake() => WokeWithVerdict = Verdict;
}

/// <summary>
/// Counts its loads and unloads per instance, so a rebuilt asset starts again from zero. Journal
/// may stay null, in which case the counts still run and nothing is written.
/// </summary>
public class Counter : DataAsset
{
    public int Value;
    public int Loads;
    public int Unloads;
    public List<string>? Journal;

    /// <summary>
    /// Uses the asset's Name, which the tests expect to be the one it was declared under: "score"
    /// gives "score.Loaded".
    /// </summary>
    protected internal override void OnLoaded() { Loads++; Journal?.Add($"{Name}.Loaded"); }
    protected internal override void OnUnloaded() { Unloads++; Journal?.Add($"{Name}.Unloaded"); }
}

/// <summary>
/// Reaches another asset and does nothing else, to show that use is followed through assets and not
/// just from components.
/// </summary>
public class Holder : DataAsset
{
    public Counter? Inner;
}

public class TemplateAndSceneTests : HostTest
{
    [Fact]
    public void A_copy_of_a_template_points_into_itself_and_shares_what_lies_outside()
    {
        var outside = new SceneObject("outside");
        var template = SceneObject.CreateTemplate("toy");
        var part = SceneObject.CreateTemplate("part", template.Transform);
        template.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        template.Transform.LocalScale = new Vector3(2, 2, 2);
        template.Layer = 7;
        var root = template.AddComponent<Linker>();
        var inner = part.AddComponent<Linker>();
        // Target, Peer, Anchor and the event point inside the template, the inner Target points
        // outside it, and Parts holds one of each, so both rules are tested on the same copy.
        root.Target = part;
        root.Peer = inner;
        root.Anchor = part.Transform;
        root.Parts.Add(part);
        root.Parts.Add(outside);
        root.Clicked.Add(inner.Hit);
        inner.Target = outside;
        // The template itself reads as inactive, while its copy below is active without any call
        // to SetActive.
        Assert.False(template.ActiveInHierarchy);

        var copy = Objects.Instantiate(template);
        var copyRoot = copy.GetComponent<Linker>()!;
        var copyPart = copy.Transform.GetChild(0).SceneObject;
        var copyInner = copyPart.GetComponent<Linker>()!;

        Assert.True(copy.ActiveInHierarchy);
        Assert.Same(copyPart, copyRoot.Target);
        Assert.Same(copyInner, copyRoot.Peer);
        Assert.Same(copyPart.Transform, copyRoot.Anchor);
        // Element 0 was the template's part and becomes the copy's; element 1 lies outside and
        // stays the same object. The list must be a new one, or a change to the copy's Parts would
        // reach the template.
        Assert.Equal(new[] { copyPart, outside }, copyRoot.Parts);
        Assert.NotSame(root.Parts, copyRoot.Parts);
        Assert.Same(outside, copyInner.Target);
        Assert.Equal(7, copy.Layer);
        Assert.Equal(template.Transform.LocalRotation, copy.Transform.LocalRotation);
        Assert.Equal(new Vector3(2, 2, 2), copy.Transform.LocalScale);

        // The copied listener has to target the copy's inner component: Hits goes from 0 to 1
        // there and stays 0 on the template's.
        copyRoot.Clicked.Invoke();
        Assert.Equal(1, copyInner.Hits);
        Assert.Equal(0, inner.Hits);
        Assert.True(template.IsTemplate);
        Assert.Contains(copy, SceneLoader.ActiveScene.RootObjects);
    }

    [Fact]
    public void Build_time_checks_run_once_per_template_before_its_first_copy_and_once_per_scene_build()
    {
        var template = SceneObject.CreateTemplate("t");
        var check = template.AddComponent<Checked>();
        var first = Objects.Instantiate(template).GetComponent<Checked>()!;
        var second = Objects.Instantiate(template).GetComponent<Checked>()!;
        // Read from the template's own component after two copies: 1 means the first Instantiate
        // ran the check and the second did not run it again.
        Assert.Equal(1, check.Checks);
        Assert.True(first.WokeWithVerdict && second.WokeWithVerdict);

        Checked? inScene = null, kept = null;
        SceneLoader.Register("S", () =>
        {
            inScene = new SceneObject("s").AddComponent<Checked>();
            var keeper = new SceneObject("k");
            kept = keeper.AddComponent<Checked>();
            // A kept object is not listed among the scene's roots, so this covers a check that
            // would visit the roots alone.
            Objects.KeepAcrossLoads(keeper);
        });
        SceneLoader.Load("S");
        Host.Step(Frame);
        Assert.True(inScene!.WokeWithVerdict);
        Assert.True(kept!.WokeWithVerdict);
        Assert.True(kept.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_copy_placed_under_a_parent_keeps_the_templates_local_pose()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        var template = SceneObject.CreateTemplate("t");
        template.Transform.LocalPosition = new Vector3(1, 2, 3);
        var copy = Objects.Instantiate(template, parent.Transform);
        // The local position (1, 2, 3) under a parent at (10, 0, 0) gives x = 10 + 1 = 11. Keeping
        // the template's world position instead would give (1, 2, 3).
        Assert.Equal(new Vector3(11, 2, 3), copy.Transform.Position);
        Assert.Same(parent.Transform, copy.Transform.Parent);
    }

    [Fact]
    public void Loading_a_scene_destroys_everything_but_the_kept_objects()
    {
        SceneLoader.Register("A", () => new SceneObject("fromA"));
        SceneLoader.Register("B", () => new SceneObject("fromB"));
        SceneLoader.Load("A");
        Host.Step(Frame);
        var fromA = SceneLoader.ActiveScene.RootObjects.Single();
        // Made while A is active, so only the KeepAcrossLoads call sets it apart from fromA when B
        // loads.
        var kept = new SceneObject("kept");
        Objects.KeepAcrossLoads(kept);

        Assert.True(SceneLoader.Load("B"));
        Assert.Equal("A", SceneLoader.ActiveSceneName); // the load waits for the end of the frame
        Host.Step(Frame);

        Assert.Equal("B", SceneLoader.ActiveSceneName);
        Assert.False(fromA.IsAlive());
        Assert.True(kept.IsAlive());
        // Single also shows that the kept object, though alive, is not among the new scene's
        // roots.
        Assert.Equal("fromB", SceneLoader.ActiveScene.RootObjects.Single().Name);
    }

    [Fact]
    public void An_unknown_scene_name_is_refused_and_logged()
    {
        using var log = new ErrorLog();
        Assert.False(SceneLoader.Load("Nowhere"));
        // Load reports the refusal through its result; for Rehearse the test looks only at the
        // log, after giving it a frame.
        SceneLoader.Rehearse("Elsewhere");
        Host.Step(Frame);
        Assert.Contains(log.Errors, e => e.Contains("Nowhere"));
        Assert.Contains(log.Errors, e => e.Contains("Elsewhere"));
    }

    [Fact]
    public void A_rehearsed_scene_is_built_and_thrown_away_without_waking_or_loading_anything()
    {
        var journal = new List<string>();
        Assets.Declare("score", () => new Counter { Journal = journal });
        int builds = 0;
        Probe? probe = null;
        SceneObject? keeper = null;
        SceneLoader.Register("Level", () =>
        {
            builds++;
            keeper = new SceneObject("keeper");
            // Marked as kept inside the build, to show that a rehearsal throws away even what
            // would outlive a real load.
            Objects.KeepAcrossLoads(keeper);
            probe = new SceneObject("probe").AddComponent<Probe>();
            probe.Journal = journal;
            probe.Label = "probe";
            new SceneObject("user").AddComponent<Linker>().Shared = Assets.Get<Counter>("score");
        });
        SceneLoader.Register("Home", () => new SceneObject("home"));
        SceneLoader.Load("Home");
        Host.Step(Frame);

        SceneLoader.Rehearse("Level");
        Host.Step(Frame);

        Assert.Equal(1, builds);
        Assert.False(probe!.IsAlive());
        Assert.False(keeper!.IsAlive());
        Assert.Empty(journal); // no hook ran and the asset never loaded
        Assert.Equal("Home", SceneLoader.ActiveSceneName);
        Assert.Equal("home", SceneLoader.ActiveScene.RootObjects.Single().Name);

        // The real load afterwards is an ordinary one.
        SceneLoader.Load("Level");
        Host.Step(Frame);
        Assert.Equal(2, builds);
        // The second build assigned the captured variable again, so this is the new probe and not
        // the rehearsed one.
        Assert.True(probe.IsAlive());
        // The journal was empty after the rehearsal, so all three entries come from the real load:
        // the asset first, then the hooks. Start is absent because only one frame has been
        // stepped.
        Assert.Equal(["score.Loaded", "probe.Awake", "probe.OnEnable"], journal);
    }

    [Fact]
    public void An_asset_used_only_by_the_old_scene_unloads_after_the_change_and_comes_back_fresh()
    {
        var journal = new List<string>();
        Assets.Declare("score", () => new Counter { Value = 5, Journal = journal });
        Assets.Declare("kept", () => new Counter { Journal = journal });
        // The delegate asks for "inner", which is declared on the next line, so it relies on not
        // being run until the asset is requested.
        Assets.Declare("holder", () => new Holder { Inner = Assets.Get<Counter>("inner") });
        Assets.Declare("inner", () => new Counter { Journal = journal });
        Probe? probe = null;
        SceneLoader.Register("Uses", () =>
        {
            new SceneObject("user").AddComponent<Linker>().Shared = Assets.Get<Counter>("score");
            probe = new SceneObject("probe").AddComponent<Probe>();
            probe.Journal = journal;
            probe.Label = "probe";
        });
        SceneLoader.Register("Empty", () => { });
        SceneLoader.Register("Holds", () => new SceneObject("h").AddComponent<Linker>().Shared = Assets.Get<Holder>("holder"));
        // No scene refers to this asset, so KeepAlive is what holds it through the change to
        // Empty.
        Assets.KeepAlive(Assets.Get<Counter>("kept"));

        SceneLoader.Load("Uses");
        Host.Step(Frame);
        var first = Assets.Get<Counter>("score");
        Assert.True(first.IsLoaded);
        Assert.True(journal.IndexOf("score.Loaded") < journal.IndexOf("probe.Awake")); // assets load before the scene wakes
        // Marks this instance: if the later Get returned it again, Value would read 99 and not the
        // 5 set by the factory.
        first.Value = 99;

        SceneLoader.Load("Empty");
        Host.Step(Frame);
        Assert.False(first.IsLoaded);
        Assert.Equal(1, first.Unloads);
        Assert.Contains("kept.Loaded", journal);
        Assert.DoesNotContain("kept.Unloaded", journal);

        SceneLoader.Load("Uses");
        Host.Step(Frame);
        var second = Assets.Get<Counter>("score");
        Assert.NotSame(first, second);
        Assert.Equal(5, second.Value);
        Assert.True(second.IsLoaded);

        // An asset reached only through another asset stays loaded with it.
        SceneLoader.Load("Holds");
        Host.Step(Frame);
        // The holder is in use again after this change, but inner is reached only through it.
        // Looking at components alone would unload inner here.
        SceneLoader.Load("Holds");
        Host.Step(Frame);
        Assert.True(Assets.Get<Holder>("holder").Inner!.IsLoaded);
    }

    [Fact]
    public void Every_loaded_asset_unloads_when_the_host_exits()
    {
        Assets.Declare("saved", () => new Counter());
        // Outside a scene build, Get returns the asset already loaded, with no frame stepped.
        var asset = Assets.Get<Counter>("saved");
        Assert.True(asset.IsLoaded);
        Host.Dispose();
        Assert.Equal(1, asset.Unloads);
    }
}
