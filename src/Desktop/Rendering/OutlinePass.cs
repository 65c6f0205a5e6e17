using System.Numerics;
using Raylib_cs;
using ToyHeap.Engine;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// Outlines: for each outline, the silhouette of its object's meshes is marked in the stencil buffer, then the
/// meshes grown by the width in pixels are drawn where the mark is not: a band around the silhouette. The
/// band is depth-tested by mode: always shown, only where it is in front, or only where something covers it.
/// </summary>
internal sealed class OutlinePass(MeshCache meshes, OutlineShader shader)
{
    private readonly List<MeshRenderer> _renderers = new();
    private int _mark;

    public void Draw(in CameraView view, IReadOnlyList<Outline> outlines, Vector2 screen)
    {
        if (outlines.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        shader.SetScreenSize(screen);
        bool stencil = NativeGl.Available;
        if (stencil)
        {
            NativeGl.StencilMask(0xFF);
            NativeGl.Clear(NativeGl.StencilBufferBit);
            NativeGl.SetStencilTest(true);
            _mark = 0;
        }
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();

        for (int i = 0; i < outlines.Count; i++)
        {
            var outline = outlines[i];
            if (outline.Width <= 0f || outline.Color.A <= 0f) continue;
            Collect(outline, view.Camera);
            if (_renderers.Count == 0) continue;
            if (stencil) MarkSilhouette();
            DrawBand(outline, stencil);
        }

        if (stencil)
        {
            NativeGl.SetStencilTest(false);
            NativeGl.DepthFunc(NativeGl.LessOrEqual);
        }
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        _renderers.Clear();
    }

    private void Collect(Outline outline, Camera camera)
    {
        _renderers.Clear();
        outline.SceneObject.GetComponentsInChildren(_renderers);
        for (int i = _renderers.Count - 1; i >= 0; i--)
        {
            var renderer = _renderers[i];
            if (!renderer.IsActiveAndEnabled || renderer.Mesh == null || !camera.SeesLayer(renderer.SceneObject.Layer))
                _renderers.RemoveAt(i);
        }
    }

    private void MarkSilhouette()
    {
        if (++_mark > 255)
        {
            NativeGl.Clear(NativeGl.StencilBufferBit);
            _mark = 1;
        }
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.DisableDepthTest();
        NativeGl.StencilFunc(NativeGl.Always, _mark, 0xFF);
        NativeGl.StencilOp(NativeGl.Keep, NativeGl.Keep, NativeGl.Replace);
        shader.Set(Engine.Color.White, 0f);
        DrawMeshes();
        Rlgl.ColorMask(true, true, true, true);
    }

    private void DrawBand(Outline outline, bool stencil)
    {
        if (stencil)
        {
            NativeGl.StencilFunc(NativeGl.NotEqual, _mark, 0xFF);
            NativeGl.StencilOp(NativeGl.Keep, NativeGl.Keep, NativeGl.Keep);
            switch (outline.Mode)
            {
                case OutlineMode.All:
                    Rlgl.DisableDepthTest();
                    break;
                case OutlineMode.HiddenOnly:
                    Rlgl.EnableDepthTest();
                    NativeGl.DepthFunc(NativeGl.Greater);
                    break;
                default:
                    Rlgl.EnableDepthTest();
                    NativeGl.DepthFunc(NativeGl.LessOrEqual);
                    break;
            }
        }
        else
        {
            // Without a stencil only depth keeps the band off the object: it shows where it is in front.
            Rlgl.EnableDepthTest();
        }
        shader.Set(outline.Color, outline.Width);
        DrawMeshes();
    }

    private void DrawMeshes()
    {
        var material = shader.Material;
        for (int i = 0; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            Raylib.DrawMesh(meshes.Get(renderer.Mesh!), material, Matrix4x4.Transpose(renderer.Transform.LocalToWorld));
        }
    }
}
