/*
 * Checks which body a collider attaches to, how a body made of several colliders comes to rest,
 * and that changes to a collider reach raycasts. Attachment is read after a step has followed the
 * change in bodies, while the raycast test queries straight after each change.
 */
using System.Numerics;

namespace ToyHeap.Engine.Tests;

public sealed class ColliderAttachmentTests : HostTest
{
    [Fact]
    public void CollidersJoinTheNearestBodyAboveThemWhateverTheOrderTheyWereAddedIn()
    {
        var toy = new SceneObject("Toy");
        var rootBox = toy.AddComponent<BoxCollider>();
        var arm = new SceneObject("Arm", toy.Transform);
        arm.Transform.LocalPosition = new Vector3(2, 0, 0);
        var armBall = arm.AddComponent<SphereCollider>();
        var hand = new SceneObject("Hand", arm.Transform);
        var handBall = hand.AddComponent<SphereCollider>();
        // This body is nearer to the hand's ball than the toy's, so it claims that ball.
        var handBody = hand.AddComponent<Rigidbody>();
        // Added after all the colliders, which must still find it.
        var body = toy.AddComponent<Rigidbody>();
        Host.StepFrames(1);

        Assert.Same(body, rootBox.AttachedRigidbody);
        Assert.Same(body, armBall.AttachedRigidbody);
        Assert.Same(handBody, handBall.AttachedRigidbody);

        Objects.DestroyImmediate(handBody);
        Host.StepFrames(1);
        Assert.Same(body, handBall.AttachedRigidbody);

        // With the body disabled the colliders have no body, yet they stay in the world, as the
        // ray below still hits the toy.
        body.Enabled = false;
        Host.StepFrames(1);
        Assert.Null(rootBox.AttachedRigidbody);
        Assert.Null(handBall.AttachedRigidbody);
        Assert.Equal("Toy", PhysicsTestScene.HitAlongZ(0, 0));
    }

    [Fact]
    public void ACompoundFallsAsOneBodyAndKeepsItsPartsInPlace()
    {
        PhysicsTestScene.StaticBox("Floor", new Vector3(0, 0, 1), new Vector3(40, 40, 2));
        var toy = new SceneObject("Toy");
        toy.Transform.Position = new Vector3(0, 0, -5);
        toy.AddComponent<BoxCollider>().Size = new Vector3(3, 1, 1);
        foreach (float x in new[] { -1.5f, 1.5f })
        {
            var wheel = new SceneObject("Wheel", toy.Transform);
            // The wheels reach 0.5 + 0.5 = 1 below the toy's origin and the box only 0.5, so the
            // toy rests at z = -1 with wheel centres at -0.5. The floor's top is z = 0 and the
            // fall is towards +z.
            wheel.Transform.LocalPosition = new Vector3(x, 0, 0.5f);
            wheel.AddComponent<SphereCollider>().Radius = 0.5f;
        }
        var body = toy.AddComponent<Rigidbody>();

        Assert.True(Host.StepUntil(() => body.IsSleeping, 64 * 6), "the toy never came to rest");
        // It rests on its two wheels, level, with the wheels touching the floor.
        Assert.Equal(-1f, toy.Transform.Position.Z, 1);
        Assert.Equal(0f, toy.Transform.Position.X, 1);
        // Allows about 5° of turn in total.
        Assert.True(Quaternion.Dot(Quaternion.Identity, toy.Transform.Rotation) > 0.999f);
        Assert.Equal(-0.5f, toy.Transform.GetChild(0).Position.Z, 1);
    }

    [Fact]
    public void ColliderSizeChangesReachTheShape()
    {
        var box = PhysicsTestScene.StaticBox("Box", Vector3.Zero, Vector3.One);
        Assert.Null(PhysicsTestScene.HitAlongZ(1.5f, 0));

        // Widens the box from |x| ≤ 0.5 to |x| ≤ 2, so the ray at 1.5 now meets it.
        box.Size = new Vector3(4, 1, 1);
        Assert.Equal("Box", PhysicsTestScene.HitAlongZ(1.5f, 0));

        box.Transform.Position = new Vector3(10, 0, 0);
        Assert.Null(PhysicsTestScene.HitAlongZ(1.5f, 0));
        // Centred at 10, the box spans x from 8 to 12.
        Assert.Equal("Box", PhysicsTestScene.HitAlongZ(11.5f, 0));
    }
}
