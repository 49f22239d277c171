using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Twinglow.Desktop.Audio;

/// <summary>
/// The ALSA library prints its own lines on standard error while the sound system looks for a device; on a
/// machine without a sound card that is a screenful before the game's one line. This hands it a handler that
/// drops them. The sound system loads the same library later and keeps the handler.
/// </summary>
public static unsafe class AlsaMessages
{
    /// <summary>Silences the library's messages where it exists; elsewhere does nothing.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here, so nothing to silence.
        }
    }

    // The handler is variadic in C; the extra arguments are simply never read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }

    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);
}
