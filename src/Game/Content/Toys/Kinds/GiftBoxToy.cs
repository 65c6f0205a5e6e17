/*
 * Builds the gift box from primitives and two box colliders authored in one shared space, which
 * ToyFitter.Fit then centres and scales together, so a part that moves needs its collider moved
 * too.
 */
using ToyHeap.Engine;
using static ToyHeap.Game.Content.Toys.ToyColors;
using static ToyHeap.Game.Content.Toys.ToyParts;

namespace ToyHeap.Game.Content.Toys;

/// <summary>A gift box: a green box and lid tied with a red ribbon and a two-loop bow on top.</summary>
internal static class GiftBoxToy
{
    public static ToyShape Create()
    {
        var loop = Primitive.Torus(0.12f, 0.04f, 10, 4);
        // The ribbons are 0.74 wide against the lid's 0.72, and top out at 0.29 against its 0.26,
        // so they stand proud instead of sharing its faces.
        return ToyFitter.Fit("GiftBox", 0.9f,
        [
            Part(Primitive.Box(new(0.66f, 0.56f, 0.66f)), Green, new(0, -0.14f, 0)),
            Part(Primitive.Box(new(0.72f, 0.14f, 0.72f)), Green, new(0, 0.19f, 0)),
            Part(Primitive.Box(new(0.14f, 0.72f, 0.74f)), Red, new(0, -0.07f, 0)),
            Part(Primitive.Box(new(0.74f, 0.72f, 0.14f)), Red, new(0, -0.07f, 0)),
            Turned(loop, Red, new(-0.11f, 0.34f, 0), new(90, 0, 30), new(1f, 1f, 0.8f)),
            Turned(loop, Red, new(0.11f, 0.34f, 0), new(90, 0, -30), new(1f, 1f, 0.8f)),
            Part(Primitive.Sphere(0.06f, 8, 4), Red, new(0, 0.28f, 0)),
        ],
        [
            ToyColliderPart.Box(new(0, -0.07f, 0), new(0.72f, 0.72f, 0.72f)),
            ToyColliderPart.Box(new(0, 0.36f, 0), new(0.46f, 0.16f, 0.12f)),
        ]);
    }
}
