using System.Collections.Immutable;
using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>
/// An immutable description of a solid: one or more coloured primitives placed in the mesh's space, with their
/// triangles built once. Many renderers may share one mesh; a backend uploads each mesh once (keyed by <see cref="Id"/>).
/// </summary>
public sealed class Mesh
{
    private static int _lastId;

    /// <summary>A mesh made of <paramref name="parts"/>, drawn in the order given.</summary>
    public Mesh(string name, params ReadOnlySpan<MeshPart> parts)
    {
        if (parts.IsEmpty) throw new ArgumentException("A mesh needs at least one part.", nameof(parts));
        Name = name;
        Id = Interlocked.Increment(ref _lastId);
        Parts = [.. parts];
        Geometry = MeshTessellator.Build(Parts);
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var position in Geometry.Positions)
        {
            min = Vector3.Min(min, position);
            max = Vector3.Max(max, position);
        }
        BoundsMin = min;
        BoundsMax = max;
    }

    /// <summary>A mesh of one primitive at the origin.</summary>
    public static Mesh FromPrimitive(string name, Primitive primitive, Color color) => new(name, new MeshPart(primitive, color));

    public string Name { get; }

    /// <summary>A number unique to this mesh in the process.</summary>
    public int Id { get; }

    /// <summary>The primitives, in drawing order.</summary>
    public ImmutableArray<MeshPart> Parts { get; }

    /// <summary>The triangles of all parts, in the mesh's space.</summary>
    public MeshGeometry Geometry { get; }

    /// <summary>Lowest corner of the axis-aligned box around the triangles, in the mesh's space.</summary>
    public Vector3 BoundsMin { get; }

    /// <summary>Highest corner of the axis-aligned box around the triangles, in the mesh's space.</summary>
    public Vector3 BoundsMax { get; }

    public Vector3 BoundsSize => BoundsMax - BoundsMin;

    public Vector3 BoundsCenter => (BoundsMin + BoundsMax) * 0.5f;

    /// <summary>Corner <paramref name="index"/> (0 to 7) of the bounds: bits 0, 1 and 2 pick the highest x, y and z.</summary>
    public Vector3 BoundsCorner(int index) => new(
        (index & 1) == 0 ? BoundsMin.X : BoundsMax.X,
        (index & 2) == 0 ? BoundsMin.Y : BoundsMax.Y,
        (index & 4) == 0 ? BoundsMin.Z : BoundsMax.Z);

    /// <inheritdoc />
    public override string ToString() => Name;
}
