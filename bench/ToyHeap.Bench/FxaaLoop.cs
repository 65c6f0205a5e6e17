/*
 * Draws each frame in two passes: the scene goes into a render texture, which is then drawn to the
 * screen through a fragment shader that smooths edges. The constructor loads the shader and the
 * texture, DrawFrame uses both and Dispose unloads them, so the raylib window has to be open from
 * construction until disposal. The texture is drawn at its own size from the top left corner, so
 * it covers the window only if the width and height match.
 */
using System.Numerics;
using Raylib_cs;

namespace ToyHeap.Bench;

/// <summary>
/// The plain raylib frame drawn into an off-screen target and put on the screen through a fast approximate
/// anti-aliasing pass (edge detection on brightness, a blend along the edge): the post-pass alternative to
/// multisampling, measured at the same size.
/// </summary>
internal sealed class FxaaLoop : IDisposable
{
    /// <summary>
    /// The centre and its four diagonal neighbours give a brightness range, lo to hi. Low contrast
    /// leaves the pixel as it is: with hi 0.8 and lo 0.72 the difference of 0.08 is under 0.8 *
    /// 0.125 = 0.1. Otherwise samples along the edge are averaged, two for near and four for far;
    /// far is dropped when its brightness leaves the range, as it has then picked up something
    /// beyond the edge.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main()
        {
            vec3 centre = texture(texture0, fragTexCoord).rgb;
            float nw = luma(texture(texture0, fragTexCoord + vec2(-1.0, 1.0) * texel).rgb);
            float ne = luma(texture(texture0, fragTexCoord + vec2(1.0, 1.0) * texel).rgb);
            float sw = luma(texture(texture0, fragTexCoord + vec2(-1.0, -1.0) * texel).rgb);
            float se = luma(texture(texture0, fragTexCoord + vec2(1.0, -1.0) * texel).rgb);
            float m = luma(centre);
            float lo = min(m, min(min(nw, ne), min(sw, se)));
            float hi = max(m, max(max(nw, ne), max(sw, se)));
            if (hi - lo < max(0.03, hi * 0.125)) { finalColor = vec4(centre, 1.0); return; }
            vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), -8.0, 8.0) * texel;
            vec3 near = 0.5 * (texture(texture0, fragTexCoord - dir / 6.0).rgb + texture(texture0, fragTexCoord + dir / 6.0).rgb);
            vec3 far = 0.5 * near + 0.25 * (texture(texture0, fragTexCoord - dir / 2.0).rgb + texture(texture0, fragTexCoord + dir / 2.0).rgb);
            float lf = luma(far);
            finalColor = vec4(lf < lo || lf > hi ? near : far, 1.0);
        }
        """;

    private readonly Shader _shader;
    private RenderTexture2D _target;

    public FxaaLoop(int width, int height)
    {
        _shader = Raylib.LoadShaderFromMemory(null, Fragment);
        // One pixel in texture coordinates, 1/540 across for a width of 540. It is set only here,
        // so another size needs a new FxaaLoop.
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "texel"), new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        _target = Raylib.LoadRenderTexture(width, height);
    }

    public void DrawFrame(PlainRaylibLoop scene)
    {
        Raylib.BeginTextureMode(_target);
        scene.DrawScene();
        Raylib.EndTextureMode();
        Raylib.BeginDrawing();
        Raylib.BeginShaderMode(_shader);
        var texture = _target.Texture;
        // Render targets are stored upside down.
        Raylib.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadShader(_shader);
    }
}
