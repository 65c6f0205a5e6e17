using System.Numerics;
using Raylib_cs;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// A depth texture the key light's view is drawn into, read back by the lit shader with the hardware's depth
/// compare, so each lookup is already a filtered two-by-two test.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private const int TextureCompareMode = 0x884C, TextureCompareFunc = 0x884D, CompareRefToTexture = 0x884E, LessOrEqual = 0x0203;
    private const int MagFilter = 0x2800, MinFilter = 0x2801, WrapS = 0x2802, WrapT = 0x2803, Linear = 0x2601, ClampToEdge = 0x812F;

    private const int CullFront = 0, CullBack = 1;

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

    /// <summary>The bytes the map takes in the driver: a 24-bit depth is stored in four; 0 when it could not be made.</summary>
    public long Bytes => Ready ? 4L * Size * Size : 0;

    /// <summary>False where the driver cannot draw into a depth texture or compare with it: then nothing casts a shadow.</summary>
    public bool Ready { get; }

    /// <summary>
    /// Draws into the map from here on, its depth cleared, seen through the light's <paramref name="view"/> and
    /// <paramref name="projection"/> (row-vector convention); end with <see cref="End"/>. Only the faces turned away
    /// from the light are drawn: half the work, and a lit face never meets its own depth.
    /// </summary>
    public void Begin(Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        NativeGl.Clear(NativeGl.DepthBufferBit);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&projection);
        // Loaded, not pushed: rlgl keeps one stack for both matrices, and a push in model-view mode moves its
        // multiplications onto the per-draw transform.
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&view);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
    }

    /// <summary>Back to the window at its size, the matrices as they were.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>Binds the map for the lit shader's lookups (beside raylib's own slots, where its draws bind nothing), or unbinds it.</summary>
    public void Bind(bool bound)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ActiveTextureSlot(LitShader.ShadowSlot);
        if (bound) Rlgl.EnableTexture(Texture); else Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(_framebuffer);
        Rlgl.UnloadTexture(Texture);
    }
}
