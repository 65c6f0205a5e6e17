using System.Numerics;
using Raylib_cs;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// Smooths jagged edges after drawing: the world is drawn into an off-screen target the window's size, then put
/// on the screen through a fast approximate anti-aliasing filter (find edges by brightness, blend along them).
/// Under a software renderer it costs a fraction of what multisampling does. Where the target cannot be made,
/// <see cref="Begin"/> returns false and drawing goes straight to the screen.
/// </summary>
internal sealed class EdgeSmoothingPass : IDisposable
{
    private const string Filter = """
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
            // Flat areas and faint gradients stay exactly as drawn.
            if (hi - lo < max(0.03, hi * 0.125)) { finalColor = vec4(centre, 1.0); return; }
            vec2 along = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            along = clamp(along / (min(abs(along.x), abs(along.y)) + reduce), -8.0, 8.0) * texel;
            vec3 near = 0.5 * (texture(texture0, fragTexCoord - along / 6.0).rgb + texture(texture0, fragTexCoord + along / 6.0).rgb);
            vec3 far = 0.5 * near + 0.25 * (texture(texture0, fragTexCoord - along / 2.0).rgb + texture(texture0, fragTexCoord + along / 2.0).rgb);
            float lf = luma(far);
            finalColor = vec4(lf < lo || lf > hi ? near : far, 1.0);
        }
        """;

    private readonly Shader _shader;
    private readonly int _texelLocation;
    private RenderTexture2D _target;
    private bool _failed;

    public EdgeSmoothingPass()
    {
        _shader = Raylib.LoadShaderFromMemory(null, Filter);
        _texelLocation = Raylib.GetShaderLocation(_shader, "texel");
    }

    /// <summary>The bytes the target takes in the driver: four a pixel of colour and four of depth and stencil; 0 before it is made.</summary>
    public long TargetBytes => _target.Id != 0 ? 8L * _target.Texture.Width * _target.Texture.Height : 0;

    /// <summary>Points drawing at the off-screen target, made or remade for a frame of this size; false to draw straight to the screen.</summary>
    public bool Begin(int width, int height)
    {
        if (_failed || width <= 0 || height <= 0) return false;
        if (_target.Texture.Width != width || _target.Texture.Height != height)
        {
            Release();
            if (!TryMakeTarget(width, height, out _target))
            {
                _failed = true;
                return false;
            }
            Raylib.SetShaderValue(_shader, _texelLocation, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        }
        Raylib.BeginTextureMode(_target);
        return true;
    }

    /// <summary>Puts the target's frame on the screen through the filter; only after a <see cref="Begin"/> that returned true.</summary>
    public void End()
    {
        Raylib.EndTextureMode();
        var texture = _target.Texture;
        Raylib.BeginShaderMode(_shader);
        // Targets are stored bottom row first.
        Raylib.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        Release();
        Raylib.UnloadShader(_shader);
    }

    private static bool TryMakeTarget(int width, int height, out RenderTexture2D target)
    {
        target = default;
        uint framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0) return false;
        uint color;
        unsafe { color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1); }
        // raylib's attach unbinds the framebuffer when done, so it is bound again for the depth-stencil buffer.
        Rlgl.FramebufferAttach(framebuffer, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.EnableFramebuffer(framebuffer);
        bool attached = NativeGl.AttachDepthStencil(width, height);
        Rlgl.DisableFramebuffer();
        bool complete = attached && Rlgl.FramebufferComplete(framebuffer);
        target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = color, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (complete) return true;
        Free(target);
        target = default;
        return false;
    }

    private void Release()
    {
        if (_target.Id != 0) Free(_target);
        _target = default;
    }

    // raylib's framebuffer unload also deletes the depth-stencil buffer attached to it; the colour is ours.
    private static void Free(RenderTexture2D target)
    {
        Rlgl.UnloadFramebuffer(target.Id);
        Rlgl.UnloadTexture(target.Texture.Id);
    }
}
