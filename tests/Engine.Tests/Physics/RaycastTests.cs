/*
 * Checks which collider a ray meets first and what it reports about the hit, across layers,
 * disabled and destroyed parts, ray length and the placement of each shape. Most probes go through
 * HitAlongZ, which takes x and y and gives the name of the object hit, or null. The rays run
 * towards positive z, so the object with the lowest z is met first. Gravity is off, so bodies stay
 * where a test puts them even when frames are stepped.
 */
using System.Numerics;
using static ToyHeap.Engine.Tests.PhysicsTestScene;

namespace ToyHeap.Engine.Tests;

public sealed class RaycastTests : HostTest
{
    private const int ToyLayer = 8;
    private const int OtherLayer = 3;

    public RaycastTests()
    {
        // The base constructor has already run at this point, and xUnit builds a new instance for
        // each test case, so each one starts with gravity off.
        Physics.Gravity = Vector3.Zero;
    }

    [Fact]
    public void RayReportsTheNearestColliderOnTheMaskedLayersOnly()
    {
        // The decoy lies closest to the ray's start, so a ray that ignored the mask would stop at
        // it instead of at Near.
        Ball("Decoy", new Vector3(0, 0, -6), layer: OtherLayer);
        Ball("Far", new Vector3(0, 0, 4), layer: ToyLayer);
        Ball("Near", new Vector3(0, 0, -2), layer: ToyLayer);

        // The mask has one bit per layer: layer 8 is 1 << 8, or 256. Passing the layer number
        // itself would select other layers.
        Assert.True(Physics.Raycast(new Vector3(0, 0, -20), Vector3.UnitZ, float.PositiveInfinity, 1 << ToyLayer, out var hit));
        Assert.Equal("Near", hit.SceneObject.Name);
        // The ray starts at z = -20 and meets the ball, centred at -2 with radius 0.5, at -2.5, so
        // it has gone 17.5.
        Assert.Equal(17.5f, hit.Distance, 3);
        Assert.Equal(new Vector3(0, 0, -2.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        Assert.Same(hit.SceneObject.GetComponent<Rigidbody>(), hit.Rigidbody);

        Assert.Equal("Decoy", HitAlongZ(0, 0));
        Assert.Null(HitAlongZ(0, 0, 1 << 5));
    }

    [Fact]
    public void RayPassesThroughADisabledColliderAndStopsAtItAgainOnceEnabled()
    {
        var front = Ball("Front", new Vector3(0, 0, -3));
        Ball("Back", new Vector3(0, 0, 3));
        var frontCollider = front.SceneObject.GetComponent<SphereCollider>()!;

        // No frame is stepped between the switch and the ray, so queries must see the change at
        // once.
        frontCollider.Enabled = false;
        Assert.Equal("Back", HitAlongZ(0, 0));

        frontCollider.Enabled = true;
        Assert.Equal("Front", HitAlongZ(0, 0));

        // The collider is still enabled here. Turning off detection on its body is enough to take
        // it out of the ray.
        front.DetectCollisions = false;
        Assert.Equal("Back", HitAlongZ(0, 0));
    }

    [Fact]
    public void DestroyedBodiesAndCollidersLeaveTheRay()
    {
        var front = Ball("Front", new Vector3(0, 0, -3));
        var middle = Ball("Middle", new Vector3(0, 0, 0));
        Ball("Back", new Vector3(0, 0, 3));
        Host.StepFrames(2);

        // Destroy is given a frame to take effect, while the DestroyImmediate calls below are
        // followed by a ray with no step between.
        Objects.Destroy(front.SceneObject);
        Host.StepFrames(1);
        Assert.Equal("Middle", HitAlongZ(0, 0));

        // Destroying only the body leaves its collider behind, standing still as a static collider.
        Objects.DestroyImmediate(middle);
        Assert.Equal("Middle", HitAlongZ(0, 0));
        Assert.True(Physics.Raycast(new Vector3(0, 0, -20), Vector3.UnitZ, out var hit));
        Assert.Null(hit.Rigidbody);

        // The scene object is still reached through the destroyed body, as only that component
        // went, not the object that held it.
        Objects.DestroyImmediate(middle.SceneObject.GetComponent<SphereCollider>());
        Assert.Equal("Back", HitAlongZ(0, 0));
    }

    [Fact]
    public void RayRespectsItsLengthAndRejectsEmptyDirections()
    {
        Ball("Ball", new Vector3(0, 0, 0));

        // The near side of the ball is 9.5 away, so a length of 9 falls short and 9.6 reaches it.
        Assert.False(Physics.Raycast(new Vector3(0, 0, -10), Vector3.UnitZ, 9f, Physics.AllLayers, out _));
        // The direction is three units long, yet length and distance stay in world units: the hit
        // is at 9.5, not a third of that.
        Assert.True(Physics.Raycast(new Vector3(0, 0, -10), Vector3.UnitZ * 3, 9.6f, Physics.AllLayers, out var hit));
        Assert.Equal(9.5f, hit.Distance, 3);
        // A zero direction and an empty mask both give a plain miss, not an exception.
        Assert.False(Physics.Raycast(new Vector3(0, 0, -10), Vector3.Zero, 100f, Physics.AllLayers, out _));
        Assert.False(Physics.Raycast(new Vector3(0, 0, -10), Vector3.UnitZ, 100f, 0, out _));
    }

    [Fact]
    public void RayStartingInsideAColliderGoesOnToTheNextOne()
    {
        Ball("Around", Vector3.Zero, radius: 2f);
        Ball("Ahead", new Vector3(0, 0, 5));

        // The start is inside the first ball, whose far side at z = 2 is not reported either. The
        // next surface is at z = 4.5, which is 4 from the start.
        Assert.True(Physics.Raycast(new Vector3(0, 0, 0.5f), Vector3.UnitZ, out var hit));
        Assert.Equal("Ahead", hit.SceneObject.Name);
        Assert.Equal(4f, hit.Distance, 3);
    }

    /// <summary>
    /// Each row holds a shape name for Build, the x and y of a ray along z, and whether it should
    /// hit. Shapes come in pairs, one probe inside and one outside. Often the outside probe would
    /// hit if a setting were ignored: an unturned box would cover x = 0.8, and an offset left
    /// unscaled would put the offset box at x = 1..3, over 2.5.
    /// </summary>
    public static TheoryData<string, float, float, bool> ShapeProbes => new()
    {
        // A 4 × 1 × 1 box turned 90° about z: long along y, thin along x.
        { "turned box", 0.0f, 1.8f, true },
        { "turned box", 0.8f, 0.0f, false },
        // The same box turned by the collider's own rotation, on a body, off-centre at x = 1.
        { "box turned by its collider", 1.0f, 1.8f, true },
        { "box turned by its collider", 1.8f, 0.0f, false },
        // A capsule 3 long turned 90° about z by its collider: it runs along x.
        { "capsule turned by its collider", 1.35f, 0.0f, true },
        { "capsule turned by its collider", 0.0f, 0.7f, false },
        // A unit sphere scaled (3, 1, 1): an ellipsoid reaching x = 1.5.
        { "stretched sphere", 1.4f, 0.0f, true },
        { "stretched sphere", 0.0f, 0.6f, false },
        // A capsule along local x, 3 long, radius 0.5.
        { "capsule along x", 1.35f, 0.0f, true },
        { "capsule along x", 0.0f, 0.7f, false },
        // A compound: a body with a box on its own object and a sphere on a child 3 units to the right.
        { "compound", 3.4f, 0.0f, true },
        { "compound", 1.5f, 0.0f, false },
        // A unit box moved by its centre to x = 2, on an object scaled 2: it spans x = 3..5.
        { "offset box", 4.9f, 0.0f, true },
        { "offset box", 2.5f, 0.0f, false },
        // A tetrahedron hull with its corner at (2, 0, 0).
        { "hull", 1.5f, 0.1f, true },
        { "hull", -0.5f, 0.0f, false },
    };

    [Theory]
    [MemberData(nameof(ShapeProbes))]
    public void ShapesStandWhereTheirTransformsAndSettingsPutThem(string shape, float x, float y, bool expectHit)
    {
        Build(shape);
        Assert.Equal(expectHit, HitAlongZ(x, y) != null);
    }

    [Fact]
    public void ColliderFollowsTheBodyObjectsScale()
    {
        var ball = Ball("Ball", Vector3.Zero);
        // The ball's radius is 0.5, so x = 0.8 misses it. Scaled by 2 the radius is 1 and the same
        // ray hits.
        Assert.Null(HitAlongZ(0.8f, 0));

        ball.Transform.LocalScale = new Vector3(2, 2, 2);
        Host.StepFrames(2);
        Assert.Equal("Ball", HitAlongZ(0.8f, 0));
    }

    /// <summary>
    /// The names must match those in ShapeProbes. An unknown name builds an object without a
    /// collider, which fails only the rows that expect a hit. Some shapes get a Rigidbody and
    /// others stand as static colliders, so both kinds of placement are probed.
    /// </summary>
    private static void Build(string shape)
    {
        var obj = new SceneObject(shape);
        switch (shape)
        {
            case "turned box":
                obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
                obj.AddComponent<BoxCollider>().Size = new Vector3(4, 1, 1);
                break;
            case "box turned by its collider":
                var box = obj.AddComponent<BoxCollider>();
                box.Size = new Vector3(4, 1, 1);
                box.Center = new Vector3(1, 0, 0);
                box.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
                obj.AddComponent<Rigidbody>();
                break;
            case "capsule turned by its collider":
                var turned = obj.AddComponent<CapsuleCollider>();
                turned.Height = 3f;
                turned.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
                break;
            case "stretched sphere":
                obj.Transform.LocalScale = new Vector3(3, 1, 1);
                obj.AddComponent<SphereCollider>();
                break;
            case "capsule along x":
                var capsule = obj.AddComponent<CapsuleCollider>();
                capsule.Direction = CapsuleDirection.X;
                capsule.Height = 3f;
                break;
            case "compound":
                obj.AddComponent<BoxCollider>();
                // The child's collider belongs to the body added to the parent below, which makes
                // the two shapes one compound with a gap from x = 0.5 to 2.5.
                var part = new SceneObject("part", obj.Transform);
                part.Transform.LocalPosition = new Vector3(3, 0, 0);
                part.AddComponent<SphereCollider>();
                obj.AddComponent<Rigidbody>();
                break;
            case "offset box":
                obj.Transform.LocalScale = new Vector3(2, 2, 2);
                obj.AddComponent<BoxCollider>().Center = new Vector3(2, 0, 0);
                break;
            case "hull":
                obj.AddComponent<ConvexHullCollider>().Points =
                    [new Vector3(2, 0, 0), new Vector3(0, 1, 0), new Vector3(0, -1, 0), new Vector3(0, 0, 1)];
                obj.AddComponent<Rigidbody>();
                break;
        }
    }
}
