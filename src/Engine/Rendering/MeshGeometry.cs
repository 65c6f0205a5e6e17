using System.Numerics;

namespace ToyHeap.Engine;

/// <summary>
/// Triangles of a mesh with every part baked in: positions, normals and colours per vertex, three indices per
/// triangle. Each triangle (a, b, c) faces where <c>Vector3.Cross(b - a, c - a)</c> points (outwards).
/// </summary>
public sealed class MeshGeometry
{
    private readonly Vector3[] _positions;
    private readonly Vector3[] _normals;
    private readonly Color[] _colors;
    private readonly int[] _indices;

    internal MeshGeometry(Vector3[] positions, Vector3[] normals, Color[] colors, int[] indices)
    {
        _positions = positions;
        _normals = normals;
        _colors = colors;
        _indices = indices;
    }

    public ReadOnlySpan<Vector3> Positions => _positions;

    /// <summary>Unit normals, one per vertex.</summary>
    public ReadOnlySpan<Vector3> Normals => _normals;

    /// <summary>The colour of the part each vertex belongs to.</summary>
    public ReadOnlySpan<Color> Colors => _colors;

    /// <summary>Vertex indices, three per triangle.</summary>
    public ReadOnlySpan<int> Indices => _indices;

    public int VertexCount => _positions.Length;

    public int TriangleCount => _indices.Length / 3;
}
