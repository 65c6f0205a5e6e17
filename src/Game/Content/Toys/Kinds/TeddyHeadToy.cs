/*
 * Builds the teddy head from spheres with its face towards negative z, then passes parts and
 * colliders to ToyFitter.Fit, which centres and scales them by the same amounts.
 */
using ToyHeap.Engine;
using static ToyHeap.Game.Content.Toys.ToyColors;
using static ToyHeap.Game.Content.Toys.ToyParts;

namespace ToyHeap.Game.Content.Toys;

/// <summary>A teddy bear's head facing the viewer: brown, round ears, a pale muzzle, a black nose and eyes.</summary>
internal static class TeddyHeadToy
{
    public static ToyShape Create()
    {
        var ear = Primitive.Sphere(0.14f, 8, 5);
        // Flattened to half depth, it reaches z -0.1225 while the ear's front ends at -0.11, so
        // the tan just shows.
        var innerEar = Primitive.Sphere(0.085f, 6, 3);
        var eye = Primitive.Sphere(0.045f, 6, 3);
        // The capsule lies along x to cover both ears: 0.8 long reaches 0.4 each side, and the
        // ears end at 0.41.
        return ToyFitter.Fit("TeddyHead", 0.8f,
        [
            Part(Primitive.Sphere(0.36f, 12, 7), Brown, new(0, -0.03f, 0)),
            Part(ear, Brown, new(-0.27f, 0.27f, 0.03f)),
            Part(ear, Brown, new(0.27f, 0.27f, 0.03f)),
            Part(innerEar, Tan, new(-0.27f, 0.27f, -0.08f), new(1f, 1f, 0.5f)),
            Part(innerEar, Tan, new(0.27f, 0.27f, -0.08f), new(1f, 1f, 0.5f)),
            Part(Primitive.Sphere(0.15f, 10, 5), Tan, new(0, -0.12f, -0.27f), new(1.25f, 0.9f, 0.8f)),
            Part(Primitive.Sphere(0.06f, 8, 4), Ink, new(0, -0.07f, -0.38f), new(1.3f, 0.9f, 0.8f)),
            Part(eye, Ink, new(-0.13f, 0.07f, -0.31f)),
            Part(eye, Ink, new(0.13f, 0.07f, -0.31f)),
        ],
        [
            ToyColliderPart.Sphere(new(0, -0.03f, 0), 0.36f),
            ToyColliderPart.Capsule(new(0, 0.25f, 0.03f), 0.13f, 0.8f, Turn(new(0, 0, 90))),
        ]);
    }
}
