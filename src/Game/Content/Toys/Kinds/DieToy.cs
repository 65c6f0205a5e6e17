using System.Numerics;
using ToyHeap.Engine;
using static ToyHeap.Game.Content.Toys.ToyColors;
using static ToyHeap.Game.Content.Toys.ToyParts;

namespace ToyHeap.Game.Content.Toys;

/// <summary>A die: a sky-blue cube with chamfered edges and white pips, opposite faces adding up to seven.</summary>
internal static class DieToy
{
    private const float Half = 0.45f;
    private const float Spread = 0.22f;
    private const float PipRadius = 0.075f;
    private const float PipDepth = 0.03f;
    private const float PipRise = 0.003f;

    public static ToyShape Create()
    {
        var parts = new List<MeshPart>
        {
            // Three crossed boxes bevel the edges, deep enough that the spinning die stays inside its box.
            Part(Primitive.Box(new(0.9f, 0.68f, 0.68f)), Sky, Vector3.Zero),
            Part(Primitive.Box(new(0.68f, 0.9f, 0.68f)), Sky, Vector3.Zero),
            Part(Primitive.Box(new(0.68f, 0.68f, 0.9f)), Sky, Vector3.Zero),
        };
        AddFace(parts, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 1);
        AddFace(parts, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 6);
        AddFace(parts, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, 2);
        AddFace(parts, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, 5);
        AddFace(parts, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, 3);
        AddFace(parts, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, 4);
        return ToyFitter.Fit("Die", 1.2f, [.. parts], [ToyColliderPart.Box(Vector3.Zero, new(0.9f, 0.9f, 0.9f))]);
    }

    private static void AddFace(List<MeshPart> parts, Vector3 normal, Vector3 u, Vector3 v, int pips)
    {
        // Flat round pips set into the face: a cone pointing into the die, its base a hair above the face so it
        // never flickers into it. A cone of twelve sides keeps the die within its triangle budget.
        var pip = Primitive.Cone(PipRadius, PipDepth, 12);
        var centre = normal * (Half + PipRise - PipDepth * 0.5f);
        foreach (var (a, b) in Layout(pips))
            parts.Add(Facing(pip, White, centre + (u * a + v * b) * Spread, -normal, Vector3.One));
    }

    private static (int, int)[] Layout(int pips) => pips switch
    {
        1 => [(0, 0)],
        2 => [(-1, -1), (1, 1)],
        3 => [(-1, -1), (0, 0), (1, 1)],
        4 => [(-1, -1), (-1, 1), (1, -1), (1, 1)],
        5 => [(-1, -1), (-1, 1), (0, 0), (1, -1), (1, 1)],
        _ => [(-1, -1), (-1, 0), (-1, 1), (1, -1), (1, 0), (1, 1)],
    };
}
