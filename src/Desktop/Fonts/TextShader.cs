using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace ToyHeap.Desktop.Fonts;

/// <summary>
/// Draws glyph quads of a distance-field atlas with their shadow, outline and letter in one pass: the vertex
/// colour is the letter's, the rest is set per text. Uniforms are only sent (and the batch only drawn) when they change.
/// </summary>
internal sealed class TextShader : IDisposable
{
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 outlineColor;
        uniform vec4 shadowColor;
        uniform vec2 shadowShift; // texture coordinates from a pixel to the letter that casts its shadow
        uniform vec3 edges;       // atlas pixels: letters' growth (bold), outline width, the atlas's spread
        out vec4 finalColor;
        float inside(vec2 uv) { return (texture(texture0, uv).a - 0.5) * 2.0 * edges.z + edges.x; }
        vec4 over(vec4 top, vec4 below)
        {
            float a = top.a + below.a * (1.0 - top.a);
            return a <= 0.0 ? vec4(0.0) : vec4((top.rgb * top.a + below.rgb * below.a * (1.0 - top.a)) / a, a);
        }
        void main()
        {
            float d = inside(fragTexCoord);
            float pixel = max(fwidth(d), 1e-4);
            float letter = clamp(d / pixel + 0.5, 0.0, 1.0);
            float ring = clamp((d + edges.y) / pixel + 0.5, 0.0, 1.0);
            float shadow = clamp(inside(fragTexCoord - shadowShift) / pixel + 0.5, 0.0, 1.0);
            vec4 c = vec4(shadowColor.rgb, shadowColor.a * shadow);
            c = over(vec4(outlineColor.rgb, outlineColor.a * ring), c);
            finalColor = over(vec4(fragColor.rgb, fragColor.a * letter), c);
        }
        """;

    private readonly int _outlineColor;
    private readonly int _shadowColor;
    private readonly int _shadowShift;
    private readonly int _edges;
    private Looks _last;

    public TextShader()
    {
        Shader = Raylib.LoadShaderFromMemory(null, FragmentSource);
        _outlineColor = Raylib.GetShaderLocation(Shader, "outlineColor");
        _shadowColor = Raylib.GetShaderLocation(Shader, "shadowColor");
        _shadowShift = Raylib.GetShaderLocation(Shader, "shadowShift");
        _edges = Raylib.GetShaderLocation(Shader, "edges");
    }

    public Shader Shader { get; }

    /// <summary>Switches rlgl's batch to this shader with these looks; glyph quads drawn after it take them.</summary>
    public void Begin(RlColor outline, RlColor shadow, Vector2 shadowShift, Vector3 edges)
    {
        var looks = new Looks(outline, shadow, shadowShift, edges);
        bool changed = looks != _last;
        // A new look cannot apply to glyphs already batched with the old one.
        if (changed) Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(Shader);
        if (!changed) return;
        _last = looks;
        Raylib.SetShaderValue(Shader, _outlineColor, Normalized(outline), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _shadowColor, Normalized(shadow), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _shadowShift, shadowShift, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _edges, edges, ShaderUniformDataType.Vec3);
    }

    /// <summary>Back to rlgl's default shader.</summary>
    public void End() => Raylib.EndShaderMode();

    public void Dispose() => Raylib.UnloadShader(Shader);

    private static Vector4 Normalized(RlColor c) => new Vector4(c.R, c.G, c.B, c.A) / 255f;

    // Colours compared as packed values: raylib's colour has no equality of its own, and the default one boxes.
    private readonly record struct Looks(uint Outline, uint Shadow, Vector2 ShadowShift, Vector3 Edges)
    {
        public Looks(RlColor outline, RlColor shadow, Vector2 shadowShift, Vector3 edges)
            : this(Packed(outline), Packed(shadow), shadowShift, edges) { }

        private static uint Packed(RlColor c) => (uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A);
    }
}
