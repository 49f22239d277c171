namespace Twinglow.Game.Play;

/// <summary>The steps the three bulb behaviours share word for word.</summary>
public static class BulbSteps
{
    /// <summary>Above this speed a passed wall adds nothing more.</summary>
    public const float TopSpeed = 11f;

    /// <summary>The speed with which a bulb leaves the finish line.</summary>
    public const float FinishSpeed = 20f;

    /// <summary>Spin factor of the "Moon" skin; the left bulb turns the other way.</summary>
    public const float MoonSpin = 25f;

    /// <summary>Chapters start speed: 5 + (level mod 6) div 2, at most 11.</summary>
    public static float ChaptersStartSpeed(int level) => Math.Min(5 + level % 6 / 2, (int)TopSpeed);

    /// <summary>Classic start speed: 5 + level div 9, at most 11.</summary>
    public static float ClassicStartSpeed(int level) => Math.Min(5 + level / 9, (int)TopSpeed);

    /// <summary>The speed test comes before the addition, so the result may end one increment above the top.</summary>
    public static float SpeedAfterWall(float speed, float increment) => speed < TopSpeed ? speed + increment : speed;

    /// <summary>Spin (Moon skin only), follow the palette unless white, then rise or hold still.</summary>
    public static void Step(Transform transform, SpriteRenderer sr, Rigidbody2D rb, IPreferenceStore prefs,
        float rotationValue, float speed, bool paused, float deltaTime)
    {
        if (prefs.GetString(PrefKeys.Skin) == Skins.Moon) transform.RotateZ(rotationValue * speed * deltaTime);
        if (!sr.Color.Matches(Color.White)) sr.Color = ColorController.CurrentColor;
        rb.Velocity = paused ? Vector2.Zero : new Vector2(0f, speed);
    }

    /// <summary>
    /// Names the bulb after its side, hands its sprite and animator to the side's tap-control handles and
    /// returns its Moon spin factor (the left bulb turns the other way).
    /// </summary>
    public static float TakeSide(GameObject bulb, SpriteRenderer sr, Animator anim,
        ref SpriteRenderer? sr1, ref Animator? anim1, ref SpriteRenderer? sr2, ref Animator? anim2)
    {
        if (bulb.Transform.Position.X < 0f)
        {
            bulb.Name = ObjectNames.Bulb1;
            anim1 = anim;
            sr1 = sr;
            return -MoonSpin;
        }
        bulb.Name = ObjectNames.Bulb2;
        sr2 = sr;
        anim2 = anim;
        return MoonSpin;
    }

    /// <summary>A wall or finish line of another colour ends the run: a buzz (if allowed) and game over.</summary>
    public static bool Shatters(Color wallColor, SpriteRenderer sr, IPreferenceStore prefs, IDevice device, ref bool gameOver)
    {
        if (wallColor.Matches(sr.Color)) return false;
        if (VibrationOn(prefs)) device.Vibrate();
        gameOver = true;
        return true;
    }

    /// <summary>A passed wall: faster (up to the top), one more towards the palette, a coin if it was coloured.</summary>
    public static void PassWall(Color wallColor, float increment, ref float movementSpeed, ref int moneyEarned)
    {
        movementSpeed = SpeedAfterWall(movementSpeed, increment);
        ColorController.ColorScore += 1f;
        if (!wallColor.Matches(Color.White)) moneyEarned = Saturating.Add(moneyEarned, 1);
    }

    /// <summary>Leaving the finish line: full speed away, and the level counts as completed unless the run was lost.</summary>
    public static void LeaveFinishLine(ref float movementSpeed, bool gameOver, ref bool levelCompleted)
    {
        movementSpeed = FinishSpeed;
        if (!gameOver) levelCompleted = true;
    }

    /// <summary>The wall's or finish line's sprite colour.</summary>
    public static Color ColorOf(GameObject other) => other.Require<SpriteRenderer>().Color;

    /// <summary>The remains that fit the bulb's colour at the moment it shatters.</summary>
    public static Template Remains(SpriteRenderer sr, Template white, Template colored) =>
        sr.Color.Matches(Color.White) ? white : colored;

    public static bool IsWall(GameObject other) => other.Tag == GameTags.Wall;

    public static bool IsFinishLine(GameObject other) => other.Name == ObjectNames.FinishLine;

    public static bool VibrationOn(IPreferenceStore prefs) => prefs.GetInt(PrefKeys.Vibration) == 1;
}
