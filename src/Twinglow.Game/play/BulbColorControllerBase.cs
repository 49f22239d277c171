namespace Twinglow.Game.Play;

/// <summary>
/// The mode's tap control: a touch that begins on a half, or a lane tap, toggles that half's bulb between white
/// and the palette colour, pops it and clicks. It holds the handles of the two bulbs, one set per mode.
/// </summary>
public abstract class BulbColorControllerBase<TMode> : Behaviour where TMode : IMode
{
    public const float MinPitch = 1.2f;
    public const float MaxPitch = 2.5f;

    public static SpriteRenderer? SR1;
    public static SpriteRenderer? SR2;
    private AudioSource AS { get => Need(field); set; }
    public static Animator? Anim1;
    public static Animator? Anim2;

    public override void Awake() => AS = GameObject.Require<AudioSource>();

    /// <summary>Unless the run is paused or over, each touch that begins this frame and each lane tap toggles the bulb of its side.</summary>
    public override void Update()
    {
        if (GameControllerBase<TMode>.Paused || RunEnded()) return;
        var input = Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase != TouchPhase.Began) continue;
            var camera = Runtime.MainCamera ?? throw new InvalidOperationException("The scene has no camera");
            Toggle(IsLeft(camera, touch) ? TapSide.Left : TapSide.Right);
        }
        for (int i = 0; i < input.LaneTapCount; i++) Toggle(input.GetLaneTap(i));
    }

    /// <summary>Touches left of the world line x = 0 go to the left bulb; x = 0 itself belongs to the right.</summary>
    public static bool IsLeft(Camera camera, Touch touch) =>
        camera.ScreenToWorld(new Vector3(touch.Position, 0f)).X < 0f;

    private static bool RunEnded() =>
        GameControllerBase<TMode>.GameOver || (TMode.Rules.CompletesLevels && LevelGameControllerBase<TMode>.LevelCompleted);

    /// <summary>
    /// White becomes the palette colour, any other colour white. A handle whose bulb is gone is skipped:
    /// there is nothing left to recolour.
    /// </summary>
    private void Toggle(TapSide side)
    {
        var (sr, anim) = side == TapSide.Left ? (SR1, Anim1) : (SR2, Anim2);
        if (!sr || !anim) return;
        sr!.Color = sr.Color.Matches(Color.White) ? ColorController.CurrentColor : Color.White;
        anim!.SetTrigger(AnimatorTriggers.Pop);
        Sfx.Play(AS, Prefs, Random, MinPitch, MaxPitch);
    }
}
