using System.Numerics;
using ToyHeap.Engine;
using static ToyHeap.Game.Content.Toys.ToyColors;
using static ToyHeap.Game.Content.Toys.ToyParts;

namespace ToyHeap.Game.Content.Toys;

/// <summary>A puffy magenta heart facing the viewer: a square on its corner with a round lobe on each upper side.</summary>
internal static class HeartToy
{
    public static ToyShape Create()
    {
        var lobe = Primitive.Sphere(0.25f, 12, 6);
        var puffy = new Vector3(1f, 1f, 0.72f);
        var diamond = Turn(new(0, 0, 45));
        return ToyFitter.Fit("Heart", 0.6f,
        [
            Part(lobe, Magenta, new(-0.177f, 0.125f, 0), puffy),
            Part(lobe, Magenta, new(0.177f, 0.125f, 0), puffy),
            new MeshPart(Primitive.Box(new(0.5f, 0.5f, 0.28f)), new(0, -0.05f, 0), diamond, Vector3.One, Magenta),
        ],
        [
            ToyColliderPart.Box(new(0, -0.05f, 0), new(0.5f, 0.5f, 0.28f), diamond),
            ToyColliderPart.Capsule(new(0, 0.125f, 0), 0.2f, 0.8f, Turn(new(0, 0, 90))),
        ]);
    }
}
