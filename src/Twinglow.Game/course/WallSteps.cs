namespace Twinglow.Game.Course;

/// <summary>The colour choice, tracking, hit test and dissolve that every wall and the finish line share.</summary>
public static class WallSteps
{
    public const float WallSlideSpeed = 2f;
    public const float FinishLineSlideSpeed = 4f;
    public const float FadeFactor = 0.1f;
    public const float GoneAlpha = 0.1f;
    public const float MinHitPitch = 1.0f;
    public const float MaxHitPitch = 1.5f;

    /// <summary>White on a draw of 1, the palette colour on a draw of 2.</summary>
    public static void ChooseColor(SpriteRenderer sr, IRandomSource random) =>
        sr.Color = random.Int(1, 2) == 1 ? Color.White : ColorController.CurrentColor;

    /// <summary>A coloured wall keeps taking the palette colour; a white one stays white.</summary>
    public static void Track(SpriteRenderer sr)
    {
        if (!sr.Color.IsWhite) sr.Color = ColorController.CurrentColor;
    }

    /// <summary>One fade-and-slide step; true when the object has faded enough to be destroyed.</summary>
    public static bool Dissolve(Transform transform, SpriteRenderer sr, float speed, float dt)
    {
        sr.Color = Color.Lerp(sr.Color, Color.Clear, FadeFactor);
        transform.Position += transform.Down * (speed * dt);
        return sr.Color.A < GoneAlpha;
    }

    /// <summary>Tracks the palette until a bulb has passed, then dissolves; true once it is gone.</summary>
    public static bool Gone(Transform transform, SpriteRenderer sr, bool passed, float speed, float dt)
    {
        if (passed) return Dissolve(transform, sr, speed, dt);
        Track(sr);
        return false;
    }

    /// <summary>A bulb of the wall's colour passes through: the wall stops colliding and, with sound on, rings.</summary>
    public static void Pass(Collider2D other, SpriteRenderer sr, BoxCollider2D collider, AudioSource sound,
        IPreferenceStore prefs, IRandomSource random, ref bool ballHit)
    {
        if (!IsBulbOfColor(other, sr.Color)) return;
        ballHit = true;
        collider.Enabled = false;
        Sfx.Play(sound, prefs, random, MinHitPitch, MaxHitPitch);
    }

    /// <summary>True when the other object is a bulb whose colour equals <paramref name="color"/>.</summary>
    public static bool IsBulbOfColor(Collider2D other, Color color)
    {
        var body = other.GameObject;
        if (body.Tag != GameTags.Bulb) return false;
        var sr = body.GetComponent<SpriteRenderer>();
        return sr is not null && sr.Color.Matches(color);
    }
}
