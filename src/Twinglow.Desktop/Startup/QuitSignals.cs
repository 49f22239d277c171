using System.Runtime.InteropServices;

namespace Twinglow.Desktop.Startup;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP do what the back key does on the menu: the game saves, then quits with exit code 0.
/// The signal only asks; the loop ends at its next frame and saves as it always does on quitting, and a
/// further signal meanwhile is absorbed, so the save in progress always finishes.
/// </summary>
public sealed class QuitSignals
{
    private readonly Lock gate = new();
    // Kept reachable for the whole run: a registration that is collected stops catching its signal.
    private static readonly List<PosixSignalRegistration> Registrations = [];
    private DesktopDevice? device;
    private bool received;

    private QuitSignals()
    {
    }

    /// <summary>Starts listening; the registrations last as long as the process.</summary>
    public static QuitSignals Listen()
    {
        var signals = new QuitSignals();
        if (OperatingSystem.IsWindows()) return signals;
        foreach (var signal in (PosixSignal[])[PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP])
            Registrations.Add(PosixSignalRegistration.Create(signal, signals.Handle));
        return signals;
    }

    /// <summary>From now on a signal asks <paramref name="target"/> to quit; one that came before asks at once.</summary>
    public void Forward(DesktopDevice target)
    {
        lock (gate)
        {
            device = target;
            if (received) target.Quit();
        }
    }

    private void Handle(PosixSignalContext context)
    {
        context.Cancel = true;
        lock (gate)
        {
            received = true;
            device?.Quit();
        }
    }
}
