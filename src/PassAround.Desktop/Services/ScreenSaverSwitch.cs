using System.Runtime.InteropServices;
using PassAround.Desktop.Input;

namespace PassAround.Desktop.Services;

/// <summary>
/// Turns the system screen saver off or on through SDL, which MonoGame has already loaded. SDL keeps the screen
/// awake by default while a window is open, so failing to reach it only loses the "allow sleep" case.
/// </summary>
public static class ScreenSaverSwitch
{
    public static bool TryApply(bool keepAwake)
    {
        var symbol = keepAwake ? "SDL_DisableScreenSaver" : "SDL_EnableScreenSaver";
        if (!SdlLibrary.TryLoad(out var library) || !NativeLibrary.TryGetExport(library, symbol, out var address)) return false;
        Marshal.GetDelegateForFunctionPointer<VoidCall>(address)();
        return true;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void VoidCall();
}
