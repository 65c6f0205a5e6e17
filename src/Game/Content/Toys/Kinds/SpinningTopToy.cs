/*
 * Builds the top from parts centred on the y axis, with cones turned point down, and passes them
 * to ToyFitter.Fit with three simple colliders.
 */
using System.Numerics;
using ToyHeap.Engine;
using static ToyHeap.Game.Content.Toys.ToyColors;
using static ToyHeap.Game.Content.Toys.ToyParts;

namespace ToyHeap.Game.Content.Toys;

/// <summary>A spinning top: a lime body, wide at a magenta rim, narrowing to a point, with a handle on top.</summary>
internal static class SpinningTopToy
{
    /// <summary>
    /// The blue cone shares the lime cone's tip at -0.2 - 0.23 = -0.43 and its slope, but is 3%
    /// wider, so it covers the lower part. Its height is 0.46 * 0.3 / 0.42, about 0.329, which puts
    /// the colour change near y = -0.1.
    /// </summary>
    public static ToyShape Create() => ToyFitter.Fit("SpinningTop", 0.7f,
    [
        Facing(Primitive.Cone(0.42f, 0.46f, 14), Lime, new(0, -0.2f, 0), -Vector3.UnitY, Vector3.One),
        Facing(Primitive.Cone(0.3f * 1.03f, 0.46f * 0.3f / 0.42f, 14), Blue, new(0, -0.43f + 0.46f * 0.3f / 0.42f * 0.5f, 0), -Vector3.UnitY, Vector3.One),
        Part(Primitive.Sphere(0.42f, 14, 6), Lime, new(0, 0.03f, 0), new(1f, 0.38f, 1f)),
        Part(Primitive.Torus(0.41f, 0.045f, 16, 4), Magenta, new(0, 0.03f, 0)),
        Part(Primitive.Cylinder(0.05f, 0.26f, 8), Yellow, new(0, 0.28f, 0)),
        Part(Primitive.Sphere(0.075f, 8, 4), Magenta, new(0, 0.42f, 0)),
    ],
    [
        ToyColliderPart.Box(new(0, -0.02f, 0), new(0.64f, 0.34f, 0.64f), Turn(new(0, 45, 0))),
        ToyColliderPart.Sphere(new(0, -0.2f, 0), 0.2f),
        ToyColliderPart.Capsule(new(0, 0.3f, 0), 0.07f, 0.3f, Quaternion.Identity),
    ]);
}
