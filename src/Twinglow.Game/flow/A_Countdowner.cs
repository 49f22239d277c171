namespace Twinglow.Game.Flow;

/// <summary>The 3-2-1-"Go!" count that ends a pause in arcade mode; play resumes at "Go!".</summary>
public sealed class A_Countdowner : CountdownerBase<ArcadeMode>
{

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

    private static void ResumePlay() => A_GameController.Paused = false;
}
