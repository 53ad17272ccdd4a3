using System.Runtime.InteropServices;

namespace PassAround.Desktop.Services;

/// <summary>
/// Turns the system screen saver off or on through SDL, which MonoGame has already loaded. SDL keeps the screen
/// awake by default while a window is open, so failing to reach it only loses the "allow sleep" case.
/// </summary>
public static class ScreenSaverSwitch
{
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "SDL2"];

    public static bool TryApply(bool keepAwake)
    {
        var symbol = keepAwake ? "SDL_DisableScreenSaver" : "SDL_EnableScreenSaver";
        foreach (var name in LibraryNames)
        {
            if (!TryLoad(name, out var library)) continue;
            if (!NativeLibrary.TryGetExport(library, symbol, out var address)) continue;
            Marshal.GetDelegateForFunctionPointer<VoidCall>(address)();
            return true;
        }
        return false;
    }

    private static bool TryLoad(string name, out IntPtr library)
    {
        if (NativeLibrary.TryLoad(name, out library)) return true;
        var bundled = Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native", name);
        return NativeLibrary.TryLoad(bundled, out library) ||
            NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", name), out library);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void VoidCall();
}
