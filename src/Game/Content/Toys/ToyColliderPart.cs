using System.Numerics;

namespace ToyHeap.Game.Content.Toys;

/// <summary>
/// One solid of a toy's compound collider, in the toy's local space. A box uses <see cref="Size"/> (full extents);
/// a sphere <see cref="Radius"/>; a capsule <see cref="Radius"/> and <see cref="Height"/> (end to end, caps included)
/// along its local y, which <see cref="Rotation"/> turns.
/// </summary>
public sealed record ToyColliderPart(ToyColliderKind Kind, Vector3 Center, Quaternion Rotation, Vector3 Size, float Radius, float Height)
{
    public static ToyColliderPart Sphere(Vector3 center, float radius) =>
        new(ToyColliderKind.Sphere, center, Quaternion.Identity, Vector3.Zero, radius, 0f);

    public static ToyColliderPart Box(Vector3 center, Vector3 size) => Box(center, size, Quaternion.Identity);

    public static ToyColliderPart Box(Vector3 center, Vector3 size, Quaternion rotation) =>
        new(ToyColliderKind.Box, center, rotation, size, 0f, 0f);

    /// <summary>A capsule along y, turned by <paramref name="rotation"/>; never shorter than its two caps.</summary>
    public static ToyColliderPart Capsule(Vector3 center, float radius, float height, Quaternion rotation) =>
        new(ToyColliderKind.Capsule, center, rotation, Vector3.Zero, radius, MathF.Max(height, 2f * radius));

    /// <summary>This part moved by <paramref name="offset"/>, then scaled by <paramref name="scale"/> about the origin.</summary>
    internal ToyColliderPart MovedAndScaled(Vector3 offset, float scale) => this with
    {
        Center = (Center + offset) * scale,
        Size = Size * scale,
        Radius = Radius * scale,
        Height = Height * scale,
    };
}
