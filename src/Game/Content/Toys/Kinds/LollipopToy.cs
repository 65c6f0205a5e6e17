/*
 * Builds the lollipop in its own convenient units and hands it to ToyFitter.Fit, which centres and
 * rescales mesh and colliders together. The discs and rings share one centre and direction, so
 * they stay nested as the candy moves.
 */
using System.Numerics;
using ToyHeap.Engine;
using static ToyHeap.Game.Content.Toys.ToyColors;
using static ToyHeap.Game.Content.Toys.ToyParts;

namespace ToyHeap.Game.Content.Toys;

/// <summary>A lollipop facing the viewer: a round cyan candy ringed in yellow and magenta, on a white stick.</summary>
internal static class LollipopToy
{
    /// <summary>
    /// The stick is placed separately: centred at -0.16 and 0.66 long, it ends at -0.16 + 0.33 =
    /// 0.17, the candy's middle, so move both together.
    /// </summary>
    private const float CandyY = 0.17f;

    public static ToyShape Create()
    {
        // Facing turns each part's y axis to this direction, so scale y means depth: the centre
        // dot's 1.3 pushes it towards the viewer.
        var toward = -Vector3.UnitZ;
        var candy = new Vector3(0, CandyY, 0);
        return ToyFitter.Fit("Lollipop", 0.5f,
        [
            Part(Primitive.Cylinder(0.035f, 0.66f, 6), White, new(0, -0.16f, 0)),
            Facing(Primitive.Cylinder(0.28f, 0.1f, 16), Cyan, candy, toward, Vector3.One),
            Facing(Primitive.Torus(0.28f, 0.05f, 16, 4), Cyan, candy, toward, Vector3.One),
            Facing(Primitive.Torus(0.195f, 0.068f, 14, 4), Yellow, candy, toward, Vector3.One),
            Facing(Primitive.Torus(0.09f, 0.068f, 10, 4), Magenta, candy, toward, Vector3.One),
            Facing(Primitive.Sphere(0.05f, 6, 3), White, candy, toward, new(1f, 1.3f, 1f)),
        ],
        [
            ToyColliderPart.Box(candy, new(0.62f, 0.62f, 0.12f)),
            ToyColliderPart.Capsule(new(0, -0.16f, 0), 0.05f, 0.66f, Quaternion.Identity),
        ]);
    }
}
