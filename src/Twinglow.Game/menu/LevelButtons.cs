namespace Twinglow.Game.Menu;

/// <summary>What the three level-button kinds share: the locked look and the first touch in world space.</summary>
public static class LevelButtons
{
    public const float TapTime = 0.3f;
    public const float LoadDelay = 0.1f;
    public const float DragDistance = 1f;

    /// <summary>
    /// A player who finished the other mode's tutorial finds this mode's counted as done, so its first
    /// numbered level opens at once.
    /// </summary>
    public static void CreditTutorial(IPreferenceStore prefs, int levelNumber, string otherCompletedKey, string completedKey)
    {
        if (levelNumber == 1 && SafePrefs.Count(prefs, otherCompletedKey) > 0 && SafePrefs.Count(prefs, completedKey) == 0)
            prefs.SetInt(completedKey, 1);
    }

    /// <summary>A count stored below 0 reads as 0, so the first level always opens.</summary>
    public static bool Unlocked(IPreferenceStore prefs, string completedKey, int levelNumber) =>
        SafePrefs.Count(prefs, completedKey) >= levelNumber;

    /// <summary>An unlocked button pops and stores its level as the one to play; true when it did.</summary>
    public static bool Select(IPreferenceStore prefs, string completedKey, string selectedKey, int levelNumber, Animator anim, string trigger)
    {
        if (!Unlocked(prefs, completedKey, levelNumber)) return false;
        anim.SetTrigger(trigger);
        prefs.SetInt(selectedKey, levelNumber);
        return true;
    }

    /// <summary>A confirmed tap clicks (with sound on); the level loads after <see cref="LoadDelay"/>.</summary>
    public static Wait Confirm(AudioSource sound, IPreferenceStore prefs, IRandomSource random)
    {
        Sfx.Play(sound, prefs, random, PressFeedback.MinPitch, PressFeedback.MaxPitch);
        return Wait.Seconds(LoadDelay);
    }

    /// <summary>No number, a half-transparent face and label, and the lock sign (the child at index 1) shown.</summary>
    public static void ShowLocked(TextLabel childText, SpriteRenderer sr, Transform button)
    {
        childText.Text = "";
        childText.Color = childText.Color.WithAlpha(0.5f);
        sr.Color = sr.Color.WithAlpha(0.5f);
        button.GetChild(1).GameObject.SetActive(true);
    }

    /// <summary>
    /// The first touch's world position, or <paramref name="lastKnown"/> when no finger is reported this frame,
    /// so a press or release that arrives without a touch keeps the position it had.
    /// </summary>
    public static Vector2 FirstTouchWorld(InputState input, Camera camera, Vector2 lastKnown)
    {
        if (input.TouchCount == 0) return lastKnown;
        var world = camera.ScreenToWorld(new Vector3(input.GetTouch(0).Position, 0f));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>Released off the button, still touching, or moved a whole unit or more: the press was not a tap.</summary>
    public static bool NotATap(InputState input, bool releasedHere, Vector2 start, Vector2 end) =>
        !releasedHere || input.AnyFingerDown || Vector2.Distance(end, start) >= DragDistance;
}
