namespace Twinglow.Game.Course;

/// <summary>The follower of classic play.</summary>
public sealed class C_Follower : FollowerBase
{
    protected override bool Lost => C_GameController.GameOver;
}
