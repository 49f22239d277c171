namespace Twinglow.Game.Content;

/// <summary>Classic as a type argument of the mode families.</summary>
public sealed class ClassicMode : IMode
{
    private ClassicMode() { }

    /// <inheritdoc/>
    public static ModeRules Rules => ModeRules.Classic;
}
