namespace Twinglow.Engine;

public sealed partial class GameRuntime
{
    /// <summary>
    /// Presses the first active object with the given name as a finger tapping it would: its behaviours get a
    /// press, a release and a click, in that order. For the host to call between frames; false when no active
    /// object has the name.
    /// </summary>
    public bool PressObject(string name)
    {
        var target = Find(name);
        if (target is null) return false;
        PressOn(target);
        if (target.IsAlive) ReleaseOn(target, click: true);
        return true;
    }
}
