using System.Collections;

namespace Twinglow.Engine;

/// <summary>Advances timed routines once per rendered frame (see <see cref="GameRuntime.Tick"/>).</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> running = new();
    private readonly GameTime time;

    internal RoutineScheduler(GameTime time) => this.time = time;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body) { StartedFrame = time.FrameCount };
        if (Advance(routine)) running.Add(routine);
        return routine;
    }

    /// <summary>One step for every routine whose wait is over.</summary>
    internal void Tick()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.IsRunning || !Alive(r)) { r.Finish(); continue; }
            if (r.WaitsOneFrame)
            {
                // A routine that yielded in this very frame waits for the next one.
                if (r.StartedFrame == time.FrameCount) continue;
            }
            else if (time.Time < r.ResumeAt - 1e-6) continue;
            Advance(r);
        }
        running.RemoveAll(static r => !r.IsRunning);
    }

    /// <summary>Stops the routines of behaviours whose objects are no longer active.</summary>
    internal void StopInactive()
    {
        foreach (var r in running)
            if (r.IsRunning && !Alive(r)) r.Finish();
    }

    private static bool Alive(Routine r) => r.Owner.IsAlive && r.Owner.GameObject.ActiveInHierarchy;

    private bool Advance(Routine r)
    {
        if (!r.Body.MoveNext()) { r.Finish(); return false; }
        if (!r.IsRunning) return false;
        r.StartedFrame = time.FrameCount;
        switch (r.Body.Current)
        {
            case null:
                r.WaitsOneFrame = true;
                break;
            case Wait w:
                r.WaitsOneFrame = false;
                r.ResumeAt = time.Time + w.Duration;
                break;
            default:
                throw new InvalidOperationException($"{r.Owner.GetType().Name} yielded {r.Body.Current}; yield null or Wait.Seconds");
        }
        return true;
    }
}
