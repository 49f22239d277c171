using System.Diagnostics;

namespace Twinglow.Desktop;

/// <summary>
/// Holds the window to the game's frame rate by sleeping between frames. Raylib's own wait ends each frame in a
/// busy loop on the clock; sleeping instead keeps a core free, and waiting for fixed deadlines rather than a
/// fixed time keeps the rate on target although a sleep lasts whole milliseconds.
/// </summary>
public sealed class FramePacer
{
    /// <summary>
    /// How many frames behind the schedule may fall and still be caught up: a quarter of a second, which covers
    /// the first frames of a screen (drawn in full before its still layers are kept) on a slow renderer.
    /// </summary>
    private const int CatchUpFrames = 15;

    private long deadline;

    /// <summary>Frames per second to hold to; zero or less runs as fast as the window presents.</summary>
    public int FramesPerSecond { get; set; }

    /// <summary>Waits, after a frame has been presented, for the time the next one is due.</summary>
    public void Wait()
    {
        long now = Stopwatch.GetTimestamp();
        if (FramesPerSecond <= 0)
        {
            deadline = now;
            return;
        }
        long period = Stopwatch.Frequency / FramesPerSecond;
        deadline += period;
        if (deadline <= now)
        {
            // A little late (a sleep overran, a slow frame): the next frames make it up. Far behind (the first
            // frame, a stall): the schedule starts afresh rather than rushing a run of frames.
            if (now - deadline > CatchUpFrames * period) deadline = now;
            return;
        }
        // Sleeps come in whole milliseconds; to the nearest one, so frames start on time on average.
        int milliseconds = (int)Math.Round((deadline - now) * 1000.0 / Stopwatch.Frequency);
        if (milliseconds > 0) Thread.Sleep(milliseconds);
    }
}
