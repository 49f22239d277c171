namespace Twinglow.Game.Course;

public sealed class CameraMovement : Behaviour
{
    public GameObject Target { get => Need(field); set; }
    private float Distance;
    private Vector3 StartPos;
    private bool CameraShaked;
    private bool CameraShakeEnded;
    public GameObject ProgressBar { get => Need(field); set; }
    public GameObject PauseButton { get => Need(field); set; }
    public GameObject[] Screens { get; set; } = [];

    public override void Awake()
    {
        if (!CameraSteps.SetUpView(Time, Screen, GameObject.Require<Camera>(), out Distance)) return;
        CameraSteps.MoveDown(ProgressBar);
        CameraSteps.MoveDown(PauseButton);
        CameraSteps.ScaleDown(Screens);
    }

    public void CameraShakeReload()
    {
        CameraShaked = false;
        CameraShakeEnded = false;
    }

    public override void FixedUpdate()
    {
        if (!GameController.GameOver && !GameController.LevelCompleted) CameraSteps.Follow(Transform, Target, Distance);
        if (GameController.GameOver && !CameraShaked)
        {
            StartPos = Transform.Position;
            StartCoroutine(CameraSteps.Shake(Transform, Random, Prefs, Time, CameraSteps.ShakeDuration, ShakeEnded));
            CameraShaked = true;
        }
        if (CameraShakeEnded) CameraSteps.GlideBack(Transform, StartPos, Time.DeltaTime);
    }

    private void ShakeEnded() => CameraShakeEnded = true;
}
