/*
 * Simulates the toy pile through the engine, so that a step includes the cost of scene objects,
 * components and the host's frame. The constructor starts a host on a NullBackend, then sets up
 * the physics system and builds walls and toys inside a single Invoke. Step runs one host frame,
 * and Dispose shuts the host down before it deletes the data folder.
 */
using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Bench.Physics;

/// <summary>The pile built from scene objects with our rigid body and collider components, stepped by a headless host.</summary>
internal sealed class EnginePile : IPile
{
    private readonly EngineHost _host;
    /// <summary>
    /// A fresh GUID gives each instance its own folder, so disposing one pile can't delete the data
    /// of another.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "toyheap-bench", Guid.NewGuid().ToString("N"));
    private readonly List<Rigidbody> _toys = new();

    public EnginePile(PileOptions options)
    {
        _host = new EngineHost(new NullBackend(PhysicsBenchmark.StepSeconds), new EngineOptions
        {
            DataFolder = _dataFolder,
            InMemorySettings = true,
            RandomSeed = 1,
        });
        _host.Start();
        _host.Invoke(() =>
        {
            // Equal to the frame length that Step passes; at half this value a frame would hold
            // two physics steps.
            Clock.FixedDeltaTime = PhysicsBenchmark.StepSeconds;
            var world = _host.GetSystem<PhysicsSystem>();
            world.Multithreaded = options.Multithreaded;
            world.AllowSleeping = options.AllowSleeping;
            world.Gravity = new Vector3(0, 0, 9.81f);
            // Numbering runs on from walls to toys: after five walls the first toy would be Toy5.
            int index = 0;
            foreach (var (center, size) in PileLayout.StaticBoxes())
            {
                // Walls get a collider but no Rigidbody and stay out of _toys, so AwakeToys counts
                // toys alone.
                var wall = new SceneObject($"Wall{index++}");
                wall.Transform.Position = center;
                wall.AddComponent<BoxCollider>().Size = size;
            }
            foreach (var toy in PileLayout.Toys(options.Seed)) _toys.Add(CreateToy(toy, index++));
        });
    }

    public int AwakeToys => _toys.FindAll(static t => !t.IsSleeping).Count;

    /// <summary>One frame as long as a fixed step, so every frame runs exactly one physics step.</summary>
    public void Step() => _host.Step(PhysicsBenchmark.StepSeconds);

    public void Dispose()
    {
        _host.Dispose();
        // A folder that is missing or still in use raises an IOException and is passed over, so
        // clean-up doesn't end the benchmark; other exceptions still get out.
        try { Directory.Delete(_dataFolder, recursive: true); } catch (IOException) { }
    }

    private static Rigidbody CreateToy(ToyPlacement toy, int index)
    {
        var obj = new SceneObject($"Toy{index}");
        obj.Transform.SetPositionAndRotation(toy.Position, toy.Rotation);
        switch (toy.Kind)
        {
            case ToyKind.Ball:
                obj.AddComponent<SphereCollider>().Radius = PileLayout.BallRadius;
                break;
            case ToyKind.Crate:
                obj.AddComponent<BoxCollider>().Size = PileLayout.CrateSize;
                break;
            case ToyKind.CapsuleAcross or ToyKind.CapsuleDeep:
                // Both capsule kinds share this collider and differ only in axis, the same X and Z
                // that BareJitterPile reaches by turning its shape. Height is given whole here,
                // round ends included.
                var capsule = obj.AddComponent<CapsuleCollider>();
                capsule.Radius = PileLayout.CapsuleRadius;
                capsule.Height = PileLayout.CapsuleHeight;
                capsule.Direction = toy.Kind == ToyKind.CapsuleAcross ? CapsuleDirection.X : CapsuleDirection.Z;
                break;
            case ToyKind.Hull:
                obj.AddComponent<ConvexHullCollider>().Points = PileLayout.HullPoints;
                break;
            case ToyKind.Compound:
                obj.AddComponent<BoxCollider>().Size = PileLayout.BodySize;
                // The head is a child object with a collider and no Rigidbody of its own; its
                // offset is in the toy's space, so it turns with the toy.
                var head = new SceneObject("Head", obj.Transform);
                head.Transform.LocalPosition = PileLayout.HeadOffset;
                head.AddComponent<SphereCollider>().Radius = PileLayout.HeadRadius;
                break;
        }
        // Added last, when the toy's colliders, the child's included, are already in place.
        return obj.AddComponent<Rigidbody>();
    }
}
