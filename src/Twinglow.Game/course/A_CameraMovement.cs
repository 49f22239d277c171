namespace Twinglow.Game.Course;

public sealed class A_CameraMovement : Behaviour
{
    public GameObject Target { get => Need(field); set; }
    private float Distance;
    private Vector3 StartPos;
    private bool CameraShaked;
    private bool CameraShakeEnded;
    public GameObject ProgressBar { get => Need(field); set; }
    public GameObject PauseButton { get => Need(field); set; }
    public GameObject Score { get => Need(field); set; }
    public GameObject[] Screens { get; set; } = [];

    public override void Awake()
    {
        if (!CameraSteps.SetUpView(Time, Screen, GameObject.Require<Camera>(), out Distance)) return;
        CameraSteps.MoveDown(PauseButton);
        CameraSteps.MoveDown(Score);
        CameraSteps.ScaleDown(Screens);
    }

    public void CameraShakeReload()
    {
        CameraShaked = false;
        CameraShakeEnded = false;
    }

    public override void FixedUpdate()
    {
        if (!A_GameController.GameOver) CameraSteps.Follow(Transform, Target, Distance);
        if (A_GameController.GameOver && !CameraShaked)
        {
            StartPos = Transform.Position;
            StartCoroutine(CameraSteps.Shake(Transform, Random, Prefs, Time, CameraSteps.ShakeDuration, ShakeEnded));
            CameraShaked = true;
        }
        if (CameraShakeEnded) CameraSteps.GlideBack(Transform, StartPos, Time.DeltaTime);
    }

    private void ShakeEnded() => CameraShakeEnded = true;
}
