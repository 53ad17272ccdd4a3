using System.Runtime.InteropServices;
using PassAround.Desktop.Input;

namespace PassAround.Desktop.Hosting;

/// <summary>SDL's video calls MonoGame does not pass on: the driver choice, the screens, the window's smallest size.</summary>
public static unsafe class SdlVideo
{
    private const uint VideoSubsystem = 0x20;

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect
    {
        public int X, Y, W, H;
    }

    private static readonly IntPtr Library = SdlLibrary.TryLoad(out var library) ? library : IntPtr.Zero;

    public static bool Available => Library != IntPtr.Zero;

    /// <summary>
    /// Starts SDL's video on one of <paramref name="drivers"/> (null: SDL's choice) before MonoGame does; MonoGame's
    /// own start then finds it running. Null when it started (or SDL cannot be reached, and MonoGame will say so), else SDL's reason.
    /// </summary>
    public static string? Start(string? drivers)
    {
        if (!Available) return null;
        if (drivers != null)
        {
            using var name = new Utf8("SDL_VIDEODRIVER");
            using var value = new Utf8(drivers);
            ((delegate* unmanaged[Cdecl]<byte*, byte*, int>)Export("SDL_SetHint"))(name.Pointer, value.Pointer);
        }
        if (((delegate* unmanaged[Cdecl]<uint, int>)Export("SDL_InitSubSystem"))(VideoSubsystem) == 0) return null;
        return Marshal.PtrToStringUTF8(((delegate* unmanaged[Cdecl]<IntPtr>)Export("SDL_GetError"))()) is { Length: > 0 } error ? error : "SDL's video did not start";
    }

    /// <summary>Every screen's area a window may take (without panels and docks), the primary one first.</summary>
    public static IReadOnlyList<ScreenArea> Screens()
    {
        if (!Available) return [];
        var count = ((delegate* unmanaged[Cdecl]<int>)Export("SDL_GetNumVideoDisplays"))();
        var usable = (delegate* unmanaged[Cdecl]<int, SdlRect*, int>)Export("SDL_GetDisplayUsableBounds");
        var screens = new List<ScreenArea>();
        for (var i = 0; i < count; i++)
        {
            SdlRect r;
            if (usable(i, &r) == 0 && r.W > 0 && r.H > 0) screens.Add(new ScreenArea(r.X, r.Y, r.W, r.H));
        }
        return screens;
    }

    /// <summary>The screen under the mouse, where MonoGame opens the window; 0 when it cannot be told.</summary>
    public static int ScreenUnderMouse(IReadOnlyList<ScreenArea> screens)
    {
        if (!Available) return 0;
        int x, y;
        ((delegate* unmanaged[Cdecl]<int*, int*, uint>)Export("SDL_GetGlobalMouseState"))(&x, &y);
        for (var i = 0; i < screens.Count; i++)
            if (screens[i].Contains(x, y)) return i;
        return 0;
    }

    /// <summary>The window manager keeps the player from making the window smaller than this.</summary>
    public static void SetMinimumSize(IntPtr window, int width, int height)
    {
        if (!Available || window == IntPtr.Zero) return;
        ((delegate* unmanaged[Cdecl]<IntPtr, int, int, void>)Export("SDL_SetWindowMinimumSize"))(window, width, height);
    }

    /// <summary>The whole area of the screen the window is on (panels included), as fullscreen covers it; null when SDL cannot tell.</summary>
    public static ScreenArea? ScreenOf(IntPtr window)
    {
        if (!Available || window == IntPtr.Zero) return null;
        var index = ((delegate* unmanaged[Cdecl]<IntPtr, int>)Export("SDL_GetWindowDisplayIndex"))(window);
        if (index < 0) return null;
        SdlRect r;
        if (((delegate* unmanaged[Cdecl]<int, SdlRect*, int>)Export("SDL_GetDisplayBounds"))(index, &r) != 0 || r.W <= 0) return null;
        return new ScreenArea(r.X, r.Y, r.W, r.H);
    }

    private static IntPtr Export(string name) => NativeLibrary.GetExport(Library, name);

    /// <summary>A NUL-terminated UTF-8 copy of a string, for as long as the call needs it.</summary>
    private readonly struct Utf8 : IDisposable
    {
        private readonly IntPtr memory;

        public Utf8(string text) => memory = Marshal.StringToCoTaskMemUTF8(text);

        public byte* Pointer => (byte*)memory;

        public void Dispose() => Marshal.FreeCoTaskMem(memory);
    }
}
