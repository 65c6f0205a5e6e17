/*
 * Runs whole scenes of rigid bodies on the test host and checks when they fall asleep, stay asleep
 * or wake. Up is negative z: floors have their top at z = 0 and gravity pulls towards positive z.
 * A test builds its scene, steps the host until the bodies sleep or a frame limit runs out,
 * disturbs something, and then watches IsSleeping and the positions. The host runs 64 frames a
 * second, so limits such as 64 * 20 read as twenty seconds.
 */
using System.Numerics;

namespace ToyHeap.Engine.Tests;

public sealed class PileTests : HostTest
{
    private const float HalfWidth = 4f;
    private const float HalfHeight = 6f;

    [Fact]
    public void ThreeHundredMixedToysDroppedIntoTheWalledAreaComeToRestOnTheFloorInsideTheWalls()
    {
        PhysicsTestScene.WalledArea(HalfWidth, HalfHeight, depth: 30f);
        // The fixed seed makes the drop the same on each run. Jitter draws from it in call order,
        // so adding or moving a call changes the whole layout.
        var random = new Random(7);
        var toys = new List<Rigidbody>();
        for (int i = 0; i < 300; i++)
        {
            var obj = new SceneObject($"Toy{i}");
            // Fills 9 columns by 9 rows per layer, 81 toys each, with higher layers further from
            // the floor. Toy 100 gets column 1, row 2, layer 1, so about (-2.4, -2.6, -2.7). The
            // last layer starts at z = -5.1.
            obj.Transform.Position = new Vector3(
                -3.2f + 0.8f * (i % 9) + Jitter(random),
                -5.2f + 1.3f * (i / 9 % 9) + Jitter(random),
                -1.5f - 1.2f * (i / 81));
            // The parts before w stay within 0.1 and w is 1, so the length is never zero and the
            // tilt stays under 20 degrees.
            obj.Transform.Rotation = Quaternion.Normalize(new Quaternion(Jitter(random), Jitter(random), Jitter(random), 1));
            AddShape(obj, i % 10);
            toys.Add(obj.AddComponent<Rigidbody>());
        }

        // The result is kept and asserted last, so a toy in the wrong place is reported by name
        // before the count of toys still moving.
        bool rested = Host.StepUntil(() => toys.TrueForAll(t => t.IsSleeping), 64 * 20);

        foreach (var toy in toys)
        {
            var p = toy.Transform.Position;
            Assert.True(MathF.Abs(p.X) < HalfWidth && MathF.Abs(p.Y) < HalfHeight, $"{toy.Name} left the walls at {p}");
            // The flattest shape, the 0.3 thick box, rests with its centre 0.15 above the floor,
            // which leaves 0.05 for contact overlap.
            Assert.True(p.Z < -0.1f, $"{toy.Name} sank into the floor at {p}");
            Assert.True(p.Z > -4f, $"{toy.Name} is still up in the air at {p}");
        }
        Assert.True(rested, $"{toys.FindAll(t => !t.IsSleeping).Count} toys still move");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(4f)] // long settled: what rests on the lifted crate still falls all the way
    public void LiftingAToyOutOfARestingRowWakesWhatTouchedItAndTheRowSleepsAgainWithinASecond(float restedSeconds)
    {
        PhysicsTestScene.WalledArea(HalfWidth, HalfHeight, depth: 30f);
        // Crates side by side on the floor, one more lying on the fourth: all touching, one heap.
        var row = new List<Rigidbody>();
        // The centres run from x = -3.5 to 3.5 and the crates are 1 wide, so they touch each other
        // and fill the area from wall to wall.
        for (int i = 0; i < 8; i++)
            row.Add(PhysicsTestScene.Crate($"Crate{i}", new Vector3(-3.5f + i, 0, -0.5f), Vector3.One));
        // Its underside is at z = -1, the top of the row, and it spans x = -0.9 to -0.1. Only
        // row[3], from -1 to 0, carries it.
        var onTop = PhysicsTestScene.Crate("OnTop", new Vector3(-0.5f, 0, -1.4f), new Vector3(0.8f, 0.8f, 0.8f));
        var all = new List<Rigidbody>(row) { onTop };
        Assert.True(Host.StepUntil(() => all.TrueForAll(t => t.IsSleeping), 64 * 6), "the row never fell asleep");
        Host.StepSeconds(restedSeconds);

        // Lifted as a pick lifts a toy: held still, then taken out of every contact.
        var lifted = row[3];
        lifted.IsKinematic = true;
        lifted.DetectCollisions = false;
        lifted.Transform.Position += new Vector3(0, 0, -5f);
        // The two ends of the row touch neither the lifted crate nor the one on top. They are
        // looked at after each frame, as a crate that woke and slept again would not show at the
        // end.
        var far = new[] { row[0], row[7] };
        bool farWoke = false;
        for (int frame = 0; frame < 64 * 3 / 2; frame++)
        {
            Host.StepFrames(1);
            farWoke |= Array.Exists(far, t => !t.IsSleeping);
        }

        // On the floor the 0.8 crate has its centre at z = -0.4, while on the row it was at -1.4.
        Assert.True(onTop.Transform.Position.Z > -0.5f, $"the crate on the lifted one stayed up at {onTop.Transform.Position}");
        Assert.False(farWoke, "crates far from the lifted one woke");
        Assert.True(all.TrueForAll(t => t == lifted || t.IsSleeping), $"{all.FindAll(t => t != lifted && !t.IsSleeping).Count} crates still move");
    }

