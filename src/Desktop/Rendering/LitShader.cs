using System.Numerics;
using Raylib_cs;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// The toy look: per-vertex part colours tinted by the material, one soft directional light from the viewer's
/// upper left, a sky-and-ground ambient so no side goes black, a small highlight and an optional rim.
/// Unlit materials skip the light. Uniforms are only sent when they change.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The same vertex stage for many copies of one mesh in one draw: each copy's model matrix arrives as an
    // attribute, so the normal matrix is worked out here.
    private const string InstancedVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragNormal = transpose(inverse(mat3(instanceTransform))) * vertexNormal;
            fragColor = vertexColor;
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 toLight;
        uniform vec3 toViewer;
        uniform vec3 upAxis;
        uniform vec4 surface; // gloss, rim, lit (1) or unlit (0)
        out vec4 finalColor;
        void main()
        {
            vec4 base = fragColor * colDiffuse;
            if (surface.z < 0.5) { finalColor = base; return; }
            vec3 n = normalize(fragNormal);
            float wrap = dot(n, toLight) * 0.5 + 0.5;
            float diffuse = wrap * wrap;
            float skyward = dot(n, upAxis) * 0.5 + 0.5;
            vec3 ambient = mix(vec3(0.46, 0.42, 0.50), vec3(0.58, 0.60, 0.66), skyward);
            vec3 lit = base.rgb * (ambient + vec3(0.74, 0.71, 0.66) * diffuse);
            vec3 halfway = normalize(toLight + toViewer);
            float highlight = pow(max(dot(n, halfway), 0.0), 40.0) * surface.x * 0.9;
            float rim = pow(1.0 - max(dot(n, toViewer), 0.0), 3.0) * surface.y;
            finalColor = vec4(lit + vec3(highlight + rim * 0.5), base.a);
        }
        """;

    private readonly int _toLight;
    private readonly int _toViewer;
    private readonly int _upAxis;
    private readonly int _surface;
    private Vector4 _lastSurface = new(float.NaN);
    private Material _material;

    /// <param name="instanced">
    /// For <see cref="Raylib.DrawMeshInstanced(Mesh, Material, System.Numerics.Matrix4x4[], int)"/>: model matrices per
    /// copy. The render benchmark measures it; under a software renderer it drew no faster than one draw per toy nearest first.
    /// </param>
    public LitShader(bool instanced = false)
    {
        Shader = Raylib.LoadShaderFromMemory(instanced ? InstancedVertexSource : VertexSource, FragmentSource);
        // raylib sends the copies' matrices to the model matrix's slot.
        if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        _toLight = Raylib.GetShaderLocation(Shader, "toLight");
        _toViewer = Raylib.GetShaderLocation(Shader, "toViewer");
        _upAxis = Raylib.GetShaderLocation(Shader, "upAxis");
        _surface = Raylib.GetShaderLocation(Shader, "surface");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Shader;
        // No texture: the default white one would only cost a bind per draw.
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = default;
    }

    public Shader Shader { get; }

    /// <summary>A raylib material using this shader, its diffuse colour set per draw.</summary>
    public Material Material => _material;

    /// <summary>Sets the light for one camera: from the viewer's upper left.</summary>
    public void SetView(in CameraView view)
    {
        var toViewer = -view.Forward;
        var toLight = Vector3.Normalize(-0.55f * view.Right + 0.75f * view.Up + 0.6f * toViewer);
        Raylib.SetShaderValue(Shader, _toLight, toLight, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _toViewer, toViewer, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _upAxis, view.Up, ShaderUniformDataType.Vec3);
    }

    /// <summary>Prepares the material for one draw of an engine material.</summary>
    public void SetSurface(Engine.Material material)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = material.Color.ToRaylib();
        var surface = new Vector4(material.Gloss, material.Rim, material.Shading == Engine.MaterialShading.Lit ? 1f : 0f, 0f);
        if (surface == _lastSurface) return;
        _lastSurface = surface;
        Raylib.SetShaderValue(Shader, _surface, surface, ShaderUniformDataType.Vec4);
    }

    /// <summary>Frees the material and its shader.</summary>
    public void Dispose() => Raylib.UnloadMaterial(_material);
}
