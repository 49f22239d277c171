namespace Twinglow.Game.Course;

/// <summary>Keeps the height of "Bulb 1", picking up each new one, and holds still once the run is lost.</summary>
public abstract class FollowerBase : Behaviour
{
    private GameObject? target;

    /// <summary>The loss flag the follower obeys.</summary>
    protected abstract bool Lost { get; }

    public override void FixedUpdate()
    {
        var bulb = Find(ObjectNames.Bulb1);
        if (bulb) target = bulb;
        if (!target || Lost) return;
        var own = Transform.Position;
        Transform.Position = new Vector3(own.X, target!.Transform.Position.Y, own.Z);
    }
}