    [Fact]
    public void ABodyLeftAloneForTheSettleTimeSleepsWhileItStillCreepsAndNotBefore()
    {
        var physics = Host.GetSystem<PhysicsSystem>();
        PhysicsTestScene.StaticBox("Floor", new Vector3(0, 0, 1), new Vector3(60, 20, 2));
        var ball = PhysicsTestScene.Ball("Ball", new Vector3(-25, 0, -1), radius: 1f);
        // Without damping the ball keeps its speed, so only the settle time can bring it to sleep.
        ball.LinearDamping = 0f;
        ball.AngularDamping = 0f;
        Host.StepSeconds(1f);
        // Rolls on at 0.5 units a second: above the sleep speed, under the settled one.
        ball.Velocity = new Vector3(0.5f, 0, 0);
        // The spin matches rolling without slipping: at radius 1, 0.5 radians a second cancels the
        // 0.5 units a second at the point of contact, so friction has nothing to brake.
        ball.AngularVelocity = new Vector3(0, -0.5f, 0);

        Host.StepSeconds(physics.SettleTime - 0.25f);
        Assert.False(ball.IsSleeping, "the ball slept while the game had just set it rolling");
        Assert.True(Host.StepUntil(() => ball.IsSleeping, 64), "the ball rolled on past the settle time");
        // Sleep may come from a quarter second before the settle time to three quarters after it,
        // and the ball covers 0.5 units a second. Were SettleTime 4, the range would be -23.2 to
        // -22.5.
        Assert.InRange(ball.Transform.Position.X, -25f + 0.5f * physics.SettleTime - 0.2f, -25f + 0.5f * (physics.SettleTime + 1f));
    }

    [Fact]
    public void ABallSpinningInPlaceLeavesTheSleepingCrateItTouchesAsleepButOneRolledIntoItWakesIt()
    {
        PhysicsTestScene.StaticBox("Floor", new Vector3(0, 0, 1), new Vector3(20, 20, 2));
        var crate = PhysicsTestScene.Crate("Crate", new Vector3(0, 0, -0.5f), Vector3.One);
        // The ball's edge is at x = -0.51 and the crate's face at -0.5, so they lie 0.01 apart,
        // near enough for a shove to arrive within a frame.
        var ball = PhysicsTestScene.Ball("Ball", new Vector3(-0.76f, 0, -0.25f), radius: 0.25f);
        Assert.True(Host.StepUntil(() => crate.IsSleeping && ball.IsSleeping, 64 * 3), "the crate and the ball never fell asleep");

        // Turning at 4 radians a second about the vertical, its surface moves at 1 unit a second.
        ball.AngularVelocity = new Vector3(0, 0, 4f);
        bool woke = false;
        for (int frame = 0; frame < 32; frame++)
        {
            Host.StepFrames(1);
            woke |= !crate.IsSleeping;
        }
        Assert.False(woke, "the crate woke from a ball spinning in place");

        ball.Velocity = new Vector3(3f, 0, 0);
        Assert.True(Host.StepUntil(() => !crate.IsSleeping, 16), "the crate slept on when the ball ran into it");
    }

    private static float Jitter(Random random) => (float)(random.NextDouble() - 0.5) * 0.2f;

    /// <summary>
    /// The kind is the toy's number modulo 10, so 300 toys give 30 of each. Kinds 0 to 2 are
    /// spheres of radius 0.30, 0.33 and 0.36.
    /// </summary>
    private static void AddShape(SceneObject obj, int kind)
    {
        switch (kind)
        {
            case 0 or 1 or 2:
                obj.AddComponent<SphereCollider>().Radius = 0.3f + 0.03f * kind;
                break;
            case 3 or 4 or 5:
                obj.AddComponent<BoxCollider>().Size = new Vector3(0.7f, 0.5f, 0.6f);
                break;
            case 6 or 7:
                var capsule = obj.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.25f;
                capsule.Height = 1f;
                capsule.Direction = kind == 6 ? CapsuleDirection.X : CapsuleDirection.Z;
                break;
            case 8:
                obj.AddComponent<ConvexHullCollider>().Points =
                [
                    new Vector3(0.4f, 0, 0), new Vector3(-0.4f, 0, 0), new Vector3(0, 0.4f, 0),
                    new Vector3(0, -0.4f, 0), new Vector3(0, 0, 0.4f), new Vector3(0, 0, -0.4f),
                ];
                break;
            // Kind 9 is a compound: the sphere sits on a child object and reaches x = 0.6, past
            // the box's end at 0.3, while the caller puts the one Rigidbody on the parent.
            default:
                obj.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.3f, 0.3f);
                var head = new SceneObject("Head", obj.Transform);
                head.Transform.LocalPosition = new Vector3(0.35f, 0, 0);
                head.AddComponent<SphereCollider>().Radius = 0.25f;
                break;
        }
    }
}
