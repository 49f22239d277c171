namespace Twinglow.Game.Course;

/// <summary>Keeps the height of "Bulb 1" in classic play.</summary>
public sealed class C_Follower : Behaviour
{
    private GameObject? Target;

    public override void FixedUpdate()
    {
        var bulb = Find(ObjectNames.Bulb1);
        if (bulb) Target = bulb;
        FollowerStep.Track(Transform, Target, C_GameController.GameOver);
    }
}
