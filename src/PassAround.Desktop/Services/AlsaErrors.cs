using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace PassAround.Desktop.Services;

/// <summary>
/// ALSA writes its own errors to stderr, nine lines of them when OpenAL looks for a sound card that is not there.
/// While audio is being opened its error handler drops them; the game says in one line of its own that sound is off.
/// Without the ALSA library (another sound system, or none) there is nothing to quiet.
/// </summary>
internal static unsafe class AlsaErrors
{
    private const string Library = "libasound.so.2";

    private static readonly Lazy<nint> SetHandler = new(() =>
        NativeLibrary.TryLoad(Library, out var alsa) && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set) ? set : 0);

    /// <summary>Runs <paramref name="open"/> with ALSA's messages dropped, then gives ALSA its own handler back.</summary>
    public static void QuietWhile(Action open)
    {
        var set = (delegate* unmanaged[Cdecl]<nint, int>)SetHandler.Value;
        if (set == null)
        {
            open();
            return;
        }
        set((nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Drop);
        try
        {
            open();
        }
        finally
        {
            // Null puts ALSA's default handler back.
            set(0);
        }
    }

    // ALSA's handler is variadic (file, line, function, error, format, ...); the arguments past the format are
    // never read, so the fixed ones are all this needs to take.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format) { }
}
