/*
 * Drops an identical pile of balls and crates in three fresh hosts and requires the final
 * positions to match exactly, with no tolerance.
 */
using System.Numerics;

namespace ToyHeap.Engine.Tests;

public sealed class DeterministicStepTests
{
    [Fact]
    public void A_deterministic_world_drops_the_same_pile_to_the_same_poses_in_every_host()
    {
        var first = DropPile();
        for (int run = 0; run < 2; run++) Assert.Equal(first, DropPile());
    }

    // A fresh host each time: what differs between runs is the order the solver meets the contacts in.
    private static Vector3[] DropPile()
    {
        using var headless = new HeadlessHost();
        // Switched on before any collider or body exists, so the whole run is covered.
        headless.Engine.GetSystem<PhysicsSystem>().Deterministic = true;
        PhysicsTestScene.WalledArea(3f, 3f, depth: 20f);
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 150; i++)
        {
            // Fills six layers of 5 × 5. For i = 37 the column is 2, the row 2 and the layer 1,
            // giving (0, 0, -1.8).
            var position = new Vector3(-1.5f + 0.75f * (i % 5), -1.5f + 0.75f * (i / 5 % 5), -1f - 0.8f * (i / 25));
            bodies.Add(i % 2 == 0
                ? PhysicsTestScene.Ball($"Ball{i}", position, 0.35f)
                : PhysicsTestScene.Crate($"Crate{i}", position, new Vector3(0.6f, 0.5f, 0.4f)));
        }
        headless.Step(64 * 2);
        return [.. bodies.Select(body => body.Transform.Position)];
    }
}
