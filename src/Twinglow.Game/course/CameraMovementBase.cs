using static Twinglow.Game.Course.CameraLayout;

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

    /// <summary>
    /// Frame rate, view size and the distance above the target for the window's shape; a tall screen sees more
    /// of the course and has its overlays lowered and its screens shrunk.
    /// </summary>
    public override void Awake()
    {
        Time.TargetFrameRate = FrameRate;
        bool tall = TallLayout.Applies(Mathf.AspectValue(Screen.Width, Screen.Height));
        distance = tall ? TallDistance : StandardDistance;
        GameObject.Require<Camera>().OrthographicSize = tall ? TallSize : StandardSize;
        if (!tall) return;
        LowerOverlays();
        foreach (var screen in Screens) screen.Transform.LocalScale = new Vector3(TallScreenScale);
    }

    /// <summary>The overlays a tall screen moves down, in order.</summary>
    protected virtual void LowerOverlays()
    {
        MoveDown(ProgressBar);
        MoveDown(PauseButton);
    }

    protected static void MoveDown(GameObject overlay)
    {
        var p = overlay.Transform.Position;
        overlay.Transform.Position = new Vector3(p.X, p.Y - TallOverlayDrop, p.Z);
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
        if (!lost && !completed && Target) Transform.Position = new Vector3(0f, Target.Transform.Position.Y + distance, Depth);
        if (lost && !shakeStarted)
        {
            startPos = Transform.Position;
            StartCoroutine(Shake(ShakeDuration));
            shakeStarted = true;
        }
        if (shakeEnded) Transform.Position = Vector3.Lerp(Transform.Position, startPos, MathF.Min(1f, Time.DeltaTime * GlideRate));
    }

    /// <summary>The point the camera glides back to moves with the world.</summary>
    public override void OnWorldShifted(Vector3 offset) => startPos += offset;

    /// <summary>
    /// Jitters the camera once a frame for <paramref name="duration"/> seconds of frame time, then lets it glide
    /// back. With "Reduce Motion" on the camera holds still; the draws are made all the same, so the rest of the
    /// run meets the same random numbers either way. The offsets add to wherever the last one left the camera.
    /// </summary>
    private IEnumerator Shake(float duration)
    {
        float timePassed = 0f;
        float strength = Comfort.ReduceMotion(Prefs) ? 0f : 1f;
        while (timePassed < duration)
        {
            float dx = Random.Float(-ShakeX, ShakeX) * strength;
            float dy = Random.Float(-ShakeY, ShakeY) * strength;
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X + dx, p.Y + dy, p.Z);
            timePassed += Time.DeltaTime;
            yield return null;
        }
        shakeEnded = true;
    }
}
