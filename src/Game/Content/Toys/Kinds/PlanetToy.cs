/*
 * Builds the planet around the origin as a ball, a thin band and a flattened ring, with a sphere
 * and a thin box as colliders.
 */
using System.Numerics;
using ToyHeap.Engine;
using static ToyHeap.Game.Content.Toys.ToyColors;
using static ToyHeap.Game.Content.Toys.ToyParts;

namespace ToyHeap.Game.Content.Toys;

/// <summary>A ringed planet: a purple ball with a tilted golden ring around it.</summary>
internal static class PlanetToy
{
    public static ToyShape Create()
    {
        // Shared by the golden ring and its box collider, so that they stay in one plane. The
        // magenta band is untilted; its radius, 0.32 * 0.95 = 0.304, matches the ball's at height
        // 0.1.
        var tilt = new Vector3(-25, 0, 18);
        return ToyFitter.Fit("Planet", 0.7f,
        [
            Part(Primitive.Sphere(0.32f, 14, 7), Purple, Vector3.Zero),
            Turned(Primitive.Torus(0.32f, 0.022f, 14, 3), Magenta, new(0, 0.1f, 0), new(0, 0, 0), new(0.95f, 1f, 0.95f)),
            Turned(Primitive.Torus(0.46f, 0.05f, 20, 4), Gold, Vector3.Zero, tilt, new(1f, 0.3f, 1f)),
        ],
        [
            ToyColliderPart.Sphere(Vector3.Zero, 0.32f),
            ToyColliderPart.Box(Vector3.Zero, new(0.9f, 0.04f, 0.9f), Turn(tilt)),
        ]);
    }
}
