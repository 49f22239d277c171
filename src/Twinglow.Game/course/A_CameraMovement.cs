namespace Twinglow.Game.Course;

/// <summary>The arcade camera: no progress bar to lower, the score instead.</summary>
public sealed class A_CameraMovement : CameraMovementBase<ArcadeMode>
{
    public GameObject Score { get => Need(field); set; }

    protected override void LowerOverlays()
    {
        MoveDown(PauseButton);
        MoveDown(Score);
    }
}
