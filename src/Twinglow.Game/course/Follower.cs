namespace Twinglow.Game.Course;

/// <summary>Keeps the height of "Bulb 1" in chapters and arcade play.</summary>
public sealed class Follower : Behaviour
{
    private GameObject? Target;

    public override void FixedUpdate()
    {
        var bulb = Find(ObjectNames.Bulb1);
        if (bulb) Target = bulb;
        bool lost = ActiveSceneName == SceneNames.Chapters ? GameController.GameOver : A_GameController.GameOver;
        FollowerStep.Track(Transform, Target, lost);
    }
}
