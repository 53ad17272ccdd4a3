using System.Runtime.InteropServices;

namespace PassAround.Engine.Storage;

/// <summary>
/// Flushes a folder's entries to disk. A rename is atomic, but until the folder itself is flushed, a power cut can
/// bring back the old name, or neither. Windows has no such call (NTFS journals its folders), so it does nothing there.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;

    /// <summary>True when the folder was flushed or needs no flushing; false when the system refused.</summary>
    public static bool Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
            return true;
        int handle;
        try
        {
            handle = Open(folder, ReadOnly);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without a C library of that name: the rename is still atomic, only not yet durable.
            return false;
        }
        if (handle < 0)
            return false;
        try
        {
            return Fsync(handle) == 0;
        }
        finally
        {
            _ = Close(handle);
        }
    }

    // DllImport rather than LibraryImport: its generated marshalling would need unsafe code in the project.
    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Fsync(int handle);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);
}
