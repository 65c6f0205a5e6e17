using System.Numerics;

namespace ToyHeap.Engine.Tests;

/// <summary>Triggers that bodies pass through and report, and bodies that report when they first touch something.</summary>
public sealed class TriggerAndContactTests : HostTest
{
    // A ball dropped from z = -6 falls along +z through a box over the floor onto the floor at z = 0.
    private (Rigidbody Ball, BoxCollider Box) DropThroughBox(bool trigger)
    {
        PhysicsTestScene.StaticBox("Floor", new Vector3(0, 0, 1), new Vector3(40, 40, 2));
        var box = PhysicsTestScene.StaticBox("Box", new Vector3(0, 0, -3), new Vector3(4, 4, 1));
        box.IsTrigger = trigger;
        return (PhysicsTestScene.Ball("Ball", new Vector3(0, 0, -6)), box);
    }

    [Theory]
    [InlineData(true, -0.5f, 1)]
    [InlineData(false, -4f, 0)]
    public void A_trigger_lets_bodies_through_and_tells_once_of_each_that_comes_in_a_solid_box_stops_them(bool trigger, float restZ, int told)
    {
        var (ball, box) = DropThroughBox(trigger);
        var entered = new List<Collider>();
        box.TriggerEntered += entered.Add;

        Host.StepFrames(64 * 3);

        Assert.Equal(restZ, ball.Transform.Position.Z, 1);
        Assert.Equal(told, entered.Count);
        if (told > 0) Assert.Same(ball.GetComponent<SphereCollider>(), entered[0]);
    }

    [Fact]
    public void A_body_tells_when_it_first_touches_something_and_again_only_after_it_touched_nothing()
    {
        var (ball, _) = DropThroughBox(trigger: true);
        var touched = new List<string>();
        ball.CollisionEntered += other => touched.Add(other.Name);

        Host.StepFrames(64 * 3);
        Assert.Equal(["Floor"], touched);

        ball.Transform.Position = new Vector3(0, 0, -6);
        Host.StepFrames(64 * 3);
        Assert.Equal(["Floor", "Floor"], touched);
    }
}
