namespace Twinglow.Game.Play;

/// <summary>The tall layout for elongated screens: an aspect value strictly between 0.45 and 0.52.</summary>
public static class TallLayout
{
    public static bool Applies(float aspectValue) => aspectValue > 0.45f && aspectValue < 0.52f;
}
