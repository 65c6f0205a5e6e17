using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>Small checks shared by the collider shapes.</summary>
internal static class PhysicsShapes
{
    private const float MinExtent = 1e-5f;

    /// <summary>True when every extent is large enough to give the shape a volume.</summary>
    public static bool HasVolume(Vector3 extents) => extents.X > MinExtent && extents.Y > MinExtent && extents.Z > MinExtent;

    /// <summary>True when the value is large enough to give a shape a volume.</summary>
    public static bool HasVolume(float extent) => extent > MinExtent;

    /// <summary>True when the three scales are equal within a small relative tolerance.</summary>
    public static bool IsUniform(Vector3 scale)
    {
        float max = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        float min = MathF.Min(scale.X, MathF.Min(scale.Y, scale.Z));
        return max - min <= max * 1e-4f;
    }
}
