using System.Numerics;
using Raylib_cs;
using ToyHeap.Engine;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// Draws the mesh renderers a camera sees with the lit shader, in <see cref="MeshDrawOrder"/>, each mesh uploaded
/// once, shadowed by the shadow map when one was drawn for this camera.
/// </summary>
internal sealed class MeshPass(MeshCache meshes, LitShader shader, ShadowMap shadowMap)
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly MeshDrawOrder _order = new();

    public void Draw(in CameraView view, IReadOnlyList<MeshRenderer> renderers, ShadowView? shadow)
    {
        if (renderers.Count == 0) return;
        shader.SetLight(view.Light);
        shader.SetShadow(shadow);
        if (shadow != null) shadowMap.Bind(true);
        // The view's mirror turns outward faces clockwise; a mirroring object transform turns them back.
        int cull = CullFront;
        Rlgl.SetCullFace(cull);
        foreach (var renderer in _order.Sort(view, renderers))
        {
            var toWorld = renderer.Transform.LocalToWorld;
            int wanted = toWorld.GetDeterminant() < 0f ? CullBack : CullFront;
            if (wanted != cull) Rlgl.SetCullFace(cull = wanted);
            shader.SetSurface(renderer.Material);
            Raylib.DrawMesh(meshes.Get(renderer.Mesh!), shader.Material, Matrix4x4.Transpose(toWorld));
        }
        _order.Clear();
        Rlgl.SetCullFace(CullBack);
        if (shadow != null) shadowMap.Bind(false);
    }
}
