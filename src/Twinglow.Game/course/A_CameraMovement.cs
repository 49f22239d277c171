namespace Twinglow.Game.Course;

/// <summary>
/// The arcade camera: no progress bar to lower, the score instead. Its course never ends, so once the camera has
/// climbed to <see cref="RecentreAt"/> it moves the whole world back down towards the origin, where floats still
/// resolve the bulbs' steps.
/// </summary>
public sealed class A_CameraMovement : CameraMovementBase<ArcadeMode>
{
    /// <summary>
    /// 2^18 units. At the top speed the climb takes more than 23,000 seconds (1.4 million frames at 60 a second),
    /// so no run of a million frames meets it and seeded results up to there are those of a world that never
    /// moves; up here a float still resolves 1/32 of a unit, far from the 2^22 where a step rounds to nothing.
    /// </summary>
    public const float RecentreHeight = 262144f;

    public GameObject Score { get => Need(field); set; }

    /// <summary>The camera height that moves the world back; set in the scene, infinity never moves it.</summary>
    public float RecentreAt { get; set; } = RecentreHeight;

    protected override void LowerOverlays()
    {
        MoveDown(PauseButton);
        MoveDown(Score);
    }

    /// <summary>
    /// Follows, then recentres while the run is on: the world moves down by the largest power of two at or below
    /// the camera's height, which every position near the camera loses exactly, so the picture stays put to the
    /// last bit. A lost run is left alone; its end screens and notices keep their places, and a continue starts low.
    /// </summary>
    public override void FixedUpdate()
    {
        base.FixedUpdate();
        float height = Transform.Position.Y;
        if (height >= RecentreAt && !A_GameController.GameOver)
            Runtime.ShiftWorld(new Vector3(0f, -MathF.ScaleB(1f, MathF.ILogB(height)), 0f));
    }
}
