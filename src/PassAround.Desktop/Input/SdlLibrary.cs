using System.Runtime.InteropServices;

namespace PassAround.Desktop.Input;

/// <summary>Finds the SDL library MonoGame loads, for the few calls MonoGame does not pass on.</summary>
public static class SdlLibrary
{
    private const string Name = "libSDL2-2.0.so.0";

    /// <summary>
    /// Looks where MonoGame looks, in its order (beside the game, the package's native folder, then the system),
    /// so a call made before MonoGame starts SDL reaches the same copy.
    /// </summary>
    public static bool TryLoad(out IntPtr library)
    {
        var folders = new[] { RuntimeInformation.RuntimeIdentifier, "linux-x64" }
            .Select(rid => Path.Combine(AppContext.BaseDirectory, "runtimes", rid, "native", Name))
            .Prepend(Path.Combine(AppContext.BaseDirectory, Name));
        foreach (var path in folders)
            if (File.Exists(path) && NativeLibrary.TryLoad(path, out library)) return true;
        foreach (var name in new[] { Name, "SDL2" })
            if (NativeLibrary.TryLoad(name, out library)) return true;
        library = IntPtr.Zero;
        return false;
    }
}
