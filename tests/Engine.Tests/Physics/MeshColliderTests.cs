/*
 * Checks that rays meet a MeshCollider on its drawn surface, in its current pose and scale, and
 * only while it is enabled and selected, and that it does not block moving bodies. Ring builds the
 * subject used by each test, and HitAlongZ mostly reads the result by object name.
 */
using System.Numerics;
using static ToyHeap.Engine.Tests.PhysicsTestScene;

namespace ToyHeap.Engine.Tests;

public sealed class MeshColliderTests : HostTest
{
    // A ring of outer radius 1.25 and inner radius 0.75 lying face on to the ray, on a body whose solid
    // stand-in (a ball filling the hole) pushes the pile but answers no ray.
    private static Rigidbody Ring(string name, Vector3 position, Quaternion turn, float scale = 1f)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalRotation = turn;
        obj.Transform.LocalScale = new Vector3(scale);
        // Hidden from rays, so a hit named after the ring can only come from its mesh.
        obj.AddComponent<SphereCollider>().RaycastTarget = false;
        var ring = Mesh.FromPrimitive("ring", Primitive.Torus(1f, 0.25f, 24, 12), Color.White);
        obj.AddComponent<MeshCollider>().Mesh = ring;
        return obj.AddComponent<Rigidbody>();
    }

    /// <summary>
    /// A quarter turn about x points the ring's axis along z, the direction the rays travel.
    /// </summary>
    private static readonly Quaternion FaceOn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    public MeshColliderTests()
    {
        // Without gravity the bodies stay where they are placed, so a ray can be aimed by
        // calculation.
        Physics.Gravity = Vector3.Zero;
    }

    /// <summary>
    /// The distance from the centre decides: 0.75 to 1.25 is tube. For example (0.7, 0.7) is about
    /// 0.99 out and hits, while 0.5 falls in the hole.
    /// </summary>
    public static TheoryData<float, float, bool> RingProbes => new()
    {
        { 1f, 0f, true },
        { 0f, -1.2f, true },
        { 0.7f, 0.7f, true },
        // The hole, where only the ray-blind ball is, and just outside the ring.
        { 0f, 0f, false },
        { 0.5f, 0f, false },
        { 1.3f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(RingProbes))]
    public void A_ray_meets_the_mesh_where_it_is_drawn_and_nowhere_else(float x, float y, bool hits)
    {
        Ring("Ring", Vector3.Zero, FaceOn);
        // Stands behind the ring to catch what passes it, so a miss must show up as a hit on Back
        // and not merely as null.
        Crate("Back", new Vector3(0, 0, 5), new Vector3(10, 10, 1));

        Assert.Equal(hits ? "Ring" : "Back", HitAlongZ(x, y));
    }

    [Fact]
    public void The_hit_lies_on_the_turned_and_scaled_mesh_facing_the_ray()
    {
        var ring = Ring("Ring", new Vector3(3, 0, 1), FaceOn, scale: 2f);

        // Aimed at x = 3 + 2 = 5, the middle of the scaled tube. Its near face is at z = 1 - 0.5 =
        // 0.5, which is 9.5 from the start at -9.
        Assert.True(Physics.Raycast(new Vector3(5, 0, -9), Vector3.UnitZ, 100f, Physics.AllLayers, out var hit));
        Assert.IsType<MeshCollider>(hit.Collider);
        Assert.Same(ring, hit.Rigidbody);
        // The tube's middle, 2 out from the centre, is 0.5 thick at this scale; tessellation flattens it a little.
        Assert.InRange(hit.Distance, 9.45f, 9.55f);
        Assert.Equal(hit.Distance, hit.Point.Z + 9f, 3);
        Assert.True(hit.Normal.Z < -0.9f, $"normal {hit.Normal}");
        // A reach of 9 ends at z = 0, half a unit short of the tube.
        Assert.False(Physics.Raycast(new Vector3(5, 0, -9), Vector3.UnitZ, 9f, Physics.AllLayers, out _));
    }

    [Fact]
    public void The_nearer_of_a_mesh_and_a_solid_is_hit()
    {
        Ring("Ring", Vector3.Zero, FaceOn);
        Ball("Front", new Vector3(1, 0, -3), radius: 0.3f);

        Assert.Equal("Front", HitAlongZ(1, 0));
        // The ball covers only the +x side, so the opposite side of the ring is still open to the
        // ray.
        Assert.Equal("Ring", HitAlongZ(-1, 0));
    }

    [Fact]
    public void A_disabled_mesh_or_one_on_a_body_without_collisions_or_off_the_mask_is_not_met()
    {
        var ring = Ring("Ring", Vector3.Zero, FaceOn);
        ring.SceneObject.Layer = 4;
        var mesh = ring.SceneObject.GetComponent<MeshCollider>()!;
        Assert.Equal("Ring", HitAlongZ(1, 0));
        // The mask selects layer 5 alone, while the ring is on layer 4.
        Assert.Null(HitAlongZ(1, 0, 1 << 5));

        mesh.Enabled = false;
        Assert.Null(HitAlongZ(1, 0));
        // Each switch is turned back on before the next goes off, so every null result has a
        // single cause.
        mesh.Enabled = true;
        ring.DetectCollisions = false;
        Assert.Null(HitAlongZ(1, 0));
        ring.DetectCollisions = true;
        mesh.RaycastTarget = false;
        Assert.Null(HitAlongZ(1, 0));
        mesh.RaycastTarget = true;

        Objects.DestroyImmediate(mesh);
        Assert.Null(HitAlongZ(1, 0));
    }

    [Fact]
    public void A_mesh_collider_pushes_nothing()
    {
        var ring = Ring("Ring", Vector3.Zero, FaceOn);
        var ball = Ball("Ball", new Vector3(1, 0, -3), radius: 0.2f);
        // Kinematic, so that the ring holds its place whatever the ball does.
        ring.IsKinematic = true;
        // Sends the ball from z = -3 straight at the tube at x = 1; ending beyond z = 2 means it
        // went through.
        ball.Velocity = new Vector3(0, 0, 3);

        Host.StepFrames(120);

        Assert.True(ball.Transform.Position.Z > 2f, $"the ball stopped at {ball.Transform.Position}");
    }
}
