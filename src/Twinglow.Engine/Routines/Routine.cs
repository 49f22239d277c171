using System.Collections;

namespace Twinglow.Engine;

/// <summary>A running timed routine; it stops with its owner's object or when stopped.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    internal Behaviour Owner { get; }
    internal IEnumerator Body { get; }
    internal double ResumeAt { get; set; }
    internal bool WaitsOneFrame { get; set; }
    internal long StartedFrame { get; set; }

    /// <summary>True until the routine finishes or is stopped, or its owner's object is deactivated or destroyed.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>Stops the routine; it does not resume.</summary>
    public void Stop() => IsRunning = false;

    internal void Finish() => IsRunning = false;
}
