namespace Twinglow.Game.Flow;

/// <summary>The request that starts the mode's 3-2-1 count.</summary>
public abstract class CountdownerBase<TMode> : Behaviour where TMode : IMode
{
    public static bool StartCountdown;
}
