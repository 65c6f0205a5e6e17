using System.Numerics;
using Raylib_cs;
using ToyHeap.Engine;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// Draws the depth of every shadow-casting mesh a camera sees into the <see cref="ShadowMap"/>, from the key light,
/// over the <see cref="ShadowVolume"/>; the mesh pass then reads it. A pile at rest keeps its map, whatever other
/// cameras show: it is drawn again only when a caster came, went or moved, or the view changed.
/// </summary>
internal sealed class ShadowPass(MeshCache meshes, ShadowMap map, DepthShader shader)
{
    // A caster that moved less than this (world units, or a share of its axes) leaves the map as it is.
    private const float StillTolerance = 1e-3f;
    private const int CullFront = 0;
    private const int CullBack = 1;

    private MeshRenderer[] _drawn = new MeshRenderer[64];
    private Matrix4x4[] _drawnPoses = new Matrix4x4[64];
    private int _drawnCount = -1;
    private Matrix4x4 _drawnLight;
    private Camera? _drawnFor;
    private ShadowView? _view;

    /// <summary>The map's view after a draw (or a kept map) that had casters; none otherwise.</summary>
    public ShadowView? Draw(in CameraView view, IReadOnlyList<MeshRenderer> renderers)
    {
        if (!map.Ready) return null;
        var (lightView, projection) = ShadowVolume.For(view, view.Light.ToKey);
        var worldToLight = lightView * projection;
        var camera = view.Camera;
        if (camera == _drawnFor && worldToLight == _drawnLight && CastersStill(camera, renderers)) return _view;
        // A camera that shows no caster leaves the map to the one it was drawn for.
        if (!SeesCaster(camera, renderers))
        {
            if (camera == _drawnFor) Forget();
            return null;
        }

        _drawnFor = camera;
        _drawnLight = worldToLight;
        int before = Math.Max(_drawnCount, 0);
        _drawnCount = 0;
        var material = shader.Material;
        int cull = CullFront;
        map.Begin(lightView, projection);
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!Casts(renderer, camera)) continue;
            var pose = renderer.Transform.LocalToWorld;
            // The map keeps the faces turned away from the light; a mirroring transform turns them the other way.
            int wanted = pose.GetDeterminant() < 0f ? CullBack : CullFront;
            if (wanted != cull) Rlgl.SetCullFace(cull = wanted);
            Remember(renderer, pose);
            Raylib.DrawMesh(meshes.Get(renderer.Mesh!), material, Matrix4x4.Transpose(pose));
        }
        // Nothing kept alive by an old map's list.
        if (before > _drawnCount) Array.Clear(_drawn, _drawnCount, before - _drawnCount);
        map.End();
        return _view = ShadowView.Of(lightView, projection, map.Size);
    }

    // Its casters are gone: nothing kept, nothing kept alive.
    private void Forget()
    {
        Array.Clear(_drawn, 0, Math.Max(_drawnCount, 0));
        _drawnCount = -1;
        _drawnFor = null;
        _view = null;
    }

    private bool SeesCaster(Camera camera, IReadOnlyList<MeshRenderer> renderers)
    {
        for (int i = 0; i < renderers.Count; i++)
            if (Casts(renderers[i], camera)) return true;
        return false;
    }

    private void Remember(MeshRenderer renderer, in Matrix4x4 pose)
    {
        if (_drawnCount == _drawn.Length)
        {
            Array.Resize(ref _drawn, _drawn.Length * 2);
            Array.Resize(ref _drawnPoses, _drawnPoses.Length * 2);
        }
        _drawn[_drawnCount] = renderer;
        _drawnPoses[_drawnCount++] = pose;
    }

    // The same casters in the same order, each where it was drawn.
    private bool CastersStill(Camera camera, IReadOnlyList<MeshRenderer> renderers)
    {
        int seen = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!Casts(renderer, camera)) continue;
            if (seen >= _drawnCount || _drawn[seen] != renderer || !Near(_drawnPoses[seen], renderer.Transform.LocalToWorld)) return false;
            seen++;
        }
        return seen == _drawnCount;
    }

    private static bool Near(in Matrix4x4 a, in Matrix4x4 b)
    {
        var d = a - b;
        return MathF.Abs(d.M11) < StillTolerance && MathF.Abs(d.M12) < StillTolerance && MathF.Abs(d.M13) < StillTolerance
               && MathF.Abs(d.M21) < StillTolerance && MathF.Abs(d.M22) < StillTolerance && MathF.Abs(d.M23) < StillTolerance
               && MathF.Abs(d.M31) < StillTolerance && MathF.Abs(d.M32) < StillTolerance && MathF.Abs(d.M33) < StillTolerance
               && MathF.Abs(d.M41) < StillTolerance && MathF.Abs(d.M42) < StillTolerance && MathF.Abs(d.M43) < StillTolerance;
    }

    /// <summary>True when <paramref name="renderer"/> draws into the map for <paramref name="camera"/>: see-through meshes cast none.</summary>
    public static bool Casts(MeshRenderer renderer, Camera camera) =>
        renderer.CastsShadows && renderer.Mesh != null && renderer.Material.Color.A >= 1f && camera.SeesLayer(renderer.SceneObject.Layer);
}
