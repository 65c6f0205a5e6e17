using System.Numerics;
using Raylib_cs;
using ToyHeap.Engine;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// Outlines: for each outline, the silhouette of its object's meshes is marked in the stencil buffer, then the
/// meshes grown by the width are drawn where the mark is not: a solid band around the silhouette over two
/// fainter, wider ones, a soft glow. The width grows with the object's size on the screen, so a big toy's
/// outline reads as well as a small one's. The bands are depth-tested by mode: always shown, only where they
/// are in front, or only where something covers them.
/// </summary>
internal sealed class OutlinePass(MeshCache meshes, OutlineShader shader)
{
    // The outline's width is meant for an object this many pixels across; larger ones get a wider band.
    private const float ReferenceDiameter = 70f;
    private const float MostWidening = 2.2f;

    // Widths (shares of the band's) and opacities of the glow's layers, drawn widest first, the solid band last.
    private static readonly (float Width, float Alpha)[] Layers = [(2.4f, 0.18f), (1.7f, 0.32f), (1f, 1f)];

    private readonly List<MeshRenderer> _renderers = new();
    private int _mark;

    public void Draw(in CameraView view, IReadOnlyList<Outline> outlines, Vector2 screen)
    {
        if (outlines.Count == 0) return;
        bool stencil = Begin(screen);
        for (int i = 0; i < outlines.Count; i++)
        {
            var outline = outlines[i];
            if (outline.Width <= 0f || outline.Color.A <= 0f) continue;
            Collect(outline, view.Camera);
            DrawCollected(view, outline.Color, outline.Width, outline.Mode, screen, stencil);
        }
        End(stencil);
    }

    /// <summary>One outline round <paramref name="renderers"/>, whether or not they are in a scene.</summary>
    public void Draw(in CameraView view, IReadOnlyList<MeshRenderer> renderers, Engine.Color color, float width, OutlineMode mode, Vector2 screen)
    {
        bool stencil = Begin(screen);
        _renderers.AddRange(renderers);
        DrawCollected(view, color, width, mode, screen, stencil);
        End(stencil);
    }

    private bool Begin(Vector2 screen)
    {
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
        return stencil;
    }

    private void DrawCollected(in CameraView view, Engine.Color color, float width, OutlineMode mode, Vector2 screen, bool stencil)
    {
        if (_renderers.Count == 0) return;
        if (stencil) MarkSilhouette();
        float widening = Math.Clamp(OnScreenSize.Diameter(_renderers, view, screen.Y) / ReferenceDiameter, 1f, MostWidening);
        DrawBand(color, width * widening, mode, stencil);
    }

    private void End(bool stencil)
    {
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

    private void DrawBand(Engine.Color color, float width, OutlineMode mode, bool stencil)
    {
        if (stencil)
        {
            NativeGl.StencilFunc(NativeGl.NotEqual, _mark, 0xFF);
            NativeGl.StencilOp(NativeGl.Keep, NativeGl.Keep, NativeGl.Keep);
            switch (mode)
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
        // Without a stencil the glow would cover the object itself.
        for (int i = stencil ? 0 : Layers.Length - 1; i < Layers.Length; i++)
        {
            var (share, alpha) = Layers[i];
            shader.Set(color.WithAlpha(color.A * alpha), width * share);
            DrawMeshes();
        }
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
