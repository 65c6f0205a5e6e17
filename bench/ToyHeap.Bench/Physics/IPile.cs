namespace ToyHeap.Bench.Physics;

/// <summary>A pile of toys that can be stepped one fixed physics step at a time.</summary>
internal interface IPile : IDisposable
{
    /// <summary>Runs one step of <see cref="PhysicsBenchmark.StepSeconds"/>.</summary>
    void Step();

    /// <summary>Toys the simulation still moves.</summary>
    int AwakeToys { get; }
}

/// <summary>How a pile is laid out (the seed of its shaking) and simulated: on how many threads, whether resting toys may sleep.</summary>
internal readonly record struct PileOptions(int Seed, bool Multithreaded, bool AllowSleeping);
