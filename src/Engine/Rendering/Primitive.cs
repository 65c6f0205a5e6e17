using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>
/// The shape of one mesh part, in the part's own space. Which dimensions count depends on the shape:
/// boxes use <see cref="Size"/>; spheres <see cref="Radius"/>; cylinders, capsules and cones
/// <see cref="Radius"/> and <see cref="Height"/> (the capsule's whole height, caps included); tori
/// <see cref="Radius"/> (centre of the tube) and <see cref="TubeRadius"/>; planes and quads the x and y of <see cref="Size"/>.
/// </summary>
public readonly record struct Primitive
{
    /// <summary>Which solid this is.</summary>
    public PrimitiveShape Shape { get; init; }

    /// <summary>Box extents, or plane and quad width (x) and depth or height (y).</summary>
    public Vector3 Size { get; init; }

    public float Radius { get; init; }

    public float Height { get; init; }

    public float TubeRadius { get; init; }

    /// <summary>Divisions around the round axis (sphere, cylinder, capsule, cone, torus ring).</summary>
    public int Segments { get; init; }

    /// <summary>Divisions from pole to pole (sphere, capsule) or around the tube (torus).</summary>
    public int Rings { get; init; }

    public static Primitive Box(Vector3 size) => new() { Shape = PrimitiveShape.Box, Size = size };

    public static Primitive Sphere(float radius, int segments = 16, int rings = 8) =>
        new() { Shape = PrimitiveShape.Sphere, Radius = radius, Segments = Math.Max(3, segments), Rings = Math.Max(2, rings) };

    public static Primitive Cylinder(float radius, float height, int segments = 16) =>
        new() { Shape = PrimitiveShape.Cylinder, Radius = radius, Height = height, Segments = Math.Max(3, segments) };

    /// <summary>A capsule of <paramref name="height"/> from end to end; never shorter than its two caps.</summary>
    public static Primitive Capsule(float radius, float height, int segments = 16, int rings = 8) =>
        new()
        {
            Shape = PrimitiveShape.Capsule, Radius = radius, Height = Math.Max(height, 2f * radius),
            Segments = Math.Max(3, segments), Rings = Math.Max(2, rings + rings % 2),
        };

    public static Primitive Cone(float radius, float height, int segments = 16) =>
        new() { Shape = PrimitiveShape.Cone, Radius = radius, Height = height, Segments = Math.Max(3, segments) };

    public static Primitive Torus(float radius, float tubeRadius, int segments = 16, int rings = 8) =>
        new() { Shape = PrimitiveShape.Torus, Radius = radius, TubeRadius = tubeRadius, Segments = Math.Max(3, segments), Rings = Math.Max(3, rings) };

    /// <summary>A ground rectangle <paramref name="width"/> along x and <paramref name="depth"/> along z.</summary>
    public static Primitive Plane(float width, float depth) => new() { Shape = PrimitiveShape.Plane, Size = new Vector3(width, depth, 0f) };

    /// <summary>A rectangle facing the default camera, <paramref name="width"/> along x and <paramref name="height"/> along y.</summary>
    public static Primitive Quad(float width, float height) => new() { Shape = PrimitiveShape.Quad, Size = new Vector3(width, height, 0f) };
}
