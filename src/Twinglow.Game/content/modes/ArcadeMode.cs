namespace Twinglow.Game.Content;

/// <summary>Arcade as a type argument of the mode families.</summary>
public sealed class ArcadeMode : IMode
{
    private ArcadeMode() { }

    /// <inheritdoc/>
    public static ModeRules Rules => ModeRules.Arcade;
}
