/*
 * Checks how a Rigidbody answers to what game code sets on it: kinematic state, transform,
 * velocity, collision switches, frozen axes and gravity. The constructor lays a floor with its top
 * at z = 0, and up is negative z, so a falling body's z and Velocity.Z grow. Tests set a property,
 * step the host at 64 frames a second and compare the position or velocity with simple motion
 * sums.
 */
using System.Numerics;
using static ToyHeap.Engine.Tests.PhysicsTestScene;

namespace ToyHeap.Engine.Tests;

public sealed class RigidbodyTests : HostTest
{
    public RigidbodyTests()
    {
        // The box is 2 thick around z = 1, so it fills z = 0 to 2, and a unit crate lying on it
        // has its centre at -0.5.
        StaticBox("Floor", new Vector3(0, 0, 1), new Vector3(40, 40, 2));
    }

    [Fact]
    public void KinematicStopsAFallingBodyWhereItIsAndDynamicLetsItFallAgain()
    {
        var ball = Ball("Ball", new Vector3(0, 0, -10));
        Host.StepSeconds(0.5f);
        Assert.True(ball.Velocity.Z > 3f);

        ball.IsKinematic = true;
        // Read before any step: the switch itself clears the velocity.
        Assert.Equal(Vector3.Zero, ball.Velocity);
        var heldAt = ball.Transform.Position;
        Host.StepSeconds(0.5f);
        Assert.Equal(heldAt, ball.Transform.Position);
        Assert.Equal(Vector3.Zero, ball.Velocity);

        ball.IsKinematic = false;
        Host.StepSeconds(0.5f);
        // The body starts again from rest, so this speed comes from the new half second of fall
        // and not from the one before it was held.
        Assert.True(ball.Velocity.Z > 3f);
        Assert.True(ball.Transform.Position.Z > heldAt.Z + 0.5f);
    }

    [Fact]
    public void KinematicBodyFollowsItsTransformAndPushesDynamicBodies()
    {
        var pusher = Crate("Pusher", new Vector3(-3, 0, -0.5f), Vector3.One);
        pusher.IsKinematic = true;
        var crate = Crate("Crate", new Vector3(0, 0, -0.5f), Vector3.One);
        Host.StepSeconds(0.5f);

        // 64 moves of 0.05 take the pusher from x = -3 to 0.2. Its face is then at 0.7, so the
        // unit crate's centre should be near 1.2, and the 0.9 below allows for some slack.
        for (int i = 0; i < 64; i++)
        {
            pusher.Transform.Position += new Vector3(0.05f, 0, 0);
            Host.StepFrames(1);
        }
        Assert.Equal(0.2f, pusher.Transform.Position.X, 3);
        Assert.True(crate.Transform.Position.X > 0.9f, $"the crate was pushed to x = {crate.Transform.Position.X}");
    }

    [Fact]
    public void WritingADynamicBodysTransformTeleportsItAndKeepsItsVelocity()
    {
        var ball = Ball("Ball", new Vector3(0, 0, -10));
        Host.StepSeconds(0.25f);
        var velocity = ball.Velocity;

        ball.Transform.Position = new Vector3(5, 5, -10);
        Host.StepFrames(1);
        var position = ball.Transform.Position;
        Assert.Equal(5f, position.X, 3);
        // One frame of falling has passed since the teleport, so z may have grown a little, but
        // not by more than 0.2.
        Assert.InRange(position.Z, -10f, -9.8f);
        Assert.True(ball.Velocity.Z >= velocity.Z);
        // The two rays show that the collider went along with the transform: the ball is hit at
        // its new place, and only the floor is left at the old one.
        Assert.Equal("Ball", HitAlongZ(5, 5));
        Assert.Equal("Floor", HitAlongZ(0, 0));
    }

