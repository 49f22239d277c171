namespace Twinglow.Game.Course;

/// <summary>The follower's hold-still-on-loss tracking of the left bulb's height.</summary>
public static class FollowerStep
{
    public static void Track(Transform follower, GameObject? target, bool lost)
    {
        if (!target || lost) return;
        var own = follower.Position;
        follower.Position = new Vector3(own.X, target!.Transform.Position.Y, own.Z);
    }
}
