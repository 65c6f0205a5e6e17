using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace ToyHeap.Engine;

/// <summary>
/// Gets the physics library ready on a worker while the first cover shows: its pool of threads started, the world
/// the first physics system takes made, and a small throwaway pile stepped, so the library's code that the
/// precompiled image leaves to the just-in-time compiler (generic and vector code) is compiled before the first
/// level's first steps need it. Nothing of the game's own runs on the worker.
/// </summary>
public static class PhysicsWarmup
{
    private const int PileSteps = 40;
    private static readonly Lock Gate = new();
    private static Task<World>? _made;
    private static bool _taken;

    /// <summary>Starts the warm-up, once per process; later calls return the same task.</summary>
    public static Task Start()
    {
        lock (Gate) return _made ??= Task.Run(Warm);
    }

    /// <summary>The world the warm-up made, to the first caller after it is ready; null otherwise.</summary>
    internal static World? TakeWorld()
    {
        lock (Gate)
        {
            if (_taken || _made is not { IsCompletedSuccessfully: true } made) return null;
            _taken = true;
            return made.Result;
        }
    }

    private static World Warm()
    {
        RuntimeHelpers.RunClassConstructor(typeof(PhysicsSystem).TypeHandle);
        using (var pile = new World()) StepPile(pile);
        return new World();
    }

    // A floor and a few bodies of every shape the colliders make, dropped onto each other, cast at and looked around.
    private static void StepPile(World world)
    {
        world.Gravity = new JVector(0f, 0f, 9.81f);
        var floor = world.CreateRigidBody();
        floor.AddShape(new BoxShape(20f, 20f, 1f));
        floor.Position = new JVector(0f, 0f, 0.5f);
        floor.MotionType = MotionType.Static;
        for (int i = 0; i < 10; i++)
        {
            var body = world.CreateRigidBody();
            body.AddShape(MakeShape(i % 5));
            body.Position = new JVector(0.5f * (i % 3) - 0.5f, 0.3f * (i % 2), -1f - 0.9f * i);
        }
        var kinematic = world.CreateRigidBody();
        kinematic.AddShape(new SphereShape(0.5f));
        kinematic.MotionType = MotionType.Kinematic;
        kinematic.Position = new JVector(0f, 0f, -0.5f);

        for (int step = 0; step < PileSteps; step++) world.Step(1f / 50f, multiThread: false);
        world.DynamicTree.RayCast(new JVector(0f, 0f, -20f), JVector.UnitZ, 40f, null, null, out _, out _, out _);
        var near = new List<Jitter2.Collision.IDynamicTreeProxy>();
        world.DynamicTree.Query(near, new JBoundingBox(new JVector(-1f), new JVector(1f)));
    }

    private static RigidBodyShape MakeShape(int kind) => kind switch
    {
        0 => new BoxShape(0.8f),
        1 => new SphereShape(0.4f),
        2 => new CapsuleShape(0.3f, 0.6f),
        3 => new PointCloudShape([new(-0.4f, -0.4f, -0.4f), new(0.4f, -0.4f, -0.4f), new(0f, 0.4f, -0.4f), new(0f, 0f, 0.4f)]),
        _ => new TransformedShape(new BoxShape(0.6f), new JVector(0.1f, 0f, 0f), JMatrix.CreateRotationZ(0.3f)),
    };
}