    [Fact]
    public void MovePositionLiftsABodyStepByStepAndLeavesItAtRest()
    {
        var crate = Crate("Crate", new Vector3(0, 0, -0.5f), Vector3.One);
        Host.StepSeconds(1f);

        var start = crate.Transform.Position;
        for (int frame = 1; frame <= 16; frame++)
        {
            // Each target is counted from the fixed start, not from the current position, so
            // errors can't add up. The last, 16 * 0.25, is 4 units up.
            crate.MovePosition(start - new Vector3(0, 0, 0.25f * frame));
            Host.StepFrames(1);
        }
        // Held at the top for a few frames: every step puts it back there, at rest.
        for (int frame = 0; frame < 4; frame++)
        {
            crate.MovePosition(start - new Vector3(0, 0, 4));
            Host.StepFrames(1);
        }

        Assert.Equal(start - new Vector3(0, 0, 4), crate.Transform.Position);
        Assert.Equal(Vector3.Zero, crate.Velocity);
        Assert.Equal(Vector3.Zero, crate.AngularVelocity);

        // A kinematic body needs just one call: it goes to the target and stays there for the half
        // second that follows, with no further calls to hold it.
        crate.IsKinematic = true;
        crate.MovePosition(start - new Vector3(0, 0, 5));
        Host.StepFrames(2);
        Assert.Equal(start.Z - 5f, crate.Transform.Position.Z, 3);
        Host.StepSeconds(0.5f);
        Assert.Equal(start.Z - 5f, crate.Transform.Position.Z, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABodyWhoseCollisionsAreOffFallsThroughTheFloorAndLandsOnItOnceTheyAreBackOn(bool byDetection)
    {
        var crate = Crate("Crate", new Vector3(0, 0, -2), Vector3.One);
        var collider = crate.SceneObject.GetComponent<BoxCollider>()!;
        SetCollisions(false);
        Host.StepSeconds(1.5f);
        // At z = 2.5 the crate's upper face is at 2, the underside of the floor, so the crate has
        // gone right through.
        Assert.True(crate.Transform.Position.Z > 2.5f, $"the crate stopped at z = {crate.Transform.Position.Z}");

        // The crate is put back above the floor before collisions return, so it lands from above
        // instead of starting inside or below the floor.
        crate.Transform.Position = new Vector3(0, 0, -2);
        SetCollisions(true);
        Host.StepSeconds(1.5f);
        Assert.Equal(-0.5f, crate.Transform.Position.Z, 1);

        // Covers both switches, the body's DetectCollisions and the collider's Enabled, which must
        // have the same effect here.
        void SetCollisions(bool on)
        {
            if (byDetection) crate.DetectCollisions = on;
            else collider.Enabled = on;
        }
    }

    [Fact]
    public void VelocityWakesASleepingBody()
    {
        var crate = Crate("Crate", new Vector3(0, 0, -0.5f), Vector3.One);
        Assert.True(Host.StepUntil(() => crate.IsSleeping, 64 * 5), "the crate never fell asleep");
        var rest = crate.Transform.Position;

        crate.Velocity = new Vector3(4, 0, 0);
        Host.StepSeconds(0.25f);
        Assert.False(crate.IsSleeping);
        // At 4 units a second a quarter second covers at most 1 unit. Half of that leaves room for
        // friction and damping.
        Assert.True(crate.Transform.Position.X > rest.X + 0.5f);
    }

    [Theory]
    [InlineData(RigidbodyAxes.PositionX, 0f, 1f)]
    [InlineData(RigidbodyAxes.PositionY, 1f, 0f)]
    [InlineData(RigidbodyAxes.None, 1f, 1f)]
    public void FrozenAxesHoldTheBodyOnThem(RigidbodyAxes frozen, float expectedX, float expectedY)
    {
        Physics.Gravity = Vector3.Zero;
        var ball = Ball("Ball", new Vector3(0, 0, -10));
        ball.FrozenAxes = frozen;
        ball.LinearDamping = 0f;
        ball.Velocity = new Vector3(1, 1, 0);
        // With no gravity and no damping, 64 frames at 1 unit a second move the ball 1 unit on
        // each free axis. The None row shows that both axes move when nothing is frozen.
        Host.StepFrames(64);

        Assert.Equal(expectedX, ball.Transform.Position.X, 1);
        Assert.Equal(expectedY, ball.Transform.Position.Y, 1);
    }

    [Fact]
    public void GravityPullsAlongItsSetDirectionAndSpareBodiesThatDoNotUseIt()
    {
        Physics.Gravity = new Vector3(0, -20, 0);
        var falling = Ball("Falling", new Vector3(0, 0, -10));
        var floating = Ball("Floating", new Vector3(3, 0, -10));
        floating.UseGravity = false;
        Host.StepSeconds(0.5f);

        // Half a second at 20 units per second squared gives about 2.5 units, so -2 leaves room
        // for damping. The unchanged z below shows that the new gravity replaces the old one.
        Assert.True(falling.Transform.Position.Y < -2f);
        Assert.Equal(-10f, falling.Transform.Position.Z, 3);
        Assert.Equal(new Vector3(3, 0, -10), floating.Transform.Position);
    }

    [Fact]
    public void CopiesOfALiveBodyGetBodiesOfTheirOwn()
    {
        var original = Ball("Ball", new Vector3(0, 0, -10));
        Host.StepFrames(4);

        // The copy is taken after a few frames, when the original is already falling. Were the
        // body shared, moving the copy or making it kinematic would also stop the original, which
        // must fall past z = -9.
        var copy = Objects.Instantiate(original.SceneObject).GetComponent<Rigidbody>()!;
        copy.Transform.Position = new Vector3(4, 0, -10);
        copy.IsKinematic = true;
        Host.StepSeconds(0.5f);

        Assert.Equal(new Vector3(4, 0, -10), copy.Transform.Position);
        Assert.True(original.Transform.Position.Z > -9f);
        Assert.Equal("Ball", HitAlongZ(4, 0));
    }
}
