namespace Twinglow.Game.Content;

/// <summary>
/// How the hints of a tutorial level stand on the screen. They ride a little below the bulbs, where the
/// walls have already gone by, on a soft dark plate that keeps the lane guides and trails out of the letters,
/// and plate and all must fit the narrowest view the game supports.
/// </summary>
public static class HintLayout
{
    /// <summary>Letter height in world units.</summary>
    public const float TextSize = 0.33f;
    public const float LineStep = 0.55f;
    public const int MaxLines = 3;

    /// <summary>From the bulbs' centre down to the middle of the first line: clear of a bulb and its pop.</summary>
    public const float BelowBulbs = 1.35f;

    /// <summary>Share of full opacity gained or lost per second.</summary>
    public const float FadeRate = 4f;

    /// <summary>
    /// With the rest of the HUD, above walls, lanes, bulbs and trails, so none of them crosses the letters; the
    /// screens cover it.
    /// </summary>
    public const int PlateOrder = CourseObjects.HudOrder;

    /// <summary>The lines, on their plate.</summary>
    public const int Order = PlateOrder + 1;

    /// <summary>Dark enough to quiet a lane guide or a white wall behind it, light enough to show the course through.</summary>
    public static readonly Color PlateColor = new(0.055f, 0.06f, 0.115f, 0.9f);

    /// <summary>Room between the widest line (at its generous width) and the plate's side, and above and below the lines.</summary>
    public static readonly Vector2 PlatePadding = new(0.1f, 0.25f);

    /// <summary>
    /// Width of a letter as a share of the text size. The round font averages about 0.7 on sentences;
    /// the rest is headroom for wide letters.
    /// </summary>
    public const float LetterWidth = 0.8f;

    /// <summary>
    /// The narrowest view: a 9:21 screen is too long for the tall layout and sees 16 units high, 6.86 across.
    /// </summary>
    public const float NarrowestViewWidth = 16f * 9f / 21f;

    /// <summary>Room kept free between the plate and each side of the view.</summary>
    public const float SideMargin = 0.15f;

    /// <summary>The letters the bundled font carries.</summary>
    public const char FirstLetter = ' ';
    public const char LastLetter = '\u00FF';

    public static float MaxLineWidth => NarrowestViewWidth - 2f * SideMargin - 2f * PlatePadding.X;

    public static int MaxLetters => (int)(MaxLineWidth / (LetterWidth * TextSize));

    /// <summary>A generous estimate of a line's width in world units.</summary>
    public static float Width(string line) => line.Length * LetterWidth * TextSize;

    public static bool Fits(string line) => Width(line) <= MaxLineWidth;

    /// <summary>The plate behind <paramref name="lines"/>: as wide as the widest, as tall as all of them.</summary>
    public static Vector2 PlateSize(string[] lines)
    {
        float widest = 0f;
        for (int i = 0; i < lines.Length; i++) widest = MathF.Max(widest, Width(lines[i]));
        return new(widest + 2f * PlatePadding.X, (lines.Length - 1) * LineStep + TextSize + 2f * PlatePadding.Y);
    }

    /// <summary>How far below the first line's middle the plate's centre lies.</summary>
    public static float PlateDrop(int lineCount) => (lineCount - 1) * LineStep / 2f;
}
