/*
 * Lays a dough ring and a flattened icing ring in the viewer's plane, scatters ten sprinkles over
 * the icing and fits two slabs as colliders. The icing constants shape both the pink ring and the
 * sprinkle depth, so the sprinkles follow when the icing changes.
 */
using System.Numerics;
using ToyHeap.Engine;
using static ToyHeap.Game.Content.Toys.ToyColors;
using static ToyHeap.Game.Content.Toys.ToyParts;

namespace ToyHeap.Game.Content.Toys;

/// <summary>A donut facing the viewer: a golden ring with pink icing and coloured sprinkles on its front.</summary>
internal static class DonutToy
{
    private const float Ring = 0.3f;
    private const float IcingLift = 0.07f;
    private const float IcingTube = 0.18f;
    private const float IcingFlat = 0.62f;

    public static ToyShape Create()
    {
        var faceViewer = new Vector3(-90, 0, 0);
        var parts = new List<MeshPart>
        {
            Turned(Primitive.Torus(Ring, 0.17f, 14, 8), Tan, Vector3.Zero, faceViewer),
            Turned(Primitive.Torus(Ring, IcingTube, 14, 8), Pink, new(0, 0, -IcingLift), faceViewer, new(1f, IcingFlat, 1f)),
        };
        Color[] sprinkles = [White, Yellow, Sky, Lime, Purple];
        var sprinkle = Primitive.Box(new(0.09f, 0.028f, 0.028f));
        for (int i = 0; i < 10; i++)
        {
            // The i % 3 term makes the spacing uneven: the first four angles are 0, 46.8, 93.6 and
            // 108 degrees.
            float angle = MathF.Tau * (i + 0.3f * (i % 3)) / 10f;
            float across = i % 2 == 0 ? 0.055f : -0.05f;
            // Height of the icing's elliptical section at this offset: 0.055 gives about 0.176, so
            // the sprinkle is centred on the surface. The offset must stay within IcingTube or the
            // root is NaN.
            float depth = IcingLift + IcingTube * IcingFlat * MathF.Sqrt(1f - across * across / (IcingTube * IcingTube));
            var at = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * (Ring + across) - Vector3.UnitZ * depth;
            parts.Add(Turned(sprinkle, sprinkles[i % sprinkles.Length], at, new(0, 0, i * 67f)));
        }
        // Two crossed slabs make an eight-pointed disc; filling the hole keeps the donut easy to pick.
        var slab = new Vector3(0.66f, 0.66f, 0.36f);
        return ToyFitter.Fit("Donut", 0.7f, [.. parts],
        [
            ToyColliderPart.Box(Vector3.Zero, slab),
            ToyColliderPart.Box(Vector3.Zero, slab, Turn(new(0, 0, 45))),
        ]);
    }
}
