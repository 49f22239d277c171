namespace Twinglow.Game.Editor;

/// <summary>Heights the editor writes, kept to hundredths of a unit as the built-in levels are.</summary>
public static class Heights
{
    /// <summary>The lowest height a row may stand at: the bulbs start just below it.</summary>
    public const float Lowest = 0f;

    public static float Snap(float y) => MathF.Round(y * 100f) / 100f;
}
