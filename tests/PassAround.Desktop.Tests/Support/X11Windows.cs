using System.Runtime.InteropServices;

namespace PassAround.Desktop.Tests.Support;

/// <summary>
/// What a window manager does when the close button is clicked (a WM_DELETE_WINDOW message to the window's
/// owner) or the player drags the window; and what the window asks of it. The test display has no window manager,
/// so the test does these itself.
/// </summary>
public static class X11Windows
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33;
    /// <summary>
    /// An XEvent is a union padded to 24 longs, so 24 x 8 = 192 bytes on 64-bit. The array has the
    /// full size although only the first 64 bytes are filled.
    /// </summary>
    private const int XEventSize = 192;
    private const nint AnyPropertyType = 0;

    /// <summary>Sends the close message to the top-level window of process <paramref name="pid"/>; false when it has none yet.</summary>
    public static bool RequestClose(int pid)
    {
        var display = XOpenDisplay(null);
        if (display == 0) throw new InvalidOperationException("cannot open the X display " + Environment.GetEnvironmentVariable("DISPLAY"));
        try
        {
            var window = WindowOf(display, pid);
            if (window == 0) return false;
            var protocols = XInternAtom(display, "WM_PROTOCOLS", false);
            var delete = XInternAtom(display, "WM_DELETE_WINDOW", false);
            // XClientMessageEvent on 64-bit: type, serial, send_event, display, window, message_type, format, data.l[5].
            var message = new byte[XEventSize];
            BitConverter.TryWriteBytes(message.AsSpan(0), ClientMessage);
            BitConverter.TryWriteBytes(message.AsSpan(16), 1);
            BitConverter.TryWriteBytes(message.AsSpan(24), (long)display);
            BitConverter.TryWriteBytes(message.AsSpan(32), (long)window);
            BitConverter.TryWriteBytes(message.AsSpan(40), (long)protocols);
            // Format 32 makes the payload an array of longs, and the atom at offset 56 is its
            // first entry. Bytes left unwritten stay zero, the timestamp in the second entry among
            // them.
            BitConverter.TryWriteBytes(message.AsSpan(48), 32);
            BitConverter.TryWriteBytes(message.AsSpan(56), (long)delete);
            // With an empty event mask the server delivers to the client that created the window.
            // A non-zero result only means the event could be encoded, not that the owner has
            // acted on it.
            if (XSendEvent(display, window, false, 0, message) == 0) throw new InvalidOperationException("XSendEvent failed");
            XFlush(display);
            return true;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>Moves and resizes the window of process <paramref name="pid"/> as a player's drag would; false when it has none yet.</summary>
    public static bool Place(int pid, int x, int y, int width, int height) => WithWindow(pid, (display, window) =>
    {
        XMoveResizeWindow(display, window, x, y, (uint)width, (uint)height);
        XFlush(display);
        return true;
    });

    /// <summary>Where the window of process <paramref name="pid"/> is and its size; null when it has none yet.</summary>
    public static (int X, int Y, int Width, int Height)? Geometry(int pid) => WithWindow<(int, int, int, int)?>(pid, (display, window) =>
        XGetGeometry(display, window, out _, out var x, out var y, out var width, out var height, out _, out _) == 0
            ? null
            : (x, y, (int)width, (int)height));

    /// <summary>The smallest size the window asks the window manager to keep it at; null when it asks none.</summary>
    public static (int Width, int Height)? MinimumSize(int pid) => WithWindow<(int, int)?>(pid, (display, window) =>
    {
        // XSizeHints on 64-bit: long flags, then ints x, y, width, height, min_width, min_height, ...
        const long PMinSize = 1 << 4;
        var hints = Marshal.AllocHGlobal(128);
        try
        {
            if (XGetWMNormalHints(display, window, hints, out _) == 0) return null;
            if ((Marshal.ReadInt64(hints) & PMinSize) == 0) return null;
            return (Marshal.ReadInt32(hints, 24), Marshal.ReadInt32(hints, 28));
        }
        finally
        {
            Marshal.FreeHGlobal(hints);
        }
    });

    /// <summary>A key pressed and let go over the window of process <paramref name="pid"/> (an X keysym: 0xFFC8 is F11); false when it has none yet.</summary>
    public static bool PressKey(int pid, int keysym) => WithWindow(pid, (display, window) =>
    {
        const int KeyPress = 2, KeyRelease = 3;
        var keycode = XKeysymToKeycode(display, keysym);
        foreach (var type in new[] { KeyPress, KeyRelease })
        {
            // XKeyEvent on 64-bit: type, serial, send_event, display, window, root, subwindow, time, x, y, x_root, y_root, state, keycode, same_screen.
            var key = new byte[XEventSize];
            BitConverter.TryWriteBytes(key.AsSpan(0), type);
            BitConverter.TryWriteBytes(key.AsSpan(16), 1);
            BitConverter.TryWriteBytes(key.AsSpan(24), (long)display);
            BitConverter.TryWriteBytes(key.AsSpan(32), (long)window);
            BitConverter.TryWriteBytes(key.AsSpan(40), (long)XDefaultRootWindow(display));
            BitConverter.TryWriteBytes(key.AsSpan(84), (int)keycode);
            BitConverter.TryWriteBytes(key.AsSpan(88), 1);
            var mask = type == KeyPress ? 1 : 2;
            if (XSendEvent(display, window, false, mask, key) == 0) throw new InvalidOperationException("XSendEvent failed");
        }
        XFlush(display);
        return true;
    });

    private static T? WithWindow<T>(int pid, Func<nint, nint, T> use)
    {
        var display = XOpenDisplay(null);
        if (display == 0) throw new InvalidOperationException("cannot open the X display " + Environment.GetEnvironmentVariable("DISPLAY"));
        try
        {
            var window = WindowOf(display, pid);
            return window == 0 ? default : use(display, window);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    private static nint WindowOf(nint display, int pid)
    {
        // Asking only for an existing atom gives 0 when no client has named it yet, and then no
        // window can carry the property.
        var pidAtom = XInternAtom(display, "_NET_WM_PID", true);
        if (pidAtom == 0) return 0;
        if (XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count) == 0) return 0;
        try
        {
            // Only direct children of the root are searched. A window manager that reparents
            // windows would put the game's window a level deeper, out of reach here.
            for (var i = 0; i < count; i++)
            {
                var window = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (PidOf(display, window, pidAtom) == pid) return window;
            }
            return 0;
        }
        finally
        {
            if (children != 0) XFree(children);
        }
    }

    private static long PidOf(nint display, nint window, nint pidAtom)
    {
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, false, AnyPropertyType, out _, out var format, out var items, out _, out var data) != 0)
            return -1;
        try
        {
            // Xlib returns format-32 items as C longs, 8 bytes each on 64-bit, hence the 64-bit
            // read. A window without the property reports no items and gives -1, which matches no
            // process id.
            return format == 32 && items == 1 ? Marshal.ReadInt64(data) : -1;
        }
        finally
        {
            if (data != 0) XFree(data);
        }
    }

    [DllImport(Library)]
    private static extern nint XOpenDisplay(string? name);

    [DllImport(Library)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(Library)]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport(Library)]
    private static extern nint XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport(Library)]
    private static extern int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out int count);

    [DllImport(Library)]
    private static extern int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length, bool delete, nint type,
        out nint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out nint data);

    [DllImport(Library)]
    private static extern int XSendEvent(nint display, nint window, bool propagate, nint eventMask, byte[] message);

    [DllImport(Library)]
    private static extern int XFlush(nint display);

    [DllImport(Library)]
    private static extern int XMoveResizeWindow(nint display, nint window, int x, int y, uint width, uint height);

    [DllImport(Library)]
    private static extern int XGetGeometry(nint display, nint drawable, out nint root, out int x, out int y, out uint width, out uint height,
        out uint border, out uint depth);

    [DllImport(Library)]
    private static extern byte XKeysymToKeycode(nint display, nint keysym);

    [DllImport(Library)]
    private static extern int XGetWMNormalHints(nint display, nint window, nint hints, out nint supplied);

    [DllImport(Library)]
    private static extern int XFree(nint data);
}
