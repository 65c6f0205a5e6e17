using System.Numerics;
using Raylib_cs;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// The toy look: per-vertex part colours tinted by the material, lit by <see cref="KeyLight"/>'s key and fill
/// over a sky-and-ground ambient, with a highlight from the key and an optional rim; the key is held back where
/// the shadow map says something lies between it and the surface. Unlit materials skip the light but still take
/// the shadow, so the floor shows what lies on it. Uniforms are only sent when they change.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightVP;
        uniform float normalOffset;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragLightPos;
        void main()
        {
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            // Looked up a little off the surface, so a face never shadows itself.
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragLightPos = lightVP * vec4(world.xyz + fragNormal * normalOffset, 1.0);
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
        uniform mat4 lightVP;
        uniform float normalOffset;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragLightPos;
        void main()
        {
            fragNormal = normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal);
            fragColor = vertexColor;
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragLightPos = lightVP * vec4(world.xyz + fragNormal * normalOffset, 1.0);
            gl_Position = mvp * world;
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragLightPos;
        uniform vec4 colDiffuse;
        uniform vec3 toLight;
        uniform vec3 toFill;
        uniform vec3 toViewer;
        uniform vec3 upAxis;
        uniform vec4 surface; // gloss, rim, lit (1) or unlit (0), shadowed (1) or not (0)
        uniform sampler2DShadow shadowMap;
        uniform float shadowTexel; // 0: no shadows
        out vec4 finalColor;

        float keyVisibility()
        {
            if (shadowTexel <= 0.0) return 1.0;
            vec3 p = fragLightPos.xyz / fragLightPos.w * 0.5 + 0.5;
            if (any(lessThan(p, vec3(0.0))) || any(greaterThan(p, vec3(1.0)))) return 1.0;
            float depth = p.z - 0.0015;
            float d = shadowTexel * 1.25;
            return 0.25 * (texture(shadowMap, vec3(p.xy + vec2(-d, -d), depth))
                         + texture(shadowMap, vec3(p.xy + vec2(d, -d), depth))
                         + texture(shadowMap, vec3(p.xy + vec2(-d, d), depth))
                         + texture(shadowMap, vec3(p.xy + vec2(d, d), depth)));
        }

        void main()
        {
            vec4 base = fragColor * colDiffuse;
            float visible = surface.w > 0.5 ? keyVisibility() : 1.0;
            if (surface.z < 0.5) { finalColor = vec4(base.rgb * mix(0.62, 1.0, visible), base.a); return; }
            vec3 n = normalize(fragNormal);
            float key = max(dot(n, toLight), 0.0) * visible;
            float fill = max(dot(n, toFill), 0.0);
            float skyward = dot(n, upAxis) * 0.5 + 0.5;
            vec3 ambient = mix(vec3(0.34, 0.32, 0.40), vec3(0.46, 0.47, 0.52), skyward);
            vec3 light = ambient + vec3(0.78, 0.74, 0.68) * key + vec3(0.20, 0.23, 0.30) * fill;
            vec3 halfway = normalize(toLight + toViewer);
            float highlight = pow(max(dot(n, halfway), 0.0), 48.0) * surface.x * 0.8 * visible;
            float rim = pow(1.0 - max(dot(n, toViewer), 0.0), 3.0) * surface.y;
            finalColor = vec4(base.rgb * light + vec3(highlight + rim * 0.5), base.a);
        }
        """;

    /// <summary>The texture slot the shadow map is bound to while meshes are drawn.</summary>
    public const int ShadowSlot = 4;

    private readonly int _toLight;
    private readonly int _toFill;
    private readonly int _lightVP;
    private readonly int _normalOffset;
    private readonly int _shadowTexel;
    private readonly int _toViewer;
    private readonly int _upAxis;
    private readonly int _surface;
    private Vector4 _lastSurface = new(float.NaN);
    private KeyLight? _lastLight;
    private ShadowView? _lastShadow;
    private bool _shadowSent;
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
        _toFill = Raylib.GetShaderLocation(Shader, "toFill");
        _lightVP = Raylib.GetShaderLocation(Shader, "lightVP");
        _normalOffset = Raylib.GetShaderLocation(Shader, "normalOffset");
        _shadowTexel = Raylib.GetShaderLocation(Shader, "shadowTexel");
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "shadowMap"), ShadowSlot, ShaderUniformDataType.Int);
        SetShadow(null);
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

    /// <summary>Sets the lights for one camera.</summary>
    public void SetLight(in KeyLight light)
    {
        if (_lastLight == light) return;
        _lastLight = light;
        Raylib.SetShaderValue(Shader, _toLight, light.ToKey, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _toFill, light.ToFill, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _toViewer, light.ToViewer, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _upAxis, light.Up, ShaderUniformDataType.Vec3);
    }

    /// <summary>The shadow map's view for the next draws, or none: then nothing is shadowed.</summary>
    public void SetShadow(ShadowView? shadow)
    {
        if (_shadowSent && _lastShadow == shadow) return;
        _shadowSent = true;
        _lastShadow = shadow;
        var view = shadow ?? default;
        Raylib.SetShaderValueMatrix(Shader, _lightVP, Matrix4x4.Transpose(view.WorldToLight));
        Raylib.SetShaderValue(Shader, _normalOffset, view.TexelInWorld * 1.5f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _shadowTexel, shadow == null ? 0f : view.TexelInMap, ShaderUniformDataType.Float);
    }

    /// <summary>Prepares the material for one draw of an engine material.</summary>
    public void SetSurface(Engine.Material material)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = material.Color.ToRaylib();
        var surface = new Vector4(material.Gloss, material.Rim, material.Shading == Engine.MaterialShading.Lit ? 1f : 0f,
            material.ReceivesShadows ? 1f : 0f);
        if (surface == _lastSurface) return;
        _lastSurface = surface;
        Raylib.SetShaderValue(Shader, _surface, surface, ShaderUniformDataType.Vec4);
    }

    /// <summary>Frees the material and its shader.</summary>
    public void Dispose() => Raylib.UnloadMaterial(_material);
}
