using System.Collections;
using System.Globalization;
using Twinglow.Engine;

namespace Twinglow.Game.Flow;

/// <summary>The 3-2-1-"Go!" count the three countdowns share.</summary>
public static class CountdownSteps
{
    public const int From = 3;
    public const float StepSeconds = 1f;
    public const float GoSeconds = 0.5f;
    public const string Go = "Go!";

    /// <summary>
    /// One second per number, then "Go!", at which <paramref name="resumePlay"/> lifts the pause; half a second
    /// later the label clears and the countdown object hides.
    /// </summary>
    public static IEnumerator Count(TextLabel text, GameObject countdown, Action resumePlay)
    {
        int counter = From;
        do
        {
            text.Text = counter.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(StepSeconds);
            counter--;
        }
        while (counter > 0);
        text.Text = Go;
        resumePlay();
        yield return Wait.Seconds(GoSeconds);
        text.Text = "";
        countdown.SetActive(false);
    }
}
