using System.Numerics;
using Raylib_cs;
using EngineMesh = ToyHeap.Engine.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// The GPU copies of engine meshes, uploaded once per <see cref="EngineMesh.Id"/>: positions, normals, part
/// colours, and smoothed normals with their push (in the tangent slot) for the outline hull. Copies of meshes the
/// game no longer holds are unloaded by <see cref="ReleaseUnused"/>.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private readonly UploadCache<RlMesh> _meshes = new(Upload, Raylib.UnloadMesh);

    /// <summary>The uploaded copy of <paramref name="mesh"/>, uploading it on first use.</summary>
    public RlMesh Get(EngineMesh mesh) => _meshes.Get(mesh);

    /// <summary>Unloads the copies of meshes that have been collected.</summary>
    public void ReleaseUnused() => _meshes.ReleaseUnused();

    public void Dispose() => _meshes.Dispose();

    private static RlMesh Upload(EngineMesh mesh)
    {
        var geometry = mesh.Geometry;
        var smooth = SmoothNormals.Compute(geometry.Positions, geometry.Normals);
        // raylib's indices are 16-bit; a larger mesh is sent as a plain triangle list.
        bool indexed = geometry.VertexCount <= ushort.MaxValue;
        var indices = geometry.Indices;
        int count = indexed ? geometry.VertexCount : indices.Length;

        var result = new RlMesh(count, geometry.TriangleCount);
        result.AllocVertices();
        result.AllocNormals();
        result.AllocColors();
        result.AllocTangents();
        var vertices = result.VerticesAs<Vector3>();
        var normals = result.NormalsAs<Vector3>();
        var colors = result.ColorsAs<byte>();
        var tangents = result.TangentsAs<Vector4>();
        for (int i = 0; i < count; i++)
        {
            int source = indexed ? i : indices[i];
            vertices[i] = geometry.Positions[source];
            normals[i] = geometry.Normals[source];
            tangents[i] = smooth[source];
            var (r, g, b, a) = geometry.Colors[source].ToBytes();
            colors[i * 4] = r;
            colors[i * 4 + 1] = g;
            colors[i * 4 + 2] = b;
            colors[i * 4 + 3] = a;
        }
        if (indexed)
        {
            result.AllocIndices();
            var target = result.IndicesAs<ushort>();
            for (int i = 0; i < indices.Length; i++) target[i] = (ushort)indices[i];
        }
        Raylib.UploadMesh(ref result, false);
        return result;
    }
}
