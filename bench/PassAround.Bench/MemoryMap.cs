using System.Globalization;

namespace PassAround.Bench;

/// <summary>
/// What a process holds in RAM, by kind of mapping, from /proc/PID/smaps: where a gap against the bare window
/// comes from (the GL driver, the runtime's assemblies, JIT code, the native heap, anonymous memory).
/// </summary>
public static class MemoryMap
{
    public static readonly string[] Kinds =
    [
        "anonymous (managed heap, GL textures, stacks)", "native heap", "JIT code and stubs", "assemblies",
        ".NET runtime libraries", "GL and other native libraries", "other",
    ];

    /// <summary>Resident bytes by kind (every kind present, zero when none); empty where /proc cannot be read.</summary>
    public static IReadOnlyDictionary<string, long> Read(int pid)
    {
        var kinds = Kinds.ToDictionary(k => k, _ => 0L);
        string[] lines;
        try
        {
            lines = File.ReadAllLines($"/proc/{pid}/smaps");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Dictionary<string, long>();
        }
        var kind = "other";
        foreach (var line in lines)
        {
            if (IsMappingHeader(line, out var path)) kind = KindOf(path);
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
                kinds[kind] += long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
        }
        return kinds;
    }

    /// <summary>A mapping's first line: "start-end perms offset dev inode [path]".</summary>
    private static bool IsMappingHeader(string line, out string path)
    {
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        path = fields.Length == 6 ? fields[5].Trim() : "";
        return fields.Length >= 5 && fields[0].Contains('-', StringComparison.Ordinal) && !fields[0].EndsWith(':');
    }

    public static string KindOf(string path) => path switch
    {
        "" => Kinds[0],
        "[heap]" => Kinds[1],
        _ when path.StartsWith("/memfd:doublemapper", StringComparison.Ordinal) => Kinds[2],
        _ when path.EndsWith(".dll", StringComparison.Ordinal) => Kinds[3],
        _ when path.Contains(".so", StringComparison.Ordinal) && (path.Contains("/Microsoft.NETCore.App/", StringComparison.Ordinal)
            || Path.GetFileName(path) is "libcoreclr.so" or "libclrjit.so" or "libSystem.Native.so" or "libhostpolicy.so" or "libhostfxr.so") => Kinds[4],
        _ when path.Contains(".so", StringComparison.Ordinal) => Kinds[5],
        _ => Kinds[6],
    };

    /// <summary>The most a run held once it rests, and what it holds then by kind.</summary>
    public static (long Peak, IReadOnlyDictionary<string, long> Kinds, string Ready) AtRest(ChildRun run)
    {
        using (run)
        {
            var (_, ready) = run.WaitFor("idle-ready");
            // Let the last frame and any start-up work settle before reading.
            Thread.Sleep(500);
            return (run.PeakMemory, Read(run.Id), ready);
        }
    }
}
