using ToyHeap.Engine;

namespace ToyHeap.Game.Content.Toys;

/// <summary>
/// Makes a toy from parts authored in any convenient size: centres its bounds on the origin and scales it
/// uniformly so its largest side is one unit, colliders included, so every kind fits the same box.
/// </summary>
internal static class ToyFitter
{
    public const float Extent = 1f;

    public static ToyShape Fit(string name, float mass, ReadOnlySpan<MeshPart> parts, ReadOnlySpan<ToyColliderPart> colliders)
    {
        var authored = new Mesh(name, parts);
        var size = authored.BoundsSize;
        float scale = Extent / MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        var offset = -authored.BoundsCenter;

        var fitted = new MeshPart[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            fitted[i] = parts[i] with { Position = (parts[i].Position + offset) * scale, Scale = parts[i].Scale * scale };
        var fittedColliders = new ToyColliderPart[colliders.Length];
        for (int i = 0; i < colliders.Length; i++) fittedColliders[i] = colliders[i].MovedAndScaled(offset, scale);

        return new ToyShape(name, new Mesh(name, fitted), fittedColliders, mass);
    }
}
