/*
 * Checks the life of a ToyView: joining and leaving the ground list, switching physics and spin,
 * fading its outline, and having its references filled from its template. Toys come from TestToys,
 * whose Ground list they join at their first frame, so most tests call Step before looking at
 * results. Destroyed objects and components also need a Step before they count as gone. A toy
 * marked isFailedConfig must ignore all of these operations. DescribePhysics condenses collider,
 * body and spin into one string that the data rows can state.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Game;
using ToyHeap.Game.Script.Utils;

namespace ToyHeap.Game.Tests.Game;

public class ToyViewTests : GameHostTest
{
    private readonly TestToys _toys = new();

    [Fact]
    public void A_toy_joins_the_ground_list_at_its_first_frame_and_leaves_it_when_destroyed()
    {
        int notified = 0;
        _toys.Ground.OnListChangedHandler += () => notified++;
        var first = _toys.Spawn("a", Vector3.Zero, "a1");
        var second = _toys.Spawn("a", Vector3.Zero, "a2");

        // Spawning alone lists nothing; both the list and the map wait for the first frame.
        Assert.Empty(_toys.Ground.Value);
        Assert.Empty(_toys.Ground.ActiveToyMap);

        Step();
        Assert.Equal([first, second], _toys.Ground.Value);
        Assert.Equal([first, second], _toys.Ground.ActiveToyMap[_toys.Template("a")]);

        // As the bar takes it: off the list first, destroyed later.
        _toys.Ground.Remove(first);
        // Reset after the removal, so that the count below covers the destruction alone.
        notified = 0;
        Objects.Destroy(first.SceneObject);
        Step();
        Assert.Equal([second], _toys.Ground.Value);
        Assert.Equal([second], _toys.Ground.ActiveToyMap[_toys.Template("a")]);
        // The destroyed toy removes itself again although it is no longer listed, and the list
        // notifies for that call too.
        Assert.Equal(1, notified);

        // This toy is still listed when destroyed, so its own clean-up has to empty both the list
        // and the map.
        Objects.Destroy(second.SceneObject);
        Step();
        Assert.Empty(_toys.Ground.Value);
        Assert.Empty(_toys.Ground.ActiveToyMap);
    }

    /// <summary>
    /// Each row gives a name, an operation and the expected DescribePhysics text. "Collider back
    /// on" shows that SetActiveCollider touches the collider alone: after DisablePhysics the body
    /// stays kinematic with detection off. "Spin again" shows that a second AutoRotate replaces the
    /// speed: (1,1,1) then (0,0,45) gives 0, 0, 45, not a sum.
    /// </summary>
    public static TheoryData<string, Action<ToyView>, string> Operations => new()
    {
        { "disable physics", t => t.DisablePhysics(), "collider off, kinematic, detection off, no spin" },
        { "enable physics", t => { t.DisablePhysics(); t.EnablePhysics(); }, "collider on, dynamic, detection on, no spin" },
        { "collider off", t => t.SetActiveCollider(false), "collider off, dynamic, detection on, no spin" },
        { "collider back on", t => { t.DisablePhysics(); t.SetActiveCollider(true); }, "collider on, kinematic, detection off, no spin" },
        { "spin", t => t.AutoRotate(new Vector3(0f, 90f, 0f)), "collider on, dynamic, detection on, spin <0, 90, 0>" },
        { "spin again", t => { t.AutoRotate(Vector3.One); t.AutoRotate(new Vector3(0f, 0f, 45f)); }, "collider on, dynamic, detection on, spin <0, 0, 45>" },
        { "spin stopped", t => { t.AutoRotate(Vector3.One); t.DisableAutoRotate(); }, "collider on, dynamic, detection on, no spin" },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Physics_and_spin_operations(string _, Action<ToyView> operation, string expected)
    {
        var toy = _toys.Spawn("a", Vector3.Zero);
        Step();

        operation(toy);
        Step();

        Assert.Equal(expected, DescribePhysics(toy));
    }

    /// <summary>
    /// Drops the expected text, because a failed toy has the same outcome for every operation. Rows
    /// are enumerated as object arrays, hence the casts.
    /// </summary>
    public static TheoryData<string, Action<ToyView>> OperationsAlone()
    {
        var data = new TheoryData<string, Action<ToyView>>();
        foreach (var row in Operations) data.Add((string)row[0], (Action<ToyView>)row[1]);
        return data;
    }

    [Theory]
    [MemberData(nameof(OperationsAlone))]
    public void A_toy_with_a_failed_configuration_ignores_every_operation(string _, Action<ToyView> operation)
    {
        var toy = _toys.Spawn("a", Vector3.Zero);
        // Must be set before the first Step, when the toy would otherwise join the ground list.
        toy.isFailedConfig = true;
        Step();

        operation(toy);
        toy.ActiveOutline(Color.Red, 3f);
        // With its collider gone a working toy reports its physics parts as destroyed; a failed
        // one must still answer false.
        Objects.Destroy(toy.mainCollider);
        Step();

        Assert.Equal("collider gone, dynamic, detection on, no spin", DescribePhysics(toy));
        Assert.False(toy.GetComponent<Outline>() is { Enabled: true });
        Assert.False(toy.IsPhysicsComponentDestroyed());
        Assert.Empty(_toys.Ground.Value);
    }

    [Fact]
    public void The_physics_parts_count_as_destroyed_when_either_is_gone()
    {
        var first = _toys.Spawn("a", Vector3.Zero);
        var second = _toys.Spawn("a", Vector3.Zero);
        Assert.False(first.IsPhysicsComponentDestroyed());

        Objects.Destroy(first.mainCollider);
        Objects.Destroy(second.mainRigid);
        Step();

        Assert.True(first.IsPhysicsComponentDestroyed());
        Assert.True(second.IsPhysicsComponentDestroyed());
        // No assertion follows: the calls pass if they do not throw with a part missing.
        first.DisablePhysics();
        second.EnablePhysics();
    }

    /// <summary>Outline steps: "in" (green, 5), "in2" (red, 2), "out", or a number of frames to run (1/64 s each).</summary>
    [Theory]
    [InlineData("in", "width 0 green")]
    [InlineData("in 3", "width 2.34375 green")]
    [InlineData("in 6", "width 4.6875 green")]
    [InlineData("in 7", "width 5 green")]
    [InlineData("in 20", "width 5 green")]
    [InlineData("in 20 in2", "width 0 red")]
    [InlineData("in 3 in2 3", "width 0.9375 red")]
    [InlineData("in 20 out 3", "width 2.65625 green")]
    [InlineData("in 20 out 7", "none")]
    [InlineData("in 3 out 3", "width 1.2451172 green")]
    [InlineData("out", "none")]
    [InlineData("out 7", "none")]
    [InlineData("in 20 out 3 in2", "width 0 red")]
    [InlineData("in 20 out 3 in2 20", "width 2 red")]
    public void The_outline_fades_in_and_out_over_a_tenth_of_a_second(string steps, string expected)
    {
        // The width grows linearly over 0.1 s, or 6.4 frames: three frames give 5 * 3 / 6.4 =
        // 2.34375, and the seventh reaches the limit of 5. A new fade-in restarts from 0 with its
        // own colour and width. A fade-out starts from the current width: after "in 3", three more
        // frames leave 2.34375 * (1 - 0.46875) = 1.2451172.
        var toy = _toys.Spawn("a", Vector3.Zero);
        Step();
        Outline? firstOutline = null;

        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "in": toy.ActiveOutline(Color.Green, 5f); break;
                case "in2": toy.ActiveOutline(Color.Red, 2f); break;
                case "out": toy.DeactiveOutline(); break;
                // Any other word is a frame count, so an unknown name fails in int.Parse.
                default: Step(int.Parse(step)); break;
            }
            // Keeps the first outline that appears, to compare with the one present at the end.
            firstOutline ??= toy.GetComponent<Outline>();
        }

        // A disabled outline counts as none, so the test does not depend on whether a finished
        // fade-out disables the component or removes it.
        var outline = toy.GetComponent<Outline>() is { Enabled: true } shownOutline ? shownOutline : null;
        // The invariant culture keeps the decimal point the rows are written with.
        string shown = outline == null ? "none"
            : $"width {outline.Width.ToString(System.Globalization.CultureInfo.InvariantCulture)} {(outline.Color == Color.Green ? "green" : "red")}";
        Assert.Equal(expected, shown);
        if (outline == null) return;
        // A fade-in during a fade-out reuses the outline that is still there; only the visible-only mode is used.
        Assert.Same(firstOutline, outline);
        Assert.Equal(OutlineMode.VisibleOnly, outline.Mode);
    }

    [Fact]
    public void Checking_a_template_fills_its_empty_references_from_itself_and_copies_point_at_their_own_parts()
    {
        var template = SceneObject.CreateTemplate("duck");
        var body = template.AddComponent<Rigidbody>();
        var collider = template.AddComponent<BoxCollider>();
        var look = SceneObject.CreateTemplate("look", template.Transform).AddComponent<MeshRenderer>();
        var view = template.AddComponent<ToyView>();
        // The list is the one reference set by hand; body, collider, renderer and root template
        // are left empty to be filled in. The renderer sits on a child, so the search has to go
        // below the root.
        view.activeToyListVar = _toys.Ground;

        var copy = Objects.Instantiate(template).GetComponent<ToyView>()!;

        Assert.Equal((body, collider, look, template, false), (view.mainRigid, view.mainCollider, view.mainRenderer, view.rootTemplate, view.isFailedConfig));
        // Were these still the template's components, each copy would drive the template's body
        // and collider instead of its own.
        Assert.Same(copy.GetComponent<Rigidbody>(), copy.mainRigid);
        Assert.Same(copy.GetComponent<BoxCollider>(), copy.mainCollider);
        Assert.Same(copy.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<MeshRenderer>(), copy.mainRenderer);
        // The copy's kind points at the copy itself until the spawner sets it to the template.
        Assert.Same(copy.SceneObject, copy.rootTemplate);
    }

    [Theory]
    [InlineData("no rigid body")]
    [InlineData("no collider")]
    [InlineData("no renderer")]
    [InlineData("no list")]
    public void A_template_missing_a_part_is_marked_failed(string missing)
    {
        // Each case leaves out one of the four requirements and supplies the other three, so the
        // failure can be traced to that one.
        var template = SceneObject.CreateTemplate("toy");
        if (missing != "no rigid body") template.AddComponent<Rigidbody>();
        if (missing != "no collider") template.AddComponent<SphereCollider>();
        if (missing != "no renderer") template.AddComponent<MeshRenderer>();
        var view = template.AddComponent<ToyView>();
        if (missing != "no list") view.activeToyListVar = _toys.Ground;

        var copy = Objects.Instantiate(template).GetComponent<ToyView>()!;
        // Gives the copy time to join the ground list, which a failed toy must not do.
        Step(2);

        Assert.True(copy.isFailedConfig);
        Assert.Empty(_toys.Ground.Value);
    }

    /// <summary>
    /// Reads mainRigid without a check, so it needs a toy whose body still exists; a destroyed
    /// collider is reported as "collider gone".
    /// </summary>
    private static string DescribePhysics(ToyView toy)
    {
        var collider = toy.mainCollider.IsAlive() ? (toy.mainCollider.Enabled ? "collider on" : "collider off") : "collider gone";
        var body = toy.mainRigid!;
        var spin = toy.GetComponent<AutoRotateReactive>() is { Enabled: true } rotate ? $"spin {rotate.rotateSpeed}" : "no spin";
        return $"{collider}, {(body.IsKinematic ? "kinematic" : "dynamic")}, detection {(body.DetectCollisions ? "on" : "off")}, {spin}";
    }
}
