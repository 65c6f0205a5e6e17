using System.Runtime.InteropServices;

namespace ToyHeap.Desktop.Backend;

/// <summary>
/// How glibc's allocator keeps the native heap of the driver, raylib and the runtime. By default each thread that
/// allocates gets an arena of its own (the software renderer alone starts one thread a core), and a large block,
/// once freed, moves the threshold above which blocks are mapped apart, so every later block of that size stays in
/// the heap after it is freed. Two arenas and a fixed threshold keep some four megabytes less resident in play.
/// </summary>
internal static unsafe class NativeHeap
{
    private const int ArenaMax = -8, MmapThreshold = -3;
    private const int Arenas = 2;
    // glibc's own starting value; fixing it stops the moves.
    private const int MappedFromBytes = 128 * 1024;

    /// <summary>
    /// Sets both; call it first, before any worker starts: an arena once made stays for the process's life. Does
    /// nothing where the C library is not glibc.
    /// </summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "mallopt", out var export)) return;
        var mallopt = (delegate* unmanaged<int, int, int>)export;
        mallopt(ArenaMax, Arenas);
        mallopt(MmapThreshold, MappedFromBytes);
    }
}
