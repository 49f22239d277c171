/*
 * Runs game logic and collisions at a fixed rate whatever the frame rate, carrying unspent time in
 * accumulator from frame to frame. Each step starts new behaviours, calls FixedUpdate, moves the
 * physics world, delivers each contact to both sides and applies destroys last, so the next step
 * no longer meets those objects.
 */
namespace Twinglow.Engine;

public sealed partial class GameRuntime
{
    private readonly PhysicsWorld physics = new();

    internal IReadOnlyList<Collider2D> PhysicsColliders => physics.Colliders;
    private double accumulator;

    /// <summary>The fixed-step accumulator: the frame's time, already capped at the catch-up limit, buys whole steps.</summary>
    private void RunPhysicsSteps(float dt)
    {
        accumulator += dt;
        // The tolerance lets a step run when rounding leaves the sum a hair short; accumulator may
        // then dip just below zero, which the next frame's time makes up.
        while (accumulator >= GameTime.FixedStep - 1e-7)
        {
            accumulator -= GameTime.FixedStep;
            PhysicsStep();
        }
    }

    private void PhysicsStep()
    {
        Time.DeltaTime = GameTime.FixedStep;
        RunPendingStarts();
        // Behaviours added during the loop lie beyond this count and wait for the next step.
        int count = behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (Callable(b)) b.FixedUpdate();
        }
        var events = physics.Step(GameTime.FixedStep);
        foreach (var e in events)
        {
            ContactObserver?.Invoke(e.A, e.B, e.Begin);
            Deliver(e.A, e.B, e.Begin);
            Deliver(e.B, e.A, e.Begin);
        }
        ApplyDestroys();
    }

    private static void Deliver(Collider2D self, Collider2D other, bool begin)
    {
        var owner = self.GameObject;
        if (owner.IsDestroyed) return;
        var list = owner.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || !Callable(b)) continue;
            if (begin) b.OnTriggerEnter(other);
            else b.OnTriggerExit(other);
        }
    }
}
