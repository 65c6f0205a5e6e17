using System.Runtime.InteropServices;
using Raylib_cs;
using ToyHeap.Engine;

namespace ToyHeap.Desktop.Backend;

/// <summary>
/// Every press and release of the left mouse button as the window system reports it. raylib keeps only the
/// button's latest state, sampled once a frame, so a click whose press and release arrive between two frames
/// (a quick click, a touchpad tap) leaves no trace in it. This listens to the window library raylib bundles:
/// its mouse-button hook, found in raylib's symbol table, is pointed at us and we pass every event on to raylib.
/// Where the hook cannot be found (a library without that table) the backend samples raylib as before.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    private const int LeftButton = 0;
    private const int Release = 0, Press = 1;

    private static delegate* unmanaged<nint, int, int, int, void> _raylibHandler;
    private static Action<bool>? _onLeftButton;

    /// <summary>Sends every left-button press (true) and release (false) to <paramref name="onLeftButton"/>, as it happens; false when not possible here.</summary>
    public static bool Listen(Action<bool> onLeftButton)
    {
        var setHandler = FindSetHandler();
        if (setHandler == null) return false;
        _onLeftButton = onLeftButton;
        _raylibHandler = setHandler((nint)Raylib.GetWindowHandle(), &OnButton);
        return true;
    }

    /// <summary>Stops listening (before the window closes).</summary>
    public static void Stop() => _onLeftButton = null;

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (_raylibHandler != null) _raylibHandler(window, button, action, mods);
        if (button != LeftButton || action is not (Press or Release)) return;
        try { _onLeftButton?.Invoke(action == Press); }
        catch (Exception e) { EngineLog.Exception(e, null, "the mouse button handler"); }
    }

    // The hook's setter is private to raylib's library. Its address is the library's load address plus the offset
    // in the symbol table; an exported function read the same way confirms the table belongs to the loaded copy.
    private static delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>> FindSetHandler()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var raylib = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            var exported = NativeLibrary.GetExport(raylib, "GetWindowHandle");
            if (!LoadedLibrary.TryFind(exported, out var path, out var loadAddress)) return null;
            var offsets = ElfSymbols.Find(path, "GetWindowHandle", "glfwSetMouseButtonCallback");
            if (offsets[0] is not { } check || offsets[1] is not { } setter || loadAddress + (nint)check != exported) return null;
            return (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)(loadAddress + (nint)setter);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }
}
