namespace Twinglow.Game.Content;

/// <summary>Chapters as a type argument of the mode families.</summary>
public sealed class ChaptersMode : IMode
{
    private ChaptersMode() { }

    /// <inheritdoc/>
    public static ModeRules Rules => ModeRules.Chapters;
}
