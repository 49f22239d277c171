namespace Twinglow.Game.Flow;

/// <summary>The 3-2-1-"Go!" count that ends a pause; play resumes at "Go!", when the mode's pause lifts.</summary>
public abstract class CountdownerBase<TMode> : Behaviour where TMode : IMode
{
    /// <summary>Asks the countdown to start counting; set by "Continue" on the pause screen.</summary>
    public static bool StartCountdown;

    private TextLabel TextComponent { get => Need(field); set; }

    // A fresh count replaces one still showing "Go!", whose last step would otherwise hide the new count.
    private Routine? counting;

    public override void Start() => TextComponent = GameObject.Require<TextLabel>();

    public override void Update()
    {
        if (!StartCountdown) return;
        StopCoroutine(counting);
        counting = StartCoroutine(ScreenSteps.Count(TextComponent, GameObject, ResumePlay));
        StartCountdown = false;
    }

    private static void ResumePlay() => GameControllerBase<TMode>.Paused = false;
}
