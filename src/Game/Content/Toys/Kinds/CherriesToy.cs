/*
 * Places two cherries by their centres and derives the shines, stems and cherry colliders from
 * those points, so moving a centre carries them along. The stems and leaf hang on Join instead,
 * and the capsule collider has fixed coordinates that must be adjusted by hand.
 */
using System.Numerics;
using ToyHeap.Engine;
using static ToyHeap.Game.Content.Toys.ToyColors;
using static ToyHeap.Game.Content.Toys.ToyParts;

namespace ToyHeap.Game.Content.Toys;

/// <summary>A pair of cherries hanging from joined green stems with a leaf.</summary>
internal static class CherriesToy
{
    private static readonly Vector3 Join = new(0.03f, 0.38f, 0);

    public static ToyShape Create()
    {
        var cherry = Primitive.Sphere(0.2f, 14, 7);
        var shine = Primitive.Sphere(0.05f, 6, 3);
        // The centres lie about 0.403 apart, just over two radii of 0.2, so the cherries do not
        // overlap.
        var left = new Vector3(-0.2f, -0.28f, 0);
        var right = new Vector3(0.2f, -0.25f, 0.04f);
        return ToyFitter.Fit("Cherries", 0.6f,
        [
            Part(cherry, Cherry, left),
            Part(cherry, Cherry, right),
            Part(shine, White, left + new Vector3(-0.07f, 0.08f, -0.16f), new(1f, 1f, 0.5f)),
            Part(shine, White, right + new Vector3(-0.07f, 0.08f, -0.16f), new(1f, 1f, 0.5f)),
            Stem(left + new Vector3(0, 0.17f, 0)),
            Stem(right + new Vector3(0, 0.17f, 0)),
            Turned(Primitive.Sphere(0.2f, 10, 4), Green, Join + new Vector3(0.16f, 0.02f, 0), new(0, 0, 20), new(1f, 0.3f, 0.5f)),
        ],
        [
            ToyColliderPart.Sphere(left, 0.2f),
            ToyColliderPart.Sphere(right, 0.2f),
            ToyColliderPart.Capsule(new(0.02f, 0.06f, 0), 0.08f, 0.7f, Quaternion.Identity),
        ]);
    }

    // A straight stem from the top of a cherry to where the two stems join.
    private static MeshPart Stem(Vector3 from)
    {
        // The cylinder is centred on the midpoint and as long as the gap. For the left cherry,
        // along is (0.23, 0.49, 0), giving a length of about 0.54.
        var along = Join - from;
        return Facing(Primitive.Cylinder(0.022f, along.Length(), 5), DarkGreen, (from + Join) * 0.5f, along, Vector3.One);
    }
}
