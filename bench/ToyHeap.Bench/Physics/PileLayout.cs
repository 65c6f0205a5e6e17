using System.Numerics;

namespace ToyHeap.Bench.Physics;

/// <summary>The kinds of toy in the benchmark pile.</summary>
internal enum ToyKind
{
    Ball,
    Crate,
    CapsuleAcross,
    CapsuleDeep,
    Hull,
    Compound,
}

/// <summary>One toy of the pile: its kind and where it starts.</summary>
internal readonly record struct ToyPlacement(ToyKind Kind, Vector3 Position, Quaternion Rotation);

/// <summary>
/// The benchmark's scene, the same for both sides: a floor at z = 0, four thick walls around an 8 × 12 area,
/// and 300 toys in layers above it that fall along +z.
/// </summary>
internal static class PileLayout
{
    public const int ToyCount = 300;
    public const float HalfWidth = 4f;
    public const float HalfHeight = 6f;
    public const float Depth = 30f;
    public const float Thickness = 2f;
    public const float BallRadius = 0.33f;
    public const float CapsuleRadius = 0.25f;
    public const float CapsuleHeight = 1f;
    public const float HeadRadius = 0.25f;
    public static readonly Vector3 CrateSize = new(0.7f, 0.5f, 0.6f);
    public static readonly Vector3 BodySize = new(0.6f, 0.3f, 0.3f);
    public static readonly Vector3 HeadOffset = new(0.35f, 0, 0);

    public static readonly Vector3[] HullPoints =
    [
        new(0.4f, 0, 0), new(-0.4f, 0, 0), new(0, 0.4f, 0), new(0, -0.4f, 0), new(0, 0, 0.4f), new(0, 0, -0.4f),
    ];

    /// <summary>The static boxes: centre and full size of the floor and the four walls.</summary>
    public static (Vector3 Center, Vector3 Size)[] StaticBoxes()
    {
        float outerX = HalfWidth + Thickness;
        float outerY = HalfHeight + Thickness;
        float wallDepth = Depth + Thickness;
        float wallZ = (Thickness - Depth) / 2;
        return
        [
            (new Vector3(0, 0, Thickness / 2), new Vector3(2 * outerX, 2 * outerY, Thickness)),
            (new Vector3(-HalfWidth - Thickness / 2, 0, wallZ), new Vector3(Thickness, 2 * outerY, wallDepth)),
            (new Vector3(HalfWidth + Thickness / 2, 0, wallZ), new Vector3(Thickness, 2 * outerY, wallDepth)),
            (new Vector3(0, -HalfHeight - Thickness / 2, wallZ), new Vector3(2 * outerX, Thickness, wallDepth)),
            (new Vector3(0, HalfHeight + Thickness / 2, wallZ), new Vector3(2 * outerX, Thickness, wallDepth)),
        ];
    }

    /// <summary>The toys, from <paramref name="seed"/>: a 9 × 9 grid per layer, slightly shaken and turned.</summary>
    public static ToyPlacement[] Toys(int seed)
    {
        var random = new Random(seed);
        var toys = new ToyPlacement[ToyCount];
        for (int i = 0; i < toys.Length; i++)
        {
            var position = new Vector3(
                -3.2f + 0.8f * (i % 9) + Shake(random),
                -5.2f + 1.3f * (i / 9 % 9) + Shake(random),
                -1.5f - 1.2f * (i / 81));
            var rotation = Quaternion.Normalize(new Quaternion(Shake(random), Shake(random), Shake(random), 1));
            var kind = (i % 10) switch
            {
                < 3 => ToyKind.Ball,
                < 6 => ToyKind.Crate,
                6 => ToyKind.CapsuleAcross,
                7 => ToyKind.CapsuleDeep,
                8 => ToyKind.Hull,
                _ => ToyKind.Compound,
            };
            toys[i] = new ToyPlacement(kind, position, rotation);
        }
        return toys;
    }

    private static float Shake(Random random) => (float)(random.NextDouble() - 0.5) * 0.2f;
}
