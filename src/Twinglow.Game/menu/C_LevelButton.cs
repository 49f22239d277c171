using System.Collections;
using System.Numerics;
using Twinglow.Engine;
using Twinglow.Game.Content;
using Twinglow.Game.Flow;
using Twinglow.Game.Persistence;
using Twinglow.Game.Play;

namespace Twinglow.Game.Menu;

/// <summary>A classic level button that credits the classic tutorial to a chapters player; a tap starts the level.</summary>
public sealed class C_LevelButton : Behaviour
{
    public int LevelNumber;
    public GameObject Lock { get => Need(field); set; }
    private Animator Anim { get => Need(field); set; }
    private AudioSource AS { get => Need(field); set; }
    private SpriteRenderer SR { get => Need(field); set; }
    private TextLabel ChildText { get => Need(field); set; }
    private Vector2 StartTouchPos;
    private Vector2 EndTouchPos;

    // A finger that leaves the button before lifting sends its release elsewhere: that press was a drag.
    private bool ReleasedHere;

    public override void Start()
    {
        Anim = GameObject.Require<Animator>();
        AS = GameObject.Require<AudioSource>();
        SR = GameObject.Require<SpriteRenderer>();
        ChildText = GameObject.GetComponentInChildren<TextLabel>()
            ?? throw new InvalidOperationException($"C_LevelButton on \"{GameObject.Name}\" has no text label");

        // A player who finished the chapters tutorial finds the classic tutorial counted as done.
        if (LevelNumber == 1 && Prefs.GetInt(PrefKeys.CompletedLevels) > 0 && Prefs.GetInt(PrefKeys.CompletedClassicLevels) == 0)
            Prefs.SetInt(PrefKeys.CompletedClassicLevels, 1);

        if (Prefs.GetInt(PrefKeys.CompletedClassicLevels) >= LevelNumber) return;
        LevelButtons.ShowLocked(ChildText, SR, Transform);
    }

    public override void OnPress()
    {
        if (Prefs.GetInt(PrefKeys.CompletedClassicLevels) < LevelNumber) return;
        Anim.SetTrigger(AnimatorTriggers.BigPop);
        Prefs.SetInt(PrefKeys.SelectedClassicLevel, LevelNumber);
        StartTouchPos = LevelButtons.FirstTouchWorld(Input, MainCamera, StartTouchPos);
        ReleasedHere = false;
        StartCoroutine(Wait());
    }

    public override void OnRelease()
    {
        EndTouchPos = LevelButtons.FirstTouchWorld(Input, MainCamera, EndTouchPos);
        ReleasedHere = true;
    }

    private IEnumerator Wait()
    {
        yield return Engine.Wait.Seconds(LevelButtons.TapTime);
        if (LevelButtons.NotATap(Input, ReleasedHere, StartTouchPos, EndTouchPos)) yield break;
        Sfx.Play(AS, Prefs, Random, PressFeedback.MinPitch, PressFeedback.MaxPitch);
        yield return Engine.Wait.Seconds(LevelButtons.LoadDelay);
        LoadScene(SceneNames.Classic);
    }
}
