/*
 * Checks transform arithmetic on small hierarchies: composing and inverting world poses,
 * re-parenting, sibling order and Euler angles. Each test makes its own objects and compares the
 * properties right after setting them, with no frame stepped, so the values must be current as
 * soon as they are read.
 */
using System.Numerics;

namespace ToyHeap.Engine.Tests;

public class TransformTests : HostTest
{
    /// <summary>
    /// Compares by distance and not by component, with a tolerance that absorbs float rounding from
    /// the rotations.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void World_pose_composes_parent_scale_rotation_and_position()
    {
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(1, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);

        // The local (1, 0, 0) is scaled to (2, 0, 0), turned 90 degrees about Z to (0, 2, 0), then
        // moved by (1, 0, 0) to (1, 2, 0).
        Near(new Vector3(1, 2, 0), child.Position);
        child.Position = new Vector3(1, 4, 0);
        // The setter runs the same steps backwards: (0, 4, 0) after the parent's position, (4, 0,
        // 0) after its rotation, (2, 0, 0) after its scale.
        Near(new Vector3(2, 0, 0), child.LocalPosition);
    }

    [Fact]
    public void Re_parenting_keeps_the_world_pose_unless_asked_not_to()
    {
        var a = new SceneObject("a").Transform;
        a.LocalPosition = new Vector3(5, 5, 5);
        a.LocalEulerAngles = new Vector3(0, 90, 0);
        var b = new SceneObject("b").Transform;
        b.LocalPosition = new Vector3(1, 2, 3);

        b.SetParent(a);
        Near(new Vector3(1, 2, 3), b.Position);
        Assert.Equal(0, b.SiblingIndex);

        var c = new SceneObject("c").Transform;
        c.LocalPosition = new Vector3(1, 0, 0);
        c.SetParent(a, keepWorldPose: false);
        Near(new Vector3(1, 0, 0), c.LocalPosition);
        Assert.Equal(1, c.SiblingIndex);
        c.SetAsFirstSibling();
        Assert.Same(c, a.GetChild(0));
        // c is already a child of a, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(c));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(10, 200, 300)]
    [InlineData(80, 10, 350)]
    public void Euler_angles_survive_a_round_trip(float x, float y, float z)
    {
        var t = new SceneObject("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        var back = t.LocalEulerAngles;
        var again = EulerAngles.ToQuaternion(back);
        // A quaternion and its negation are the same rotation, so the dot product may be near 1 or
        // -1.
        Assert.True(MathF.Abs(Quaternion.Dot(again, t.LocalRotation)) > 0.99999f, $"{back}");
        // The angles must also come back as the same numbers, for example 350 and not -10, though
        // both describe one rotation.
        Near(new Vector3(x, y, z), back, 1e-2f);
    }

    [Fact]
    public void Euler_rotation_about_y_turns_forward_to_the_right()
    {
        var t = new SceneObject("t").Transform;
        t.LocalEulerAngles = new Vector3(0, 90, 0);
        // Fixes the sign of the turn: the other way round, Forward would be -X.
        Near(Vector3.UnitX, t.Forward);
    }
}
