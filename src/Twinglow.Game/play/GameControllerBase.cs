namespace Twinglow.Game.Play;

/// <summary>The run flags every mode's run controller owns, one set per mode.</summary>
public abstract class GameControllerBase<TMode> : Behaviour where TMode : IMode
{
    public static bool Paused;
    public static bool GameOver;
    public static bool Retry;
}
