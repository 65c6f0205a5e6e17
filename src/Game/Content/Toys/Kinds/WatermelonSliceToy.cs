using System.Numerics;
using ToyHeap.Engine;
using static ToyHeap.Game.Content.Toys.ToyColors;
using static ToyHeap.Game.Content.Toys.ToyParts;

namespace ToyHeap.Game.Content.Toys;

/// <summary>A watermelon slice facing the viewer: a red wedge pointing down, black seeds, a green rind on top.</summary>
internal static class WatermelonSliceToy
{
    private const float Radius = 0.55f;
    private const float Thickness = 0.2f;

    public static ToyShape Create()
    {
        // A three-sided cylinder is a wedge; turned so one corner points down and its faces look along z.
        float top = Radius * 0.5f;
        float width = Radius * MathF.Sqrt(3f);
        var parts = new List<MeshPart>
        {
            Turned(Primitive.Cylinder(Radius, Thickness, 3), Red, Vector3.Zero, new(0, 90, -90)),
            Part(Primitive.Box(new(width, 0.05f, Thickness + 0.01f)), Cream, new(0, top + 0.02f, 0)),
            Part(Primitive.Box(new(width + 0.04f, 0.09f, Thickness + 0.03f)), Green, new(0, top + 0.085f, 0)),
        };
        var seed = Primitive.Sphere(0.04f, 6, 3);
        ReadOnlySpan<Vector2> seeds = [new(-0.22f, 0.12f), new(0f, 0.14f), new(0.22f, 0.12f), new(-0.1f, -0.06f), new(0.1f, -0.06f), new(0f, -0.25f)];
        foreach (var s in seeds)
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            parts.Add(Part(seed, Ink, new(s.X, s.Y, side * Thickness * 0.5f), new(0.7f, 1.1f, 0.4f)));
        return ToyFitter.Fit("WatermelonSlice", 0.6f, [.. parts],
        [
            ToyColliderPart.Box(new(0, top - 0.05f, 0), new(width, 0.38f, Thickness + 0.03f)),
            ToyColliderPart.Box(new(0, -0.2f, 0), new(0.34f, 0.36f, Thickness)),
        ]);
    }
}
