/*
 * Builds the car from boxes and cylinders around the origin, then hands the mesh parts and two
 * hand-written collider boxes to ToyFitter.Fit, so a resized body or cabin needs its collider
 * changed too.
 */
using System.Numerics;
using ToyHeap.Engine;
using static ToyHeap.Game.Content.Toys.ToyColors;
using static ToyHeap.Game.Content.Toys.ToyParts;

namespace ToyHeap.Game.Content.Toys;

/// <summary>A toy car in profile, nose to the left: a blue body and cabin, pale windows, black wheels with hubcaps.</summary>
internal static class CarToy
{
    public static ToyShape Create()
    {
        // The window boxes run right through the cabin and stand 0.005 proud of it (0.43 against
        // 0.42 deep), so one box makes a pane on both sides; at equal sizes the surfaces would
        // coincide and flicker.
        var parts = new List<MeshPart>
        {
            Part(Primitive.Box(new(0.9f, 0.24f, 0.46f)), Blue, new(0, -0.08f, 0)),
            Part(Primitive.Box(new(0.48f, 0.22f, 0.42f)), Blue, new(0.04f, 0.15f, 0)),
            Part(Primitive.Box(new(0.17f, 0.13f, 0.43f)), Cyan, new(-0.08f, 0.16f, 0)),
            Part(Primitive.Box(new(0.17f, 0.13f, 0.43f)), Cyan, new(0.16f, 0.16f, 0)),
            Part(Primitive.Box(new(0.49f, 0.13f, 0.34f)), Cyan, new(0.04f, 0.16f, 0)),
            Part(Primitive.Box(new(0.02f, 0.06f, 0.1f)), Yellow, new(-0.45f, -0.05f, -0.15f)),
            Part(Primitive.Box(new(0.02f, 0.06f, 0.1f)), Yellow, new(-0.45f, -0.05f, 0.15f)),
            Part(Primitive.Box(new(0.02f, 0.06f, 0.1f)), Red, new(0.45f, -0.05f, -0.15f)),
            Part(Primitive.Box(new(0.02f, 0.06f, 0.1f)), Red, new(0.45f, -0.05f, 0.15f)),
        };
        var wheel = Primitive.Cylinder(0.13f, 0.09f, 10);
        // Longer than the wheel by 0.01, so the hubcap shows 0.005 beyond each flat side.
        var hub = Primitive.Cylinder(0.06f, 0.1f, 6);
        foreach (float x in (ReadOnlySpan<float>)[-0.27f, 0.27f])
        foreach (float z in (ReadOnlySpan<float>)[-0.2f, 0.2f])
        {
            parts.Add(Facing(wheel, Ink, new(x, -0.2f, z), Vector3.UnitZ, Vector3.One));
            parts.Add(Facing(hub, Silver, new(x, -0.2f, z), Vector3.UnitZ, Vector3.One));
        }
        // The lower box is 0.5 deep to take in the hubs, which reach z = 0.25.
        return ToyFitter.Fit("Car", 1f, [.. parts],
        [
            ToyColliderPart.Box(new(0, -0.14f, 0), new(0.9f, 0.36f, 0.5f)),
            ToyColliderPart.Box(new(0.04f, 0.15f, 0), new(0.48f, 0.22f, 0.42f)),
        ]);
    }
}
