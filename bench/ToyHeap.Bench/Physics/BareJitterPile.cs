/*
 * Simulates the toy pile with Jitter2 bodies alone, without scene objects or components. The
 * constructor sets up the world, adds the static boxes, then makes one body per toy through
 * CreateToy, which picks shapes by kind, shifts them about their centre of mass and moves the body
 * to make up for it. Step advances the world and adds the library's timings to static totals.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace ToyHeap.Bench.Physics;

/// <summary>The pile built straight on the physics library, with the shapes our layer would make.</summary>
internal sealed class BareJitterPile : IPile
{
    private readonly World _world = new();
    private readonly List<RigidBody> _toys = new();
    private readonly bool _multithreaded;

    public BareJitterPile(PileOptions options)
    {
        _multithreaded = options.Multithreaded;
        _world.AllowDeactivation = options.AllowSleeping;
        _world.Gravity = new JVector(0, 0, 9.81f);
        foreach (var (center, size) in PileLayout.StaticBoxes())
        {
            var wall = _world.CreateRigidBody();
            wall.AddShape(new BoxShape(J(size)));
            wall.Position = J(center);
            wall.MotionType = MotionType.Static;
        }
        foreach (var toy in PileLayout.Toys(options.Seed)) _toys.Add(CreateToy(toy));
    }

    public int AwakeToys => _toys.FindAll(static t => t.IsActive).Count;

    /// <summary>
    /// Sums per timing slot over the steps of all instances, as both fields are static; divide by
    /// Count for a mean, and clear both to measure one pile alone.
    /// </summary>
    public static double[] Timings = new double[20];
    public static long Count;
    public void Step() { _world.Step(PhysicsBenchmark.StepSeconds, _multithreaded); var d = _world.DebugTimings; for (int k = 0; k < d.Length && k < 20; k++) Timings[k] += d[k]; Count++; }

    public void Dispose() => _world.Dispose();

    private RigidBody CreateToy(ToyPlacement toy)
    {
        var shapes = new List<RigidBodyShape>();
        switch (toy.Kind)
        {
            case ToyKind.Ball:
                shapes.Add(new SphereShape(PileLayout.BallRadius));
                break;
            case ToyKind.Crate:
                shapes.Add(new BoxShape(J(PileLayout.CrateSize)));
                break;
            case ToyKind.CapsuleAcross:
                // The library's capsule lies along Y; minus 90 degrees about Z takes (0, 1, 0) to
                // (1, 0, 0), so this one lies along X. The deep one is turned about X instead,
                // which takes Y to Z.
                shapes.Add(Capsule(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2)));
                break;
            case ToyKind.CapsuleDeep:
                shapes.Add(Capsule(Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)));
                break;
            case ToyKind.Hull:
                shapes.Add(new PointCloudShape(Array.ConvertAll(PileLayout.HullPoints, J)));
                break;
            case ToyKind.Compound:
                shapes.Add(new BoxShape(J(PileLayout.BodySize)));
                shapes.Add(new TransformedShape(new SphereShape(PileLayout.HeadRadius), J(PileLayout.HeadOffset)));
                break;
        }

        // The library turns a body about its origin, so the shapes are moved to put the centre of mass there.
        var com = CenterOfMass(shapes);
        for (int i = 0; i < shapes.Count; i++)
        {
            // A centre already at the origin leaves the list as it is, so a ball or crate gets no
            // needless wrapper.
            if (com == JVector.Zero) break;
            if (shapes[i] is TransformedShape moved) moved.Translation -= com;
            else if (shapes[i] is PointCloudShape hull) hull.Shift -= com;
            else shapes[i] = new TransformedShape(shapes[i], -com);
        }

        var body = _world.CreateRigidBody();
        // Preserve skips the mass update for each shape; SetMassInertia then works it out once
        // from all of them, scaled to a mass of 1, so it has to come after this loop.
        foreach (var shape in shapes) body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        body.SetMassInertia(1f);
        var orientation = new JQuaternion(toy.Rotation.X, toy.Rotation.Y, toy.Rotation.Z, toy.Rotation.W);
        body.Orientation = orientation;
        // Adding the turned centre of mass undoes the shift above: with com (0, 0.1, 0) and no
        // rotation the shapes sit 0.1 lower in the body and the body 0.1 higher.
        body.Position = J(toy.Position) + JVector.Transform(com, orientation);
        return body;
    }

    private static RigidBodyShape Capsule(Quaternion turn)
    {
        // CapsuleHeight includes the round ends but the library's length does not, so two radii
        // come off: height 1 and radius 0.25 would leave 0.5.
        var capsule = new CapsuleShape(PileLayout.CapsuleRadius, PileLayout.CapsuleHeight - 2 * PileLayout.CapsuleRadius);
        return new TransformedShape(capsule, JVector.Zero, JMatrix.CreateFromQuaternion(new JQuaternion(turn.X, turn.Y, turn.Z, turn.W)));
    }

    private static JVector CenterOfMass(List<RigidBodyShape> shapes)
    {
        var weighted = JVector.Zero;
        float total = 0;
        foreach (var shape in shapes)
        {
            shape.CalculateMassInertia(out _, out var com, out float mass);
            weighted += com * mass;
            total += mass;
        }
        var center = weighted * (1f / total);
        // A centre less than 1e-6 from the origin counts as exactly zero, so rounding noise can't
        // trigger the shift in CreateToy.
        return center.LengthSquared() < 1e-12f ? JVector.Zero : center;
    }

    private static JVector J(Vector3 v) => new(v.X, v.Y, v.Z);
}
