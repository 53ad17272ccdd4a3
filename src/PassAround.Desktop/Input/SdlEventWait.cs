using System.Runtime.InteropServices;

namespace PassAround.Desktop.Input;

/// <summary>
/// Waits on SDL's event queue, leaving the event for MonoGame to take: a resting window sleeps instead of
/// spinning through the fixed-step loop, and a click or key wakes it at once.
/// </summary>
public sealed class SdlEventWait
{
    private readonly WaitCall wait;

    private SdlEventWait(WaitCall wait) => this.wait = wait;

    /// <summary>Null where SDL cannot be reached; the window then keeps to its fixed-step loop.</summary>
    public static SdlEventWait? TryCreate()
    {
        if (!SdlLibrary.TryLoad(out var library) || !NativeLibrary.TryGetExport(library, "SDL_WaitEventTimeout", out var address))
            return null;
        return new SdlEventWait(Marshal.GetDelegateForFunctionPointer<WaitCall>(address));
    }

    /// <summary>Returns when an event is queued or the time is up; true when an event is waiting.</summary>
    public bool Wait(int milliseconds) => wait(IntPtr.Zero, milliseconds) != 0;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int WaitCall(IntPtr sdlEvent, int timeout);
}
