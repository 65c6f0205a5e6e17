/*
 * Draws a fixed set of meshes through direct raylib calls. The constructor sets the light and view
 * uniforms once, then fills parallel mesh and transform arrays that DrawScene walks by index on
 * each call. DrawFrame puts DrawScene between raylib's begin and end of a window frame. The window
 * must be open before construction, since the shader needs its graphics context.
 */
using System.Numerics;
using Raylib_cs;
using ToyHeap.Desktop.Rendering;
using EngineMesh = ToyHeap.Engine.Mesh;

namespace ToyHeap.Bench;

/// <summary>
/// The yardstick: a hand-written raylib frame drawing the same uploaded meshes with the same shader, through
/// raylib's own camera and the mirror of DESIGN.md, with nothing of the engine in between.
/// </summary>
internal sealed unsafe class PlainRaylibLoop : IDisposable
{
    private readonly Raylib_cs.Mesh[] _meshes;
    private readonly Matrix4x4[] _transforms;
    private readonly Material[] _materials;
    private readonly LitShader _shader;
    private Camera3D _camera;

    public PlainRaylibLoop(MeshCache cache, EngineMesh[] shapes)
    {
        _shader = new LitShader();
        var toLight = Vector3.Normalize(new Vector3(-0.55f, 0.75f, -0.6f));
        SetVector(_shader.Shader, "toLight", toLight);
        SetVector(_shader.Shader, "toViewer", -Vector3.UnitZ);
        SetVector(_shader.Shader, "upAxis", Vector3.UnitY);
        int surface = Raylib.GetShaderLocation(_shader.Shader, "surface");
        Raylib.SetShaderValue(_shader.Shader, surface, new Vector4(0.3f, 0f, 1f, 0f), ShaderUniformDataType.Vec4);

        _meshes = new Raylib_cs.Mesh[BenchMeshes.Count];
        _transforms = new Matrix4x4[BenchMeshes.Count];
        for (int i = 0; i < BenchMeshes.Count; i++)
        {
            // Shapes repeat in turn: with three of them, indexes 0 to 4 take shapes 0, 1, 2, 0, 1.
            _meshes[i] = cache.Get(shapes[i % shapes.Length]);
            // System.Numerics keeps translation in the last row, while raylib reads it from the
            // last column.
            _transforms[i] = Matrix4x4.Transpose(BenchMeshes.Placement(i));
        }
        _materials = [_shader.Material];
        _camera = new Camera3D(new Vector3(0f, 0f, -20f), Vector3.Zero, Vector3.UnitY, 11f, CameraProjection.Orthographic);
    }

    public void DrawFrame()
    {
        Raylib.BeginDrawing();
        DrawScene();
        Raylib.EndDrawing();
    }

    /// <summary>The frame's drawing, into whatever target is bound.</summary>
    public void DrawScene()
    {
        Raylib.ClearBackground(new Raylib_cs.Color(207, 232, 255, 255));
        Raylib.BeginMode3D(_camera);
        Rlgl.PushMatrix();
        // Looking along +z with y up, the camera has +x on its left; negating x puts it on the
        // right.
        Rlgl.Scalef(-1f, 1f, 1f);
        // Negating x reverses the triangles' winding, so front faces (0) are culled here and back
        // faces (1) again afterwards.
        Rlgl.SetCullFace(0);
        var material = _materials[0];
        for (int i = 0; i < _meshes.Length; i++) Raylib.DrawMesh(_meshes[i], material, _transforms[i]);
        Rlgl.SetCullFace(1);
        Rlgl.PopMatrix();
        Raylib.EndMode3D();
    }

    public void Dispose() => _shader.Dispose();

    private static void SetVector(Shader shader, string name, Vector3 value) =>
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec3);
}
