/*
 * Stacks the cupcake upwards from the wrapper, adds eight stripes in a loop, and passes the parts
 * to ToyFitter.Fit with a box for the wrapper and spheres for the frosting and cherry.
 */
using System.Numerics;
using ToyHeap.Engine;
using static ToyHeap.Game.Content.Toys.ToyColors;
using static ToyHeap.Game.Content.Toys.ToyParts;

namespace ToyHeap.Game.Content.Toys;

/// <summary>A cupcake: a striped mint wrapper, three tiers of pink frosting and a cherry on top.</summary>
internal static class CupcakeToy
{
    public static ToyShape Create()
    {
        // Neighbouring tiers overlap so no gap shows: the wrapper ends at y = -0.14, while the
        // lowest frosting already starts near -0.27.
        var parts = new List<MeshPart>
        {
            Part(Primitive.Cylinder(0.3f, 0.34f, 12), Mint, new(0, -0.31f, 0)),
            Part(Primitive.Sphere(0.36f, 14, 6), Pink, new(0, -0.11f, 0), new(1f, 0.45f, 1f)),
            Part(Primitive.Sphere(0.26f, 12, 6), Pink, new(0, 0.04f, 0), new(1f, 0.6f, 1f)),
            Part(Primitive.Sphere(0.15f, 10, 5), Pink, new(0, 0.17f, 0), new(1f, 0.8f, 1f)),
            Part(Primitive.Sphere(0.085f, 10, 5), Cherry, new(0, 0.34f, 0)),
            Turned(Primitive.Cylinder(0.012f, 0.12f, 4), DarkGreen, new(0.03f, 0.45f, 0), new(0, 0, -25)),
        };
        var stripe = Primitive.Box(new(0.06f, 0.34f, 0.02f));
        for (int i = 0; i < 8; i++)
        {
            // The stripe's flat side turns to face outwards.
            float heading = 22.5f + 45f * i;
            // Position and turn must change together: the first stripe is turned 22.5 degrees and
            // placed at -67.5. Its centre sits at the wrapper's radius, so half its 0.02 thickness
            // sticks out.
            parts.Add(Turned(stripe, White, Around(heading - 90f) * 0.3f + new Vector3(0, -0.31f, 0), new(0, heading, 0)));
        }
        return ToyFitter.Fit("Cupcake", 0.7f, [.. parts],
        [
            ToyColliderPart.Box(new(0, -0.31f, 0), new(0.52f, 0.34f, 0.52f)),
            ToyColliderPart.Sphere(new(0, -0.02f, 0), 0.3f),
            ToyColliderPart.Sphere(new(0, 0.3f, 0), 0.12f),
        ]);
    }
}
