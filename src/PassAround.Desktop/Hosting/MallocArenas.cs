using System.Runtime.InteropServices;

namespace PassAround.Desktop.Hosting;

/// <summary>
/// glibc gives each thread that allocates under contention an arena of its own, and each keeps its freed memory.
/// The software GL driver, the font and picture decoders and the runtime allocate from many pool threads, so the
/// arenas add up to several megabytes of resident memory that a game this size never needs. Two arenas are plenty.
/// </summary>
public static unsafe class MallocArenas
{
    private const int ArenaMax = -8; // M_ARENA_MAX in malloc.h
    public const int Limit = 2;

    /// <summary>Caps the arenas; true when the C library took it (false on a C library without mallopt).</summary>
    public static bool Cap()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc)) return false;
        if (!NativeLibrary.TryGetExport(libc, "mallopt", out var mallopt)) return false;
        return ((delegate* unmanaged<int, int, int>)mallopt)(ArenaMax, Limit) == 1;
    }
}
