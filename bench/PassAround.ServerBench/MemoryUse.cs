using System.Diagnostics;

namespace PassAround.ServerBench;

/// <summary>The process's memory after a full collection: what is still held, not what awaits collecting.</summary>
internal readonly record struct MemoryUse(long ManagedBytes, long WorkingSetBytes)
{
    public static MemoryUse Now()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return new MemoryUse(GC.GetTotalMemory(forceFullCollection: true), process.WorkingSet64);
    }

    public static string Mb(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("F1", System.Globalization.CultureInfo.InvariantCulture);
}
