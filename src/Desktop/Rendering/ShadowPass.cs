using System.Numerics;
using Raylib_cs;
using ToyHeap.Engine;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// Draws the depth of every shadow-casting mesh a camera sees into the <see cref="ShadowMap"/>, from the key light,
/// over the <see cref="ShadowVolume"/>; the mesh pass then reads it.
/// </summary>
internal sealed class ShadowPass(MeshCache meshes, ShadowMap map, DepthShader shader)
{
    /// <summary>The map's view after a draw that had casters; none otherwise.</summary>
    public ShadowView? Draw(in CameraView view, IReadOnlyList<MeshRenderer> renderers)
    {
        if (!map.Ready) return null;
        var (lightView, projection) = ShadowVolume.For(view, KeyLight.For(view).ToKey);
        var material = shader.Material;
        var camera = view.Camera;
        bool drawing = false;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!Casts(renderer, camera)) continue;
            // Begun at the first caster, so a frame with none costs no pass.
            if (!drawing) map.Begin(lightView, projection);
            drawing = true;
            Raylib.DrawMesh(meshes.Get(renderer.Mesh!), material, Matrix4x4.Transpose(renderer.Transform.LocalToWorld));
        }
        if (!drawing) return null;
        map.End();

        float mapWidthInWorld = 2f / projection.M11;
        return new ShadowView(lightView * projection, 1f / map.Size, mapWidthInWorld / map.Size);
    }

    private static bool Casts(MeshRenderer renderer, Camera camera) =>
        renderer.CastsShadows && renderer.Mesh != null && renderer.Material.Color.A >= 1f && camera.SeesLayer(renderer.SceneObject.Layer);
}
