/*
 * Builds the rocket from a hand-placed body, nose, flame and window, then adds four fins in a
 * loop. ToyFitter.Fit centres and scales the finished list along with the colliders.
 */
using System.Numerics;
using ToyHeap.Engine;
using static ToyHeap.Game.Content.Toys.ToyColors;
using static ToyHeap.Game.Content.Toys.ToyParts;

namespace ToyHeap.Game.Content.Toys;

/// <summary>A rocket standing on its fins: a sky-blue body, red nose and fins, a round window and a flame.</summary>
internal static class RocketToy
{
    public static ToyShape Create()
    {
        var parts = new List<MeshPart>
        {
            Part(Primitive.Capsule(0.18f, 0.62f, 12, 6), Sky, new(0, -0.05f, 0)),
            Part(Primitive.Cone(0.178f, 0.3f, 12), Red, new(0, 0.28f, 0)),
            Facing(Primitive.Cone(0.1f, 0.18f, 8), Orange, new(0, -0.41f, 0), -Vector3.UnitY, Vector3.One),
            Facing(Primitive.Torus(0.085f, 0.028f, 10, 4), Yellow, new(0, 0.03f, -0.165f), -Vector3.UnitZ, Vector3.One),
            Part(Primitive.Sphere(0.08f, 10, 4), Cyan, new(0, 0.03f, -0.165f), new(1f, 1f, 0.5f)),
        };
        // Long in x, the side that points away from the body. Centred 0.23 out, it spans 0.13 to
        // 0.33, so its inner edge is buried in the body of radius 0.18.
        var fin = Primitive.Box(new(0.2f, 0.26f, 0.05f));
        for (int i = 0; i < 4; i++)
        {
            float heading = 90f * i;
            // Around and the y turn must use the same heading to keep each fin pointing outwards:
            // at 90 degrees the fin sits at z = -0.23 with its length along z.
            parts.Add(Turned(fin, Red, Around(heading) * 0.23f + new Vector3(0, -0.25f, 0), new(0, heading, 0)));
        }
        // Each box collider covers two opposite fins, hence its length of 2 * 0.33 = 0.66.
        return ToyFitter.Fit("Rocket", 0.8f, [.. parts],
        [
            ToyColliderPart.Capsule(new(0, 0.0f, 0), 0.18f, 0.85f, Quaternion.Identity),
            ToyColliderPart.Box(new(0, -0.25f, 0), new(0.66f, 0.26f, 0.2f)),
            ToyColliderPart.Box(new(0, -0.25f, 0), new(0.2f, 0.26f, 0.66f)),
        ]);
    }
}
