using System.Runtime.InteropServices;

namespace PassAround.Bench;

/// <summary>The dotnet program that starts the measured children (the bench itself may be running from its own launcher).</summary>
public static class DotnetHost
{
    public static string Path
    {
        get
        {
            if (Environment.ProcessPath is { } self && System.IO.Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
            if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host) return host;
            // The runtime lives in <root>/shared/Microsoft.NETCore.App/<version>/; dotnet is in <root>.
            var root = System.IO.Path.GetFullPath(System.IO.Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
            var beside = System.IO.Path.Combine(root, "dotnet");
            return File.Exists(beside) ? beside : "dotnet";
        }
    }
}
