/*
 * Stacks the burger from flattened balls, cylinders and a turned box, sets five seeds on the top
 * bun and passes everything to ToyFitter.Fit with two crossed slabs as colliders.
 */
using System.Numerics;
using ToyHeap.Engine;
using static ToyHeap.Game.Content.Toys.ToyColors;
using static ToyHeap.Game.Content.Toys.ToyParts;

namespace ToyHeap.Game.Content.Toys;

/// <summary>A hamburger: sesame bun, tomato, lettuce, a cheese slice with hanging corners and a patty.</summary>
internal static class HamburgerToy
{
    /// <summary>
    /// Shared by the top bun and its seeds, which would float or sink if the two used different
    /// values.
    /// </summary>
    private const float BunRadius = 0.43f;
    private const float BunFlat = 0.62f;

    public static ToyShape Create()
    {
        var parts = new List<MeshPart>
        {
            Part(Primitive.Sphere(0.42f, 14, 5), Gold, new(0, -0.3f, 0), new(1f, 0.3f, 1f)),
            Part(Primitive.Cylinder(0.42f, 0.11f, 14), Chocolate, new(0, -0.19f, 0)),
            Turned(Primitive.Box(new(0.66f, 0.03f, 0.66f)), Yellow, new(0, -0.12f, 0), new(0, 45, 0)),
            Part(Primitive.Sphere(0.45f, 12, 3), Lime, new(0, -0.08f, 0), new(1f, 0.1f, 1f)),
            Part(Primitive.Cylinder(0.38f, 0.05f, 14), Red, new(0, -0.04f, 0)),
            Part(Primitive.Sphere(BunRadius, 14, 6), Gold, Vector3.Zero, new(1f, BunFlat, 1f)),
        };
        var seed = Primitive.Sphere(0.035f, 6, 3);
        for (int i = 0; i < 5; i++)
        {
            // Seed 0 takes angle 0; the others take 45 at headings 162, 234, 306 and 378, leaving
            // a gap around 90.
            var (at, normal) = OnDome(Vector3.Zero, BunRadius, BunFlat, i == 0 ? 0f : 45f, 72f * i + 90f);
            parts.Add(Facing(seed, Cream, at, normal, new(1.6f, 0.5f, 1f)));
        }
        // Corners reach about 0.467, matching the cheese's, and the second slab's 45-degree turn
        // rounds the outline to eight points.
        var slab = new Vector3(0.66f, 0.66f, 0.66f);
        return ToyFitter.Fit("Hamburger", 0.9f, [.. parts],
        [
            ToyColliderPart.Box(new(0, -0.08f, 0), slab),
            ToyColliderPart.Box(new(0, -0.08f, 0), slab, Turn(new(0, 45, 0))),
        ]);
    }
}
