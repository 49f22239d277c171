namespace Twinglow.Game.Content;

/// <summary>
/// How the hints of a tutorial level stand on the screen. They ride a little below the bulbs, where the
/// walls have already gone by, and must fit the narrowest view the game supports.
/// </summary>
public static class HintLayout
{
    /// <summary>Letter height in world units.</summary>
    public const float TextSize = 0.3f;
    public const float LineStep = 0.5f;
    public const int MaxLines = 3;

    /// <summary>From the bulbs' centre down to the middle of the first line: clear of a bulb and its pop.</summary>
    public const float BelowBulbs = 1.35f;

    /// <summary>Share of full opacity gained or lost per second.</summary>
    public const float FadeRate = 4f;

    /// <summary>Above walls, bulbs and particles, with the rest of the HUD; the screens cover it.</summary>
    public const int Order = CourseObjects.HudOrder;

    /// <summary>
    /// Width of a letter as a share of the text size. The round font averages about 0.7 on sentences;
    /// the rest is headroom for wide letters.
    /// </summary>
    public const float LetterWidth = 0.8f;

    /// <summary>
    /// The narrowest view: a 9:21 screen is too long for the tall layout and sees 16 units high, 6.86 across.
    /// </summary>
    public const float NarrowestViewWidth = 16f * 9f / 21f;

    /// <summary>Room kept free at each side of the view.</summary>
    public const float SideMargin = 0.3f;

    /// <summary>The letters the bundled font carries.</summary>
    public const char FirstLetter = ' ';
    public const char LastLetter = '\u00FF';

    public static float MaxLineWidth => NarrowestViewWidth - 2f * SideMargin;

    public static int MaxLetters => (int)(MaxLineWidth / (LetterWidth * TextSize));

    /// <summary>A generous estimate of a line's width in world units.</summary>
    public static float Width(string line) => line.Length * LetterWidth * TextSize;

    public static bool Fits(string line) => Width(line) <= MaxLineWidth;
}
