using System.Runtime.InteropServices;

namespace ToyHeap.Desktop.Audio;

/// <summary>
/// ALSA prints every failed step of opening a device straight to stderr, some 35 lines on a machine without a sound
/// card. Its own error-handler hook turns that off while the device opens; the game says once what it means.
/// </summary>
internal static unsafe class AlsaErrorOutput
{
    private const string Library = "libasound.so.2";

    /// <summary>Runs <paramref name="open"/> with ALSA's error printing off, where ALSA is present.</summary>
    public static void Quiet(Action open)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            open();
            return;
        }
        var set = (delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler;
        set(&Ignore);
        try { open(); }
        finally
        {
            // Null puts back ALSA's own printer for whatever goes wrong later.
            set(null);
        }
    }

    // The handler is variadic in C; the extra arguments are never read, which the Linux calling conventions allow.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
