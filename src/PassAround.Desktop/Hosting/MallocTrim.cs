using System.Runtime.InteropServices;

namespace PassAround.Desktop.Hosting;

/// <summary>
/// glibc keeps the memory freed into its heap for the next allocation instead of giving it back. After a rest
/// collection much of it is free at once (decoders' buffers, the GL driver's and the JIT's scratch), and a game
/// at rest allocates nothing for a long while, so those pages are handed back to the system.
/// </summary>
public static unsafe class MallocTrim
{
    private static readonly delegate* unmanaged<nuint, int> Trim = Find();

    /// <summary>Gives the heap's free pages back; false where the C library has no malloc_trim.</summary>
    public static bool Run() => Trim != null && Trim(0) >= 0;

    private static delegate* unmanaged<nuint, int> Find()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc)) return null;
        return NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim) ? (delegate* unmanaged<nuint, int>)trim : null;
    }
}
