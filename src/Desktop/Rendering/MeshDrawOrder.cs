using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// The order the mesh pass draws in: opaque meshes nearest the camera first, so the depth test turns away the
/// shading of whatever they cover (under a software renderer most of a frame's cost); see-through ones last, in
/// the order they are listed, so what shows through them is already drawn. Equal depths keep the listed order.
/// </summary>
internal sealed class MeshDrawOrder
{
    private DepthKey[] _keys = new DepthKey[64];
    private MeshRenderer[] _sorted = new MeshRenderer[64];
    private int _count;

    /// <summary>The renderers of <paramref name="renderers"/> with a mesh on a layer <paramref name="view"/> sees, in drawing order, until <see cref="Clear"/>.</summary>
    public ReadOnlySpan<MeshRenderer> Sort(in CameraView view, IReadOnlyList<MeshRenderer> renderers)
    {
        Clear();
        if (_keys.Length < renderers.Count)
        {
            _keys = new DepthKey[renderers.Count * 2];
            _sorted = new MeshRenderer[renderers.Count * 2];
        }
        var camera = view.Camera;
        var forward = view.Forward;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Mesh == null || !camera.SeesLayer(renderer.SceneObject.Layer)) continue;
            float depth = renderer.Material.Color.A < 1f ? float.PositiveInfinity : Vector3.Dot(renderer.Transform.Position, forward);
            _keys[_count] = new DepthKey(depth, i);
            _sorted[_count++] = renderer;
        }
        Array.Sort(_keys, _sorted, 0, _count);
        return _sorted.AsSpan(0, _count);
    }

    /// <summary>Lets go of the renderers of the last sort, so none is kept alive by it.</summary>
    public void Clear()
    {
        Array.Clear(_sorted, 0, _count);
        _count = 0;
    }

    private readonly record struct DepthKey(float Depth, int Index) : IComparable<DepthKey>
    {
        public int CompareTo(DepthKey other)
        {
            int byDepth = Depth.CompareTo(other.Depth);
            return byDepth != 0 ? byDepth : Index.CompareTo(other.Index);
        }
    }
}
