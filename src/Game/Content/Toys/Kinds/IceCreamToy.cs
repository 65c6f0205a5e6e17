using System.Numerics;
using ToyHeap.Engine;
using static ToyHeap.Game.Content.Toys.ToyColors;
using static ToyHeap.Game.Content.Toys.ToyParts;

namespace ToyHeap.Game.Content.Toys;

/// <summary>An ice cream cone: a waffle cone holding a pink scoop with a mint scoop on top.</summary>
internal static class IceCreamToy
{
    public static ToyShape Create() => ToyFitter.Fit("IceCream", 0.6f,
    [
        Facing(Primitive.Cone(0.22f, 0.56f, 12), Waffle, new(0, -0.22f, 0), -Vector3.UnitY, Vector3.One),
        Part(Primitive.Torus(0.21f, 0.05f, 12, 4), Pink, new(0, 0.07f, 0)),
        Part(Primitive.Sphere(0.24f, 12, 6), Pink, new(0, 0.14f, 0)),
        Part(Primitive.Sphere(0.21f, 12, 6), Mint, new(0, 0.37f, 0)),
    ],
    [
        ToyColliderPart.Capsule(new(0, 0.24f, 0), 0.23f, 0.7f, Quaternion.Identity),
        ToyColliderPart.Capsule(new(0, -0.2f, 0), 0.12f, 0.5f, Quaternion.Identity),
    ]);
}
