using System.Runtime.InteropServices;

namespace ToyHeap.Desktop.Rendering;

/// <summary>
/// The few OpenGL calls that raylib does not wrap (stencil, depth function, depth-only clears, and the blit that
/// resolves a multisampled frame), taken from the system's GL library, which every desktop exports the 1.0 ones
/// from. Without that library they do nothing, and outlines fall back to plain depth testing.
/// </summary>
internal static unsafe class NativeGl
{
    public const uint DepthBufferBit = 0x00000100;
    public const uint StencilBufferBit = 0x00000400;
    public const uint Never = 0x0200, Less = 0x0201, Equal = 0x0202, LessOrEqual = 0x0203, Greater = 0x0204, NotEqual = 0x0205, Always = 0x0207;
    public const uint Keep = 0x1E00, Replace = 0x1E01;
    public const uint StencilTest = 0x0B90;

    private static readonly delegate* unmanaged<uint, void> _clear;
    private static readonly delegate* unmanaged<uint, void> _enable;
    private static readonly delegate* unmanaged<uint, void> _disable;
    private static readonly delegate* unmanaged<uint, void> _depthFunc;
    private static readonly delegate* unmanaged<uint, uint, int, void> _texParameteri;
    private static readonly delegate* unmanaged<uint, int, uint, void> _stencilFunc;
    private static readonly delegate* unmanaged<uint, uint, uint, void> _stencilOp;
    private static readonly delegate* unmanaged<uint, void> _stencilMask;
    private static readonly delegate* unmanaged<uint, uint, void> _bindFramebuffer;
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> _blitFramebuffer;
    private static readonly delegate* unmanaged<uint> _getError;
    private static readonly delegate* unmanaged<int, uint*, void> _genRenderbuffers;
    private static readonly delegate* unmanaged<uint, uint, void> _bindRenderbuffer;
    private static readonly delegate* unmanaged<uint, uint, int, int, void> _renderbufferStorage;
    private static readonly delegate* unmanaged<uint, uint, uint, uint, void> _framebufferRenderbuffer;

