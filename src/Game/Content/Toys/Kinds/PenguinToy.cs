/*
 * Builds the penguin from stretched spheres and one cone, then lets ToyFitter.Fit centre and scale
 * them with the collider. The viewer is on the -z side, so face, belly and beak have negative z.
 * Left and right parts are mirrored in x and share one primitive each.
 */
using System.Numerics;
using ToyHeap.Engine;
using static ToyHeap.Game.Content.Toys.ToyColors;
using static ToyHeap.Game.Content.Toys.ToyParts;

namespace ToyHeap.Game.Content.Toys;

/// <summary>A penguin facing the viewer: a black egg-shaped body, white belly and face, orange beak and feet.</summary>
internal static class PenguinToy
{
    /// <summary>
    /// Layers show by standing slightly proud: the belly reaches z = -0.07 - 0.24 = -0.31, just
    /// past the body's -0.3 * 0.95 = -0.285. One upright capsule is the whole collider; beak and
    /// flippers reach outside it.
    /// </summary>
    public static ToyShape Create()
    {
        var eye = Primitive.Sphere(0.035f, 6, 3);
        var foot = Primitive.Sphere(0.09f, 8, 3);
        // A ball that the x scale of 0.25 thins into a paddle; the two flippers take opposite z
        // turns to mirror each other.
        var flipper = Primitive.Sphere(0.2f, 8, 4);
        return ToyFitter.Fit("Penguin", 0.8f,
        [
            Part(Primitive.Sphere(0.3f, 12, 7), Ink, new(0, -0.03f, 0), new(1f, 1.45f, 0.95f)),
            Part(Primitive.Sphere(0.24f, 12, 6), White, new(0, -0.1f, -0.07f), new(1f, 1.3f, 1f)),
            Part(Primitive.Sphere(0.11f, 8, 4), White, new(-0.08f, 0.2f, -0.2f), new(1f, 1f, 0.6f)),
            Part(Primitive.Sphere(0.11f, 8, 4), White, new(0.08f, 0.2f, -0.2f), new(1f, 1f, 0.6f)),
            Part(eye, Ink, new(-0.08f, 0.22f, -0.27f)),
            Part(eye, Ink, new(0.08f, 0.22f, -0.27f)),
            Facing(Primitive.Cone(0.06f, 0.14f, 6), Orange, new(0, 0.14f, -0.3f), new(0, -0.3f, -1f), new(1f, 1f, 0.6f)),
            Part(foot, Orange, new(-0.11f, -0.46f, -0.08f), new(1f, 0.4f, 1.4f)),
            Part(foot, Orange, new(0.11f, -0.46f, -0.08f), new(1f, 0.4f, 1.4f)),
            Turned(flipper, Ink, new(-0.29f, -0.07f, 0), new(0, 0, -20), new(0.25f, 1f, 0.6f)),
            Turned(flipper, Ink, new(0.29f, -0.07f, 0), new(0, 0, 20), new(0.25f, 1f, 0.6f)),
        ],
        [ToyColliderPart.Capsule(new(0, -0.04f, 0), 0.29f, 0.9f, Quaternion.Identity)]);
    }
}
