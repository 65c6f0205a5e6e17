/*
 * Holds one raylib material whose shader does nothing but place vertices, so meshes drawn with it
 * fill the depth buffer; the constructor needs an open window's GL context.
 */
using Raylib_cs;

namespace ToyHeap.Desktop.Rendering;

/// <summary>Writes depth only: the shadow map's casters.</summary>
internal sealed unsafe class DepthShader : IDisposable
{
    /// <summary>
    /// raylib finds vertexPosition and mvp by these names, so no locations are set here.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string FragmentSource = """
        #version 330
        void main() { }
        """;

    private Material _material;

    public DepthShader()
    {
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        // With texture id 0, raylib's mesh drawing binds no albedo map, which this shader would
        // not sample.
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = default;
    }

    public Material Material => _material;

    /// <summary>
    /// Unloading the material also unloads its non-default shader and frees the maps that copies of
    /// the struct share.
    /// </summary>
    public void Dispose() => Raylib.UnloadMaterial(_material);
}
