using System.Numerics;
using Raylib_cs;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// Draws a mesh grown outwards by a width in screen pixels, in one flat colour: each vertex moves along its
/// smoothed normal as the normal appears on the screen, so the band keeps its width at any distance, and
/// further where faces meet at a sharp edge or tip (the normal's w), so the band keeps its width there too.
/// </summary>
internal sealed unsafe class OutlineShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexTangent;
        uniform mat4 mvp;
        uniform vec2 screenSize;
        uniform float width;
        void main()
        {
            vec4 clip = mvp * vec4(vertexPosition, 1.0);
            vec2 normalOnScreen = (mvp * vec4(vertexTangent.xyz, 0.0)).xy * screenSize;
            float length2 = dot(normalOnScreen, normalOnScreen);
            if (length2 > 1e-12)
                clip.xy += normalOnScreen * inversesqrt(length2) * width * vertexTangent.w * 2.0 / screenSize * clip.w;
            gl_Position = clip;
        }
        """;

    private const string FragmentSource = """
        #version 330
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = colDiffuse; }
        """;

    private readonly int _screenSize;
    private readonly int _width;
    private Material _material;

    public OutlineShader()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        _screenSize = Raylib.GetShaderLocation(shader, "screenSize");
        _width = Raylib.GetShaderLocation(shader, "width");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = default;
    }

    public Material Material => _material;

    public void SetScreenSize(Vector2 size) => Raylib.SetShaderValue(_material.Shader, _screenSize, size, ShaderUniformDataType.Vec2);

    /// <summary>Colour and width in pixels of the next draws; a width of 0 draws the mesh itself.</summary>
    public void Set(Engine.Color color, float width)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = color.ToRaylib();
        Raylib.SetShaderValue(_material.Shader, _width, width, ShaderUniformDataType.Float);
    }

    /// <summary>Frees the material and its shader.</summary>
    public void Dispose() => Raylib.UnloadMaterial(_material);
}
