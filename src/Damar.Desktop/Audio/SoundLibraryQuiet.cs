using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Damar.Desktop;

/// <summary>
/// Keeps the sound libraries' own complaints off the terminal. On a machine without an audio device
/// the ALSA library prints a few dozen lines of its configuration search before the device fails to
/// open; the game says what matters in one line of its own. Nothing changes where ALSA is not there.
/// </summary>
internal static unsafe class SoundLibraryQuiet
{
    private static bool done;

    /// <summary>Hands ALSA an error handler that drops its messages; safe to call more than once.</summary>
    public static void Quiet()
    {
        if (done || !OperatingSystem.IsLinux()) return;
        done = true;
        // The library stays loaded for good: the handler must outlive every later call into it.
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setHandler;
        set(&Drop);
    }

    // ALSA calls this with a printf format and its arguments after the fixed ones; they are not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(byte* file, int line, byte* function, int error, byte* format) { }
}
