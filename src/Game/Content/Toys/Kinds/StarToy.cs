/*
 * Builds the star from a flattened ball and five cones spaced evenly around it in the x/y plane,
 * then fits it with its colliders.
 */
using System.Numerics;
using ToyHeap.Engine;
using static ToyHeap.Game.Content.Toys.ToyColors;
using static ToyHeap.Game.Content.Toys.ToyParts;

namespace ToyHeap.Game.Content.Toys;

/// <summary>A puffy five-pointed star facing the viewer, each point a ridged four-sided cone.</summary>
internal static class StarToy
{
    public static ToyShape Create()
    {
        var parts = new List<MeshPart>
        {
            Part(Primitive.Sphere(0.22f, 10, 5), Yellow, Vector3.Zero, new(1f, 1f, 0.6f)),
        };
        var point = Primitive.Cone(0.2f, 0.48f, 4);
        for (int i = 0; i < 5; i++)
        {
            // Starts at 90 so that the first point is straight up.
            float angle = 90f + 72f * i;
            float a = float.DegreesToRadians(angle);
            var outwards = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            // A cone's tip is along +y, already 90 degrees, hence the subtraction. Half its 0.48
            // length is 0.24, so each base is centred on the origin and its tip reaches 0.48.
            parts.Add(Turned(point, Yellow, outwards * 0.24f, new(0, 0, angle - 90f), new(1f, 1f, 0.6f)));
        }
        return ToyFitter.Fit("Star", 0.6f, [.. parts],
        [
            ToyColliderPart.Box(new(0, 0.02f, 0), new(0.62f, 0.6f, 0.22f)),
            ToyColliderPart.Capsule(new(0, 0.2f, 0), 0.08f, 0.5f, Quaternion.Identity),
        ]);
    }
}
