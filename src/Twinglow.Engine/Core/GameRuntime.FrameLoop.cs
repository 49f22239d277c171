namespace Twinglow.Engine;

public sealed partial class GameRuntime
{
    private readonly System.Random visualRandom = new(7);

    /// <summary>
    /// One rendered frame covering <paramref name="elapsed"/> real seconds. While a <see cref="Player"/> plays, the
    /// frame runs on its recorded time step, input and advert events instead of the host's, and once it has played
    /// every frame the call does nothing; the player's controls see the host's input first, and a paused player
    /// runs no frame, a fast one several (<see cref="ReplayPlayer.Speed"/>). A frame runs, in this order:
    /// <list type="number">
    /// <item>the advertising service ticks with the real seconds; while an advert covers the game the frame
    /// ends here: input is suspended, game time stands still, pending preference writes are saved;</item>
    /// <item>the frame time (<paramref name="elapsed"/>, at most <see cref="GameTime.MaxCatchUp"/>) is added to the
    /// game time and this frame's touch phases and key presses are worked out (or replayed), and the
    /// <see cref="Recorder"/> takes them;</item>
    /// <item><see cref="Behaviour.Start"/> for behaviours created since the last frame;</item>
    /// <item>as many physics steps of <see cref="GameTime.FixedStep"/> as the accumulated time calls for, each:
    /// <see cref="Behaviour.Start"/> for new behaviours, <see cref="Behaviour.FixedUpdate"/>, bodies move and
    /// contacts are found, <see cref="Behaviour.OnTriggerEnter"/> / <see cref="Behaviour.OnTriggerExit"/> on both
    /// sides, then the step's destroys;</item>
    /// <item>pointer calls on the topmost collider under each finger that went down or up:
    /// <see cref="Behaviour.OnPress"/>, <see cref="Behaviour.OnRelease"/>, <see cref="Behaviour.OnClick"/>;</item>
    /// <item>the <see cref="FocusNavigator"/> follows the pointer, turns this frame's actions into lane taps,
    /// focus moves and presses, and releases what it pressed in the frame before;</item>
    /// <item><see cref="Behaviour.Start"/> for behaviours created since;</item>
    /// <item><see cref="Behaviour.Update"/>;</item>
    /// <item>timed routines advance;</item>
    /// <item><see cref="Behaviour.LateUpdate"/>;</item>
    /// <item>audio sources, animators and particle systems advance;</item>
    /// <item>the frame's destroys, then a scene load asked for during the frame;</item>
    /// <item>the frame count goes up and the preferences and statistics are saved if anything was written.</item>
    /// </list>
    /// </summary>
    public void Tick(float elapsed)
    {
        var playing = Player;
        int frames = ReplayFramesThisTick();
        // A playback stopped or started within the tick ends the tick's run of frames.
        for (int i = 0; i < frames && Player == playing; i++) RunFrame(elapsed);
    }

    private void RunFrame(float elapsed)
    {
        if (!BeginReplayFrame(ref elapsed)) return;
        Ads.Tick(elapsed);
        if (Ads.IsShowing)
        {
            // An advert covers the game: its time and input stand still.
            frameRecorder?.MarkFrozen();
            Input.Suspend();
            SaveIfChanged();
            return;
        }
        float dt = Math.Clamp(elapsed, 0f, GameTime.MaxCatchUp);
        Time.Time += dt;
        Time.DeltaTime = dt;
        TakeInput();
        RunPendingStarts();

        RunPhysicsSteps(dt);

        Time.DeltaTime = dt;
        DispatchPointers();
        Focus.Step();
        RunPendingStarts();
        CallUpdates();
        Routines.Tick();
        CallLateUpdates();
        AdvanceComponents(dt);
        ApplyDestroys();
        ApplyPendingSceneLoad();
        ApplyPendingReplaySwitch();
        Time.FrameCount++;
        SaveIfChanged();
    }

    private void SaveIfChanged()
    {
        // A sandbox's writes are thrown away with it; only the persistent store is saved.
        if (storedPrefs.HasUnsavedChanges) storedPrefs.Save();
        if (storedStats.HasUnsavedChanges) storedStats.Save();
    }

    internal static bool Callable(Behaviour b) => b.Started && b.Enabled && b.IsAlive && b.GameObject.ActiveInHierarchy;

    private void RunPendingStarts()
    {
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            if (!b.IsAlive) continue;
            if (!b.Enabled || !b.GameObject.ActiveInHierarchy || b.Started) continue;
            b.Started = true;
            b.Start();
        }
        pendingStart.RemoveAll(static b => b.Started || !b.IsAlive);
    }

    private void CallUpdates()
    {
        int count = behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (Callable(b)) b.Update();
        }
    }

    private void CallLateUpdates()
    {
        int count = behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (Callable(b)) b.LateUpdate();
        }
    }

    private void AdvanceComponents(float dt)
    {
        foreach (var a in audioSources)
            if (a.GameObject.ActiveInHierarchy) a.Advance(dt);
        foreach (var an in animators)
            if (an.GameObject.ActiveInHierarchy) an.Advance(dt);
        foreach (var ps in particleSystems)
            if (ps.GameObject.ActiveInHierarchy) ps.Simulate(dt, visualRandom);
    }
}
