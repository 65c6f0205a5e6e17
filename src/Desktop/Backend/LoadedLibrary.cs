using System.Runtime.InteropServices;

namespace ToyHeap.Desktop.Backend;

/// <summary>Which loaded library holds an address, and where that library is loaded (Linux's dladdr).</summary>
internal static unsafe class LoadedLibrary
{
    private static readonly delegate* unmanaged<nint, Info*, int> _dladdr = FindDladdr();

    /// <summary>The file and load address of the library holding <paramref name="address"/>; false when unknown.</summary>
    public static bool TryFind(nint address, out string path, out nint loadAddress)
    {
        path = "";
        loadAddress = 0;
        if (_dladdr == null) return false;
        Info info;
        if (_dladdr(address, &info) == 0 || info.FileName == 0) return false;
        path = Marshal.PtrToStringUTF8(info.FileName) ?? "";
        loadAddress = info.LoadAddress;
        return path.Length > 0 && File.Exists(path);
    }

    // glibc has it in libc since 2.34 and in libdl before.
    private static delegate* unmanaged<nint, Info*, int> FindDladdr()
    {
        foreach (var name in (string[])["libc.so.6", "libdl.so.2"])
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "dladdr", out var dladdr))
                return (delegate* unmanaged<nint, Info*, int>)dladdr;
        return null;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Info
    {
        public nint FileName;
        public nint LoadAddress;
        public nint SymbolName;
        public nint SymbolAddress;
    }
}
