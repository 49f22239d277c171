namespace Twinglow.Game.Play;

/// <summary>The tap steps the three tap controls share: pick a side, toggle its colour, pop and click.</summary>
public static class TapToggle
{
    public const float MinPitch = 1.2f;
    public const float MaxPitch = 2.5f;

    /// <summary>Touches left of the world line x = 0 go to the left bulb; x = 0 itself belongs to the right.</summary>
    public static bool IsLeft(Camera camera, Touch touch) =>
        camera.ScreenToWorld(new Vector3(touch.Position, 0f)).X < 0f;

    /// <summary>Unless the run has ended, each touch that begins this frame and each lane tap toggles the bulb of its side.</summary>
    public static void TapAll(GameRuntime runtime, bool ended, SpriteRenderer? sr1, Animator? anim1, SpriteRenderer? sr2, Animator? anim2,
        AudioSource sound, IPreferenceStore prefs, IRandomSource random)
    {
        if (ended) return;
        var input = runtime.Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase != TouchPhase.Began) continue;
            Tap(runtime.MainCamera ?? throw new InvalidOperationException("The scene has no camera"), touch, sr1, anim1, sr2, anim2, sound, prefs, random);
        }
        for (int i = 0; i < input.LaneTapCount; i++) Tap(input.GetLaneTap(i), sr1, anim1, sr2, anim2, sound, prefs, random);
    }

    /// <summary>A touch toggles the bulb on its side of the split.</summary>
    public static void Tap(Camera camera, Touch touch, SpriteRenderer? sr1, Animator? anim1, SpriteRenderer? sr2, Animator? anim2,
        AudioSource sound, IPreferenceStore prefs, IRandomSource random)
    {
        if (IsLeft(camera, touch)) Toggle(sr1, anim1, sound, prefs, random);
        else Toggle(sr2, anim2, sound, prefs, random);
    }

    /// <summary>A lane tap (a key or button meant for one half) toggles that half's bulb, as a touch there would.</summary>
    public static void Tap(TapSide side, SpriteRenderer? sr1, Animator? anim1, SpriteRenderer? sr2, Animator? anim2,
        AudioSource sound, IPreferenceStore prefs, IRandomSource random)
    {
        if (side == TapSide.Left) Toggle(sr1, anim1, sound, prefs, random);
        else Toggle(sr2, anim2, sound, prefs, random);
    }

    /// <summary>
    /// White becomes the palette colour, any other colour white. A handle whose bulb is gone is skipped:
    /// there is nothing left to recolour.
    /// </summary>
    public static void Toggle(SpriteRenderer? sr, Animator? anim, AudioSource sound, IPreferenceStore prefs, IRandomSource random)
    {
        if (!sr || !anim) return;
        sr!.Color = sr.Color.Matches(Color.White) ? ColorController.CurrentColor : Color.White;
        anim!.SetTrigger(AnimatorTriggers.Pop);
        Sfx.Play(sound, prefs, random, MinPitch, MaxPitch);
    }
}
