using System.Numerics;
using Raylib_cs;
using ToyHeap.Engine;

namespace ToyHeap.Desktop.Rendering;

/// <summary>Draws the mesh renderers a camera sees with the lit shader, each mesh uploaded once.</summary>
internal sealed class MeshPass(MeshCache meshes, LitShader shader)
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    public void Draw(in CameraView view, IReadOnlyList<MeshRenderer> renderers)
    {
        if (renderers.Count == 0) return;
        shader.SetView(view);
        var camera = view.Camera;
        // The view's mirror turns outward faces clockwise; a mirroring object transform turns them back.
        int cull = CullFront;
        Rlgl.SetCullFace(cull);
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Mesh is not { } mesh || !camera.SeesLayer(renderer.SceneObject.Layer)) continue;
            var toWorld = renderer.Transform.LocalToWorld;
            int wanted = toWorld.GetDeterminant() < 0f ? CullBack : CullFront;
            if (wanted != cull) Rlgl.SetCullFace(cull = wanted);
            shader.SetSurface(renderer.Material);
            Raylib.DrawMesh(meshes.Get(mesh), shader.Material, Matrix4x4.Transpose(toWorld));
        }
        Rlgl.SetCullFace(CullBack);
    }
}
