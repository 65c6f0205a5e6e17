using System.Numerics;
using ToyHeap.Engine;
using static ToyHeap.Game.Content.Toys.ToyColors;
using static ToyHeap.Game.Content.Toys.ToyParts;

namespace ToyHeap.Game.Content.Toys;

/// <summary>A traffic cone: orange with two white bands, on a square dark base.</summary>
internal static class TrafficConeToy
{
    private const float Base = -0.4f;
    private const float Tip = 0.5f;
    private const float BaseRadius = 0.3f;

    public static ToyShape Create() => ToyFitter.Fit("TrafficCone", 0.8f,
    [
        Part(Primitive.Box(new(0.72f, 0.08f, 0.72f)), Slate, new(0, -0.44f, 0)),
        Layer(Base, 1f, Orange),
        Layer(-0.12f, 1.025f, White),
        Layer(0.0f, 1.05f, Orange),
        Layer(0.16f, 1.075f, White),
        Layer(0.26f, 1.1f, Orange),
    ],
    [
        ToyColliderPart.Box(new(0, -0.44f, 0), new(0.72f, 0.08f, 0.72f)),
        ToyColliderPart.Sphere(new(0, -0.2f, 0), 0.22f),
        ToyColliderPart.Capsule(new(0, 0.15f, 0), 0.1f, 0.6f, Quaternion.Identity),
    ]);

    // The part of the cone above bottom, sharing its tip, grown slightly so it covers the layers under it.
    private static MeshPart Layer(float bottom, float grow, Color color)
    {
        float height = Tip - bottom;
        float radius = BaseRadius * grow * height / (Tip - Base);
        return Part(Primitive.Cone(radius, height, 12), color, new(0, (bottom + Tip) * 0.5f, 0));
    }
}
