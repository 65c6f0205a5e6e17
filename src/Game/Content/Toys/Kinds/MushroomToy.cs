/*
 * Builds the mushroom as a parts list, because the spots are computed on the cap's surface while
 * stem and cap are placed by hand. Create adds the spots through AddSpot, then Fit centres and
 * scales the lot.
 */
using System.Numerics;
using ToyHeap.Engine;
using static ToyHeap.Game.Content.Toys.ToyColors;
using static ToyHeap.Game.Content.Toys.ToyParts;

namespace ToyHeap.Game.Content.Toys;

/// <summary>A toadstool: a wide red cap with white spots on a thick cream stem.</summary>
internal static class MushroomToy
{
    /// <summary>
    /// The colliders don't read this: their cap capsules are 0.96 long, twice 0.48, and need
    /// changing by hand.
    /// </summary>
    private const float CapRadius = 0.48f;
    private const float CapFlat = 0.6f;
    private const float CapY = 0.1f;

    public static ToyShape Create()
    {
        var parts = new List<MeshPart>
        {
            Part(Primitive.Capsule(0.19f, 0.52f, 12, 6), Cream, new(0, -0.22f, 0)),
            Part(Primitive.Sphere(CapRadius, 14, 7), Red, new(0, CapY, 0), new(1f, CapFlat, 1f)),
        };
        var spot = Primitive.Sphere(0.085f, 8, 3);
        AddSpot(parts, spot, 0f, 0f);
        // Rings the top spot with five more, 72 degrees apart, at headings 20, 92, 164, 236 and
        // 308.
        for (int i = 0; i < 5; i++) AddSpot(parts, spot, 55f, 72f * i + 20f);
        return ToyFitter.Fit("Mushroom", 0.8f, [.. parts],
        [
            ToyColliderPart.Capsule(new(0, CapY, 0), 0.26f, 0.96f, Turn(new(0, 0, 90))),
            ToyColliderPart.Capsule(new(0, CapY, 0), 0.26f, 0.96f, Turn(new(90, 0, 0))),
            ToyColliderPart.Capsule(new(0, -0.22f, 0), 0.19f, 0.52f, Quaternion.Identity),
        ]);
    }

    // A flat spot lying on the cap.
    private static void AddSpot(List<MeshPart> parts, Primitive spot, float tilt, float heading)
    {
        // Uses the same centre, radius and flatness as the cap, or spots would float or sink. Tilt
        // 0 gives y = 0.1 + 0.48 * 0.6 = 0.388, the cap's top.
        var (at, normal) = OnDome(new(0, CapY, 0), CapRadius, CapFlat, tilt, heading);
        // Facing sets the spot's y along the normal, so the 0.3 scale thins it against the cap at
        // any tilt.
        parts.Add(Facing(spot, White, at, normal, new(1f, 0.3f, 1f)));
    }
}
