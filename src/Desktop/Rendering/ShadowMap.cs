using Raylib_cs;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// A depth texture the key light's view is drawn into, read back by the lit shader with the hardware's depth
/// compare, so each lookup is already a filtered two-by-two test.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    private const int TextureCompareMode = 0x884C, TextureCompareFunc = 0x884D, CompareRefToTexture = 0x884E, LessOrEqual = 0x0203;
    private const int MagFilter = 0x2800, MinFilter = 0x2801, WrapS = 0x2802, WrapT = 0x2803, Linear = 0x2601, ClampToEdge = 0x812F;

    private readonly uint _framebuffer;

    public ShadowMap(int size)
    {
        Size = size;
        _framebuffer = Rlgl.LoadFramebuffer();
        Texture = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.FramebufferAttach(_framebuffer, Texture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Ready = NativeGl.Available && Rlgl.FramebufferComplete(_framebuffer);
        Rlgl.DisableFramebuffer();
        if (!Ready) return;
        Rlgl.EnableTexture(Texture);
        NativeGl.TexParameter(MinFilter, Linear);
        NativeGl.TexParameter(MagFilter, Linear);
        NativeGl.TexParameter(WrapS, ClampToEdge);
        NativeGl.TexParameter(WrapT, ClampToEdge);
        NativeGl.TexParameter(TextureCompareMode, CompareRefToTexture);
        NativeGl.TexParameter(TextureCompareFunc, LessOrEqual);
        Rlgl.DisableTexture();
    }

    /// <summary>Texels along each side.</summary>
    public int Size { get; }

    public uint Texture { get; }

    /// <summary>False where the driver cannot draw into a depth texture or compare with it: then nothing casts a shadow.</summary>
    public bool Ready { get; }

    /// <summary>Draws into the map from here on, its depth cleared; end with <see cref="End"/>.</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        NativeGl.Clear(NativeGl.DepthBufferBit);
    }

    /// <summary>Back to the window, of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public void End(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, width, height);
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(_framebuffer);
        Rlgl.UnloadTexture(Texture);
    }
}
