using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>Ray casts and settings of the running host's <see cref="PhysicsSystem"/>.</summary>
public static class Physics
{
    /// <summary>A layer mask with every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>Acceleration of every body that uses gravity; along +z by default.</summary>
    public static Vector3 Gravity
    {
        get => PhysicsSystem.Current.Gravity;
        set => PhysicsSystem.Current.Gravity = value;
    }

    /// <summary>The nearest enabled collider on a layer of <paramref name="layerMask"/> along the ray, within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit) =>
        PhysicsSystem.Current.Raycast(origin, direction, maxDistance, layerMask, out hit);

    /// <summary>The nearest enabled collider on any layer along the ray, without a length limit.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit) =>
        PhysicsSystem.Current.Raycast(origin, direction, float.PositiveInfinity, AllLayers, out hit);

    /// <summary>The mask holding just <paramref name="layer"/> (0..31).</summary>
    public static int LayerMaskOf(int layer) =>
        (uint)layer <= 31 ? 1 << layer : throw new ArgumentOutOfRangeException(nameof(layer), "Layers are 0..31.");
}
