namespace Twinglow.Game.Course;

/// <summary>
/// The mode's play camera: it climbs with its target while the run is on, shakes once when the run is lost and
/// then glides back; on a tall screen it sees more and lowers and shrinks the overlays.
/// </summary>
public abstract class CameraMovementBase<TMode> : Behaviour where TMode : IMode
{
    public GameObject Target { get => Need(field); set; }
    private float distance;
    private Vector3 startPos;
    private bool shakeStarted;
    private bool shakeEnded;
    public GameObject ProgressBar { get => Need(field); set; }
    public GameObject PauseButton { get => Need(field); set; }
    public GameObject[] Screens { get; set; } = [];

    public override void Awake()
    {
        if (!CameraSteps.SetUpView(Time, Screen, GameObject.Require<Camera>(), out distance)) return;
        LowerOverlays();
        CameraSteps.ScaleDown(Screens);
    }

    /// <summary>The overlays a tall screen moves down, in order.</summary>
    protected virtual void LowerOverlays()
    {
        CameraSteps.MoveDown(ProgressBar);
        CameraSteps.MoveDown(PauseButton);
    }

    /// <summary>A new run may shake the camera again.</summary>
    public void CameraShakeReload()
    {
        shakeStarted = false;
        shakeEnded = false;
    }

    public override void FixedUpdate()
    {
        bool lost = GameControllerBase<TMode>.GameOver;
        bool completed = TMode.Rules.CompletesLevels && LevelGameControllerBase<TMode>.LevelCompleted;
        if (!lost && !completed) CameraSteps.Follow(Transform, Target, distance);
        if (lost && !shakeStarted)
        {
            startPos = Transform.Position;
            StartCoroutine(CameraSteps.Shake(Transform, Random, Prefs, Time, CameraSteps.ShakeDuration, ShakeDone));
            shakeStarted = true;
        }
        if (shakeEnded) CameraSteps.GlideBack(Transform, startPos, Time.DeltaTime);
    }

    private void ShakeDone() => shakeEnded = true;
}
