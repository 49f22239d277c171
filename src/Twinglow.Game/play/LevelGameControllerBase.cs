namespace Twinglow.Game.Play;

/// <summary>The flags of the modes whose runs end at a finish line.</summary>
public abstract class LevelGameControllerBase<TMode> : GameControllerBase<TMode> where TMode : IMode
{
    public static bool LevelCompleted;
    public static bool Next;
}
