namespace Twinglow.Game.Course;

/// <summary>The follower of chapters and arcade play; it tells the two apart by the scene.</summary>
public sealed class Follower : FollowerBase
{
    protected override bool Lost => ActiveSceneName == SceneNames.Chapters ? GameController.GameOver : A_GameController.GameOver;
}
