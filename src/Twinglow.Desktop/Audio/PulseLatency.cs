using System.Runtime.InteropServices;

namespace Twinglow.Desktop.Audio;

/// <summary>
/// The sound library asks a PulseAudio server to keep only about 10 ms queued, so a moment in which the machine
/// is busy elsewhere leaves the device empty and the player hears a gap. The PulseAudio client library reads the
/// latency it asks for from the environment; setting it before the device opens keeps 60 ms queued instead
/// (as a stall-proof margin, and still a shorter wait before a sound than the game's old streamed buffers).
/// A value the player has set stays. Elsewhere this does nothing. It changes the process's environment, so it is
/// called at start-up before other threads run.
/// </summary>
public static partial class PulseLatency
{
    private const string Variable = "PULSE_LATENCY_MSEC";
    private const string Milliseconds = "60";

    /// <summary>Asks for the margin, unless the environment already names one.</summary>
    public static void Ask()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is not null) return;
        try
        {
            setenv(Variable, Milliseconds, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to ask: the device keeps the sound library's own margin.
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