    static NativeGl()
    {
        if (!TryLoad(out var library)) return;
        _clear = (delegate* unmanaged<uint, void>)Export(library, "glClear");
        _enable = (delegate* unmanaged<uint, void>)Export(library, "glEnable");
        _disable = (delegate* unmanaged<uint, void>)Export(library, "glDisable");
        _depthFunc = (delegate* unmanaged<uint, void>)Export(library, "glDepthFunc");
        _texParameteri = (delegate* unmanaged<uint, uint, int, void>)Export(library, "glTexParameteri");
        _stencilFunc = (delegate* unmanaged<uint, int, uint, void>)Export(library, "glStencilFunc");
        _stencilOp = (delegate* unmanaged<uint, uint, uint, void>)Export(library, "glStencilOp");
        _stencilMask = (delegate* unmanaged<uint, void>)Export(library, "glStencilMask");
        _bindFramebuffer = (delegate* unmanaged<uint, uint, void>)Export(library, "glBindFramebuffer");
        _blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Export(library, "glBlitFramebuffer");
        _getError = (delegate* unmanaged<uint>)Export(library, "glGetError");
        _genRenderbuffers = (delegate* unmanaged<int, uint*, void>)Export(library, "glGenRenderbuffers");
        _bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Export(library, "glBindRenderbuffer");
        _renderbufferStorage = (delegate* unmanaged<uint, uint, int, int, void>)Export(library, "glRenderbufferStorage");
        _framebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)Export(library, "glFramebufferRenderbuffer");
        Available = _clear != null && _enable != null && _disable != null && _depthFunc != null
                    && _texParameteri != null && _stencilFunc != null && _stencilOp != null && _stencilMask != null;
    }

    /// <summary>True when every call below reaches the driver.</summary>
    public static bool Available { get; }

    /// <summary>
    /// Copies the window's frame, resolving its samples, into the framebuffer object <paramref name="target"/> of
    /// the same size; false when that is not possible here (then nothing was copied).
    /// </summary>
    public static bool ResolveWindowInto(uint target, int width, int height)
    {
        const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40, ColorBufferBit = 0x4000, Nearest = 0x2600;
        if (_bindFramebuffer == null || _blitFramebuffer == null || _getError == null) return false;
        // glGetError hands back one recorded error per call and clears it, so older errors are
        // drained first; otherwise the check after the blit could blame it for an earlier failure.
        while (_getError() != 0) { }
        _bindFramebuffer(ReadFramebuffer, 0);
        _bindFramebuffer(DrawFramebuffer, target);
        // Source and destination rectangles are identical because a multisampled blit resolves
        // samples but cannot scale.
        _blitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
        bool copied = _getError() == 0;
        // Binds the window's framebuffer for both reading and drawing, so a caller that was
        // drawing into another target must bind it again.
        _bindFramebuffer(Framebuffer, 0);
        return copied;
    }

    /// <summary>
    /// Gives the bound framebuffer object a depth and stencil buffer of the size given (raylib's targets have depth
    /// only, and outlines need the stencil); false when that is not possible here.
    /// </summary>
    public static bool AttachDepthStencil(int width, int height)
    {
        const uint Renderbuffer = 0x8D41, Framebuffer = 0x8D40, Depth24Stencil8 = 0x88F0, DepthStencilAttachment = 0x821A;
        if (_genRenderbuffers == null || _bindRenderbuffer == null || _renderbufferStorage == null || _framebufferRenderbuffer == null) return false;
        // Stays 0 if the driver hands out no name, which is what the return value tests.
        uint buffer = 0;
        _genRenderbuffers(1, &buffer);
        _bindRenderbuffer(Renderbuffer, buffer);
        _renderbufferStorage(Renderbuffer, Depth24Stencil8, width, height);
        _bindRenderbuffer(Renderbuffer, 0);
        // Attaches to whichever framebuffer is bound at this moment, so the caller binds its own
        // first; EdgeSmoothingPass then checks completeness separately.
        _framebufferRenderbuffer(Framebuffer, DepthStencilAttachment, Renderbuffer, buffer);
        return buffer != 0;
    }

    public static void Clear(uint mask)
    {
        if (Available) _clear(mask);
    }

    public static void SetStencilTest(bool on)
    {
        if (!Available) return;
        if (on) _enable(StencilTest); else _disable(StencilTest);
    }

    /// <summary>Sets a parameter of the texture bound to the active slot's 2D target.</summary>
    public static void TexParameter(int name, int value)
    {
        const uint Texture2D = 0x0DE1;
        if (Available) _texParameteri(Texture2D, (uint)name, value);
    }

    public static void DepthFunc(uint func)
    {
        if (Available) _depthFunc(func);
    }

    /// <summary>
    /// Compares the reference with the stored value, both masked. With NotEqual, reference 3 and
    /// mask 0xFF, a pixel holding 3 is rejected and one holding 2 passes.
    /// </summary>
    public static void StencilFunc(uint func, int reference, uint mask)
    {
        if (Available) _stencilFunc(func, reference, mask);
    }

    /// <summary>
    /// Replace writes the reference last given to StencilFunc, which is how a silhouette's mark
    /// gets stored.
    /// </summary>
    public static void StencilOp(uint stencilFail, uint depthFail, uint pass)
    {
        if (Available) _stencilOp(stencilFail, depthFail, pass);
    }

    /// <summary>
    /// Limits which stencil bits can be written, by clears too, so it is set to 0xFF before the
    /// stencil is cleared.
    /// </summary>
    public static void StencilMask(uint mask)
    {
        if (Available) _stencilMask(mask);
    }

    private static bool TryLoad(out nint library)
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        // The first name that loads wins, and the handle is never freed, since the pointers are
        // only valid while the library stays loaded.
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out library)) return true;
        library = 0;
        return false;
    }

    /// <summary>
    /// Gives null instead of throwing, which the checks above rely on. Windows' opengl32.dll, for
    /// example, exports no framebuffer functions, so there both framebuffer helpers return false.
    /// </summary>
    private static void* Export(nint library, string name) =>
        NativeLibrary.TryGetExport(library, name, out var address) ? (void*)address : null;
}
