namespace Twinglow.Engine;

public sealed partial class GameRuntime
{
    /// <summary>
    /// The sum of the offsets <see cref="ShiftWorld"/> has moved the loaded scene by; zero when a scene loads. A
    /// point of the scene as it would stand unshifted is its position minus this.
    /// </summary>
    public Vector3 WorldShift { get; private set; }

    /// <summary>
    /// Moves the loaded scene's whole world by <paramref name="offset"/> at once, so that an endless climb can be
    /// brought back near the origin where floats are fine-grained: every root object (its children ride along),
    /// every live particle, and then each behaviour through <see cref="Behaviour.OnWorldShifted"/> for the world
    /// positions it keeps. Objects kept across loads stay where they are; velocities, rotations and touching
    /// contacts do not change. Nothing moves relative to anything else, so the picture does not jump. The caller
    /// picks an offset the float arithmetic carries exactly for the positions that matter: a power of two near
    /// their size makes every subtraction exact. Allocates nothing.
    /// </summary>
    public void ShiftWorld(Vector3 offset)
    {
        foreach (var o in objects)
        {
            var t = o.Transform;
            if (t.Parent is null && !o.IsDestroyed && !o.SurvivesLoads) t.LocalPosition += offset;
        }
        var flat = new Vector2(offset.X, offset.Y);
        foreach (var ps in particleSystems)
            if (!RootOf(ps.GameObject).SurvivesLoads) ps.Shift(flat);
        foreach (var b in behaviours)
            if (b.IsAlive && !RootOf(b.GameObject).SurvivesLoads) b.OnWorldShifted(offset);
        WorldShift += offset;
    }

    private static GameObject RootOf(GameObject o)
    {
        var t = o.Transform;
        while (t.Parent is not null) t = t.Parent;
        return t.GameObject;
    }
}
