using System.Numerics;
using ToyHeap.Engine;
using static ToyHeap.Game.Content.Toys.ToyColors;
using static ToyHeap.Game.Content.Toys.ToyParts;

namespace ToyHeap.Game.Content.Toys;

/// <summary>A beach ball: a blue ball crossed by white, yellow and red bands through its poles.</summary>
internal static class BeachBallToy
{
    public static ToyShape Create()
    {
        // Each band is a slightly larger ball flattened across the band, so it shows only where it bulges out.
        var band = Primitive.Sphere(0.5f, 12, 6);
        var bandScale = new Vector3(1.04f, 1.04f, 0.62f);
        return ToyFitter.Fit("BeachBall", 0.6f,
        [
            Part(Primitive.Sphere(0.5f, 12, 6), Blue, Vector3.Zero),
            Turned(band, White, Vector3.Zero, new(0, 0, 0), bandScale),
            Turned(band, Yellow, Vector3.Zero, new(0, 60, 0), bandScale),
            Turned(band, Red, Vector3.Zero, new(0, 120, 0), bandScale),
        ],
        [ToyColliderPart.Sphere(Vector3.Zero, 0.5f)]);
    }
}
