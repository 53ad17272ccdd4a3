using System.Runtime.InteropServices;

namespace PassAround.Desktop.Input;

/// <summary>Finds the SDL library MonoGame loaded, for the few calls MonoGame does not pass on.</summary>
public static class SdlLibrary
{
    private static readonly string[] Names = ["libSDL2-2.0.so.0", "SDL2"];

    public static bool TryLoad(out IntPtr library)
    {
        foreach (var name in Names)
        {
            if (NativeLibrary.TryLoad(name, out library)) return true;
            foreach (var rid in new[] { RuntimeInformation.RuntimeIdentifier, "linux-x64" })
                if (NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, "runtimes", rid, "native", name), out library)) return true;
        }
        library = IntPtr.Zero;
        return false;
    }
}
