using System.Numerics;
using ToyHeap.Engine;
using static ToyHeap.Game.Content.Toys.ToyColors;
using static ToyHeap.Game.Content.Toys.ToyParts;

namespace ToyHeap.Game.Content.Toys;

/// <summary>A teal mug of cocoa with a white stripe and a round handle on the right.</summary>
internal static class MugToy
{
    public static ToyShape Create()
    {
        // Two crossed squares inside the round body make an eight-pointed prism.
        var slab = new Vector3(0.42f, 0.56f, 0.42f);
        return ToyFitter.Fit("Mug", 0.8f,
        [
            Part(Primitive.Cylinder(0.3f, 0.56f, 16), Teal, Vector3.Zero),
            Part(Primitive.Cylinder(0.305f, 0.07f, 16), White, new(0, -0.06f, 0)),
            Part(Primitive.Cylinder(0.25f, 0.02f, 14), Chocolate, new(0, 0.275f, 0)),
            Turned(Primitive.Torus(0.15f, 0.05f, 12, 6), Teal, new(0.3f, 0.02f, 0), new(90, 0, 0)),
        ],
        [
            ToyColliderPart.Box(Vector3.Zero, slab),
            ToyColliderPart.Box(Vector3.Zero, slab, Turn(new(0, 45, 0))),
            ToyColliderPart.Box(new(0.38f, 0.02f, 0), new(0.16f, 0.34f, 0.1f)),
        ]);
    }
}
