/*
 * Assembles the duck from overlapping balls and a cone for the tail, with mirrored eyes and wings
 * at opposite z. Only the body and head have colliders; the beak, tail and wings get none of their
 * own.
 */
using System.Numerics;
using ToyHeap.Engine;
using static ToyHeap.Game.Content.Toys.ToyColors;
using static ToyHeap.Game.Content.Toys.ToyParts;

namespace ToyHeap.Game.Content.Toys;

/// <summary>A rubber duck in profile, facing left: a yellow body and head, an orange beak, a perky tail.</summary>
internal static class DuckToy
{
    public static ToyShape Create()
    {
        // Eye centres lie about 0.198 from the head's centre, almost on its 0.2 surface, so
        // roughly half of each ball shows.
        var eye = Primitive.Sphere(0.04f, 6, 3);
        // Flattened to 0.06 in z and centred at 0.27, a wing stands 0.03 proud of the body's side.
        var wing = Primitive.Sphere(0.2f, 8, 4);
        return ToyFitter.Fit("Duck", 0.7f,
        [
            Part(Primitive.Sphere(0.3f, 14, 7), Yellow, new(0.05f, -0.15f, 0), new(1.3f, 0.85f, 1f)),
            Part(Primitive.Sphere(0.2f, 12, 6), Yellow, new(-0.14f, 0.18f, 0)),
            Part(Primitive.Sphere(0.1f, 10, 4), Orange, new(-0.36f, 0.12f, 0), new(1.3f, 0.45f, 1.1f)),
            Facing(Primitive.Cone(0.11f, 0.22f, 8), Yellow, new(0.38f, 0.0f, 0), new(1f, 0.9f, 0), Vector3.One),
            Part(eye, Ink, new(-0.24f, 0.24f, -0.16f)),
            Part(eye, Ink, new(-0.24f, 0.24f, 0.16f)),
            Part(wing, Gold, new(0.1f, -0.12f, -0.27f), new(1f, 0.55f, 0.3f)),
            Part(wing, Gold, new(0.1f, -0.12f, 0.27f), new(1f, 0.55f, 0.3f)),
        ],
        [
            ToyColliderPart.Capsule(new(0.05f, -0.15f, 0), 0.25f, 0.76f, Turn(new(0, 0, 90))),
            ToyColliderPart.Sphere(new(-0.14f, 0.18f, 0), 0.2f),
        ]);
    }
}
