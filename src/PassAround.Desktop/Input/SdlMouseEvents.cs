using System.Numerics;
using System.Runtime.InteropServices;

namespace PassAround.Desktop.Input;

/// <summary>
/// The mouse as SDL reports it, event by event. Reading the mouse once a frame loses a click whose press and
/// release both fall between two frames (a quick touchpad tap), so the window's presses, releases, moves and
/// wheel turns are collected as they happen and replayed to the tracker in order at the next frame.
/// </summary>
public sealed class SdlMouseEvents : IDisposable
{
    private const uint WindowEvent = 0x200;
    private const byte WindowEnter = 10;
    private const byte WindowLeave = 11;
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const uint MouseWheel = 0x403;
    private const byte LeftButton = 1;

    private readonly List<PointerSample> pending = [];
    private readonly EventWatch watch;
    private readonly IntPtr library;
    private readonly IntPtr remove;
    private Vector2 position;
    private bool leftDown;
    private int wheel;
    private bool inWindow = true;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventWatch(IntPtr userdata, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchCall(IntPtr filter, IntPtr userdata);

    private SdlMouseEvents(IntPtr library, IntPtr add, IntPtr remove)
    {
        this.library = library;
        this.remove = remove;
        watch = OnEvent;
        Marshal.GetDelegateForFunctionPointer<WatchCall>(add)(Marshal.GetFunctionPointerForDelegate(watch), IntPtr.Zero);
    }

    /// <summary>Starts listening; null where SDL cannot be reached (the caller then reads the mouse once a frame).</summary>
    public static SdlMouseEvents? TryStart()
    {
        if (!SdlLibrary.TryLoad(out var library)) return null;
        if (!NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out var add)) return null;
        if (!NativeLibrary.TryGetExport(library, "SDL_DelEventWatch", out var remove)) return null;
        return new SdlMouseEvents(library, add, remove);
    }

    /// <summary>The mouse states since the last call, oldest first.</summary>
    public List<PointerSample> Drain()
    {
        var samples = new List<PointerSample>(pending);
        pending.Clear();
        return samples;
    }

    private int OnEvent(IntPtr userdata, IntPtr e)
    {
        try
        {
            // SDL_MouseMotionEvent and SDL_MouseButtonEvent keep x and y at bytes 20 and 24; the button at byte 16.
            switch ((uint)Marshal.ReadInt32(e, 0))
            {
                // SDL_WindowEvent keeps its event at byte 12: the pointer came in or went out, so nothing stays hovered.
                case WindowEvent when Marshal.ReadByte(e, 12) is WindowEnter or WindowLeave:
                    inWindow = Marshal.ReadByte(e, 12) == WindowEnter;
                    break;
                case MouseMotion:
                    inWindow = true;
                    position = new Vector2(Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24));
                    break;
                case MouseButtonDown or MouseButtonUp when Marshal.ReadByte(e, 16) == LeftButton:
                    position = new Vector2(Marshal.ReadInt32(e, 20), Marshal.ReadInt32(e, 24));
                    leftDown = Marshal.ReadInt32(e, 0) == MouseButtonDown;
                    break;
                case MouseWheel:
                    // SDL_MouseWheelEvent: y at byte 20, positive away from the user; one notch is 120 as for MonoGame.
                    wheel += Marshal.ReadInt32(e, 20) * 120;
                    break;
                default:
                    return 1;
            }
            pending.Add(new PointerSample(position, leftDown, wheel, inWindow));
        }
        catch (Exception)
        {
            // Nothing may escape into SDL's event pump.
        }
        return 1;
    }

    public void Dispose()
    {
        Marshal.GetDelegateForFunctionPointer<WatchCall>(remove)(Marshal.GetFunctionPointerForDelegate(watch), IntPtr.Zero);
        GC.KeepAlive(library);
    }
}
